/*
 * Runs the fetch cycle as a chain of callbacks: BeginCycle checks the dependencies,
 * OnDependenciesChecked sets the defaults, Fetch asks for new values, and OnFetched either
 * activates them or falls back to the last known ones. The flag onCheckingDependencies spans the
 * chain from the check to the fetch result, so that cycles do not overlap there. OnActivated then
 * hands the values to the methods that apply them.
 */
using Tornelo.Foundation;
using Tornelo.Online;
using Tornelo.Platforms;

namespace Tornelo.GameData;

/// <summary>Fetches the remote configuration at the start and every few minutes after.</summary>
public sealed partial class FirebaseDataLoader : Service<FirebaseDataLoader>
{
    /// <summary>Real seconds from the beginning of one cycle to the next.</summary>
    const float FetchInterval = 360;

    /// <summary>A cycle is under way. A failed dependency check leaves this set, which ends all fetching.</summary>
    bool onCheckingDependencies;

    /// <summary>
    /// Real time of the last call to BeginCycle, including one that found a cycle still under way.
    /// </summary>
    float lastFetchTime;

    /// <summary>
    /// The callers that apply records take an empty text to mean that there is no value.
    /// </summary>
    public static string JsonDataOf(string key) => Platform.RemoteConfig.GetString(key);

    protected override void OnStart()
    {
        Log.Write("RemoteConfig: Start Check and fix dependecies");
        Log.Attempt(BeginCycle, "RemoteConfig: Firebase load remote config error: ");
    }

    protected override void OnFrame()
    {
        // A cycle begun at 10 seconds is followed by the next attempt once the clock has passed
        // 370.
        if (Clock.RealTime > lastFetchTime + FetchInterval)
            BeginCycle();
    }

    void BeginCycle()
    {
        Log.Write("RemoteConfig: Check and fix dependecies");
        // Set before the guard below: otherwise OnFrame would call and log again on each frame
        // while an overdue cycle is still waiting.
        lastFetchTime = Clock.RealTime;
        if (onCheckingDependencies)
            return;

        onCheckingDependencies = true;
        Log.Write("RemoteConfig: Call Check and fix dependecies");
        Platform.RemoteConfig.CheckDependencies(OnDependenciesChecked);
    }

    void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Write("RemoteConfig: Could not resolve all Firebase dependencies: " + status);
            AnalyticsUtils.LogServiceLoad(AnalyticsUtils.EventServiceLoad.Firebase_asyn_error);
            return;
        }

        Log.Write("RemoteConfig: Firebase DependencyStatus = Available");
        Log.Write("RemoteConfig: Init firebase");
        // LoadDefaults also refreshes the saved texts that ApplyAndCache compares with, so it has
        // to run before the fetched values are applied. Fetch is passed as the callback, not
        // called here.
        Platform.RemoteConfig.SetDefaults(LoadDefaults(), Fetch);
        Log.Write("RemoteConfig: configured and ready!");
    }

    void Fetch()
    {
        Log.Write("RemoteConfig: Fetching data...");
        Platform.RemoteConfig.Fetch(OnFetched);
    }

    void OnFetched(FetchResult result)
    {
        // Cleared before the result is examined, so a failed or pending fetch does not block the
        // next cycle.
        onCheckingDependencies = false;
        Log.Write(result.Outcome switch
        {
            FetchOutcome.Canceled => "RemoteConfig: Fetch canceled.",
            FetchOutcome.Faulted => "RemoteConfig: Fetch encountered an error.",
            _ => "RemoteConfig: Fetch completed successfully!",
        });

        // The outcome above serves the log alone; the status decides what happens to the values.
        switch (result.Status)
        {
            case FetchStatus.Pending:
                Log.Write("RemoteConfig: Latest Fetch call still pending.");
                break;
            case FetchStatus.Failure:
                OnFetchFailed(result);
                break;
            case FetchStatus.Success:
                Platform.RemoteConfig.Activate(() => OnActivated(result));
                break;
        }
    }

    static void OnFetchFailed(FetchResult result)
    {
        // The reason affects just the log. Whatever it is, the failure is reported and the last
        // known records are applied.
        if (result.FailureReason == FetchFailureReason.Throttled)
            Log.Write("RemoteConfig: Fetch throttled until " + result.ThrottledUntil);
        else if (result.FailureReason == FetchFailureReason.Error)
            Log.Write("RemoteConfig: Fetch failed for unknown reason");

        AnalyticsUtils.LogServiceLoad(AnalyticsUtils.EventServiceLoad.Firebase_error);
        ApplyLastKnownRecords();
    }

    void OnActivated(FetchResult result)
    {
        Log.Write("RemoteConfig: Fetching data... Success");
        // The ads records go first, before ApplyInterControl consults the ads configuration. Their
        // result alone picks the event below, so an unreadable game record does not turn it into
        // an error.
        var adsApplied = ApplyAdsRecords();
        ApplyGameRecords();
        AnalyticsUtils.LogServiceLoad(adsApplied
            ? AnalyticsUtils.EventServiceLoad.Firebase_loaded
            : AnalyticsUtils.EventServiceLoad.Firebase_error);
        Log.Write("RemoteConfig: appName = " + JsonDataOf("app_name"));
        Log.Write($"RemoteConfig: Remote data loaded and ready (last fetch time {result.FetchTime}).");
    }
}
