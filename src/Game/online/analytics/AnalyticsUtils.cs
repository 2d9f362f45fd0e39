using Mirkan.Ads;
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Tornelo.Online;

/// <summary>
/// Names every analytics event of the game. An event is sent at once; one that fails is logged and lost, and the
/// player never notices.
/// </summary>
public static partial class AnalyticsUtils
{
    public const string RatedKey = "RATED_KEY";
    const string ServiceFailure = "Firebase Exception: ";

    static readonly PerRun<Screen> currentScreen = new(() => Screen.LoadScene);

    public static bool IsOnMenu => currentScreen.Value == Screen.Menu;
    public static bool IsOnline => Platform.Device.IsOnline;
    public static bool IsShownRatePopup => Platform.Settings.GetInt(RatedKey) != 0;
    public static bool isAllowRate => !IsShownRatePopup;

    static string NetworkState => IsOnline ? "Onl" : "Off";

    public static void NoteRated() => Store(RatedKey, 1);

    /// <summary>Only remembers the screen; nothing is sent.</summary>
    public static void LogScreen(Screen pScreen) => currentScreen.Value = pScreen;

    public static string ScreenName(Screen screen) => screen switch
    {
        Screen.InGame => "InGame",
        Screen.Intro => "Intro",
        _ => "Menu",
    };

    /// <summary>An empty <paramref name="para"/> sends no parameter.</summary>
    public static void LogEvent(string eventName, string para, int paraValue) =>
        LogEvent(eventName, para.Length == 0 ? [] : [new AnalyticsParameter(para, paraValue)]);

    public static void LogEvent(string eventName, string para, string paraValue) =>
        LogEvent(eventName, new AnalyticsParameter(para, paraValue));

    public static void LogEvent(string eventName, params AnalyticsParameter[] param) =>
        Log.Attempt(() => Platform.Analytics.LogEvent(eventName, param), ServiceFailure);

    /// <summary><see cref="Event.Play"/> is left to <see cref="LogPlayStart"/>, which has its parameters.</summary>
    public static void LogEvent(Event pEvent)
    {
        if (pEvent != Event.Play)
            LogEvent(pEvent.ToString());
    }

    /// <summary>The game reports to no second analytics service, so this sends nothing.</summary>
    public static void LogEventFB(string eventName)
    {
    }

    public static void LogSocial(EventSocial pEvent) => LogEvent("Social", "social_type", pEvent.ToString());

    public static void LogServiceLoad(EventServiceLoad pEvent) =>
        LogEvent("Service_load", "load_result", $"{NetworkState}_{pEvent}");

    public static void LogABTestVersion(int versionId) => LogEvent("AB_Test", "Version", $"v_{versionId:000}");

    /// <summary>Uploads a copy of the whole save to the backend.</summary>
    public static void TrackUserData() => Log.Attempt(
        () => AdsDataLoader.Instance?.PostUserPlayData(Json.Write(DataManager.Required.m_userData)),
        "Track user data ex: ");

    static void Store(string key, int value)
    {
        Platform.Settings.SetInt(key, value);
        Platform.Settings.Flush();
    }
}
