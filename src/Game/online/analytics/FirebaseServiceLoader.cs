/*
 * Queues events and screen views until the analytics service reports that its dependencies are
 * available. OnStart begins the check, and a status other than Available schedules another one.
 * Once _isReady is set, OnFrame sends whatever has been queued through AnalyticsUtils.LogEvent, so
 * later entries wait only for the next frame. Calls made straight to AnalyticsUtils do not pass
 * through this queue.
 */
using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Tornelo.Online;

/// <summary>Asks the analytics service until it is ready, and holds back queued events until then.</summary>
public sealed class FirebaseServiceLoader : Service<FirebaseServiceLoader>
{
    const float RetrySeconds = 10;

    readonly List<FirebaseEventData> eventDatas = [];
    readonly List<string> screenDatas = [];
    bool _isReady;

    public static bool IsReady => Instance is { _isReady: true };

    /// <summary>
    /// Without an instance the event is dropped, not kept for later.
    /// </summary>
    public static void SendLogEvent(string eventName, params AnalyticsParameter[] parameters) =>
        Instance?.eventDatas.Add(new FirebaseEventData(eventName, parameters));

    public static void SendLogEvent(string eventName, string parameter, string value) =>
        SendLogEvent(eventName, new AnalyticsParameter(parameter, value));

    public static void SendLogEvent(string eventName, string parameter, int value) =>
        SendLogEvent(eventName, new AnalyticsParameter(parameter, value));

    public static void SendLogLogin() => SendLogEvent(StandardAnalytics.LoginEvent);

    public static void SendLogScreen(string screenName) => Instance?.screenDatas.Add(screenName);

    protected override void OnStart() => CheckDependencies();

    protected override void OnFrame()
    {
        if (!_isReady)
            return;

        // Events go out before screen views, so the order between the two lists is lost, while
        // each list keeps its own.
        foreach (var queued in eventDatas)
            AnalyticsUtils.LogEvent(queued.Name, queued.Parameters);
        foreach (var screen in screenDatas)
            AnalyticsUtils.LogEvent(StandardAnalytics.ScreenViewEvent, StandardAnalytics.ScreenNameParameter, screen);
        // Clearing comes after both loops because a list must not change while it is being
        // enumerated; without it the same entries would be sent again on the next frame.
        eventDatas.Clear();
        screenDatas.Clear();
    }

    void CheckDependencies()
    {
        Log.Write("Notification init firebase");
        Log.Attempt(
            () => Platform.Analytics.CheckDependencies(OnDependenciesChecked), "Notification init fire base error ");
    }

    void OnDependenciesChecked(DependencyStatus status)
    {
        if (status == DependencyStatus.Available)
        {
            Log.Write("Firebase Ready to use!");
            _isReady = true;
        }
        else
        {
            Log.Write($"Could not resolve all Firebase dependencies: {status}");
            // Each unsuccessful answer plans just one new check, so the checks follow one another
            // every 10 seconds or so until one succeeds.
            this.After(RetrySeconds, CheckDependencies);
        }
    }

    sealed record FirebaseEventData(string Name, AnalyticsParameter[] Parameters);
}
