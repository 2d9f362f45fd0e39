using Mirkan.Playfab;
using Tornelo.Platforms;

namespace Tornelo.Foundation;

/// <summary>Keeps the backend's time, which the daily reward trusts more than the device's.</summary>
public sealed class TimeUtils : Service<TimeUtils>
{
    const float CheckPeriod = 300;

    static readonly PerRun<bool> Loaded = new();
    static readonly PerRun<DateTime> ServerTime = new(() => Clock.LocalNow);

    bool isCheckingTime;
    float lastTimeCheck;

    /// <summary>Whether the latest check has been answered with success.</summary>
    public static bool ToDayInternetTimeLoaded => Loaded.Value;

    /// <summary>The last server time, as local time.</summary>
    public static DateTime ToDayInternetTime => ServerTime.Value;

    public static bool IsAvailable => Instance is not null && ToDayInternetTimeLoaded;

    /// <summary>
    /// A check is under way and nothing has failed yet: the login is still to come or to answer, or the time
    /// request is out. A failed or refused login, or a backend that cannot be opened, ends the hope.
    /// </summary>
    public static bool IsTimeComing =>
        Instance is { isCheckingTime: true } && (PlayfabLogin.IsAvailable || PlayfabLogin.IsLoginUnderWay);

    public static DateTime DateTimeNow => Clock.LocalNow;

    /// <summary>The date of the last answer as yyyymmdd.</summary>
    public int todayTimeDebug { get; private set; } = 19700000;

    /// <summary>Without success the callback gets the device's time.</summary>
    public static void GetInternetLocalTime(Action<DateTime, bool> callback)
    {
        if (Instance is null)
            return;
        if (PlayfabLogin.IsAvailable)
            Platform.Backend.GetServerTime(Answer, _ => callback(DateTimeNow, false));
        else
            callback(DateTimeNow, false);

        void Answer(DateTime utc)
        {
            Log.Write($"time = {utc.Hour},{utc.Minute},{utc.Second},{utc.Day},{utc.Month},{utc.Year}");
            Log.Write($"Local TimeZone = {Clock.UtcOffset.TotalHours}");
            callback(DateTime.SpecifyKind(utc + Clock.UtcOffset, DateTimeKind.Unspecified), true);
        }
    }

    protected override void OnStart() => StartCheck();

    protected override void OnPause(bool paused)
    {
        if (!paused)
            StartCheck();
    }

    protected override void OnFrame()
    {
        if (Clock.RealTime - lastTimeCheck <= CheckPeriod)
            return;
        StartCheck();
        lastTimeCheck = Clock.RealTime;
    }

    void StartCheck()
    {
        if (!isCheckingTime)
            Run(Check());
    }

    IEnumerable<Wait> Check()
    {
        isCheckingTime = true;
        yield return Wait.Frame;
        Loaded.Value = false;
        yield return Wait.Until(() => PlayfabLogin.IsAvailable);
        Log.Write("Start Get Internet Local Time");
        GetInternetLocalTime(OnAnswer);
    }

    void OnAnswer(DateTime time, bool success)
    {
        isCheckingTime = false;
        if (!success)
            return;
        (ServerTime.Value, Loaded.Value) = (time, true);
        todayTimeDebug = DayNumber.Of(time);
        Log.Write($"ToDay InternetTime = {time}");
    }
}
