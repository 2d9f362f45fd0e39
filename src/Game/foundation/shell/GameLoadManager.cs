/*
 * Forwards scene changes to the scene load manager and tracks when the application opens, pauses
 * and shuts down. OnStart and OnPause both lead to TrackOpenPauseEvent, which logs the event and
 * schedules notifications: at once on a pause, a frame later on an open. Shutting down schedules
 * them too.
 */
using Mirkan.Scene;
using Tornelo.Online;
using Tornelo.Platforms;

namespace Tornelo.Foundation;

/// <summary>The application root: the one way to change scenes, and the reporter of opens and pauses.</summary>
public sealed class GameLoadManager : Service<GameLoadManager>
{
    const float LeastSecondsBeforeOpen = 1;

    public BaseSceneLoadManager sceneLoadManager = null!;

    /// <summary>
    /// Starts far enough below zero that the first open passes the one-second check even at time 0.
    /// </summary>
    float lastTimeTrackOpenPause = -10;

    public void ChangeScene(
        string sceneName, bool gcCollect, float durationFadeIn, float durationFadeOut, string? data = null) =>
        sceneLoadManager.ChangeScene(sceneName, gcCollect, durationFadeIn, durationFadeOut, data);

    protected override void OnStart()
    {
        Log.Write("Notification init firebase");
        Log.Attempt(
            () => Platform.Analytics.CheckDependencies(OnDependenciesChecked), "Notification init fire base error ");
        Log.Write("Call track event from start");
        TrackOpenPauseEvent(pauseStatus: false);
    }

    protected override void OnPause(bool paused)
    {
        Log.Write($"Call track event from pause {paused}");
        TrackOpenPauseEvent(paused);
    }

    protected override void OnShutDown()
    {
        Log.Write("Start schedule when exit game");
        NotificationScheduler.Schedule();
    }

    /// <summary>
    /// The result is only logged; nothing here waits for it.
    /// </summary>
    static void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
            Log.Write($"Could not resolve all Firebase dependencies: {status}");
    }

    static IEnumerable<Wait> ScheduleNextFrame()
    {
        yield return Wait.Frame;
        Log.Write("Notification start schedule wait token");
        NotificationScheduler.Schedule();
    }

    void TrackOpenPauseEvent(bool pauseStatus)
    {
        // Only opens are held back. After a start tracked at 0.2, a resume at 0.5 is skipped,
        // since 0.3 is below 1; the stored time then stays 0.2.
        if (!pauseStatus && Clock.RealTime - lastTimeTrackOpenPause < LeastSecondsBeforeOpen)
        {
            Log.Write("Dont need to track event because time");
            return;
        }

        lastTimeTrackOpenPause = Clock.RealTime;
        // Cancels a ScheduleNextFrame still waiting from an earlier open, so a quick pause does
        // not lead to a second scheduling.
        StopRoutines();
        if (pauseStatus)
        {
            Log.Attempt(AnalyticsUtils.LogPause, "AnalyticsUtils log pause error ");
            NotificationScheduler.Schedule();
        }
        else
        {
            Log.Attempt(AnalyticsUtils.LogOpen, "AnalyticsUtils log open error ");
            Run(ScheduleNextFrame());
        }
    }
}
