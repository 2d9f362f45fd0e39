/*
 * Connects install attribution when the remote rule permits it. The rule is tried at the start, at
 * each resume, when the remote settings arrive and when Connect reports the first chapter as
 * completed. Every trigger ends in RunRule, which gives up without remote settings, asks IsAllowed
 * and then calls ConnectOnce. Repeated triggers are harmless because isConnected lets only the
 * first one through.
 */
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Tornelo.Online;

/// <summary>Decides, by the remote rule, when the game connects to install attribution: once a run at most.</summary>
public sealed class TenjinTracker : Service<TenjinTracker>
{
    const string TrackedKey = "TENJIN_TRACKED_KEY";
    const int Refused = -1;

    public bool m_useOptIn;

    public bool UseOptIn => m_useOptIn;

    public bool isConnected { get; private set; }

    static string API_KEY => Platform.Config.AttributionApiKey;

    /// <summary>For the moment at which the first chapter has been completed.</summary>
    public static void Connect() => Instance?.RunRule(afterFirstChapter: true);

    public static void IncreaseSendDataTime()
    {
        Log.Attempt(Increase, "Tenjin trackdata error: ");

        static void Increase()
        {
            var data = LoadTrackData();
            data.n_logged_in++;
            StoredRecord.Write(TrackedKey, data);
        }
    }

    protected override void OnStart()
    {
        // Listening alone could miss settings that are already there, so the rule is also run at
        // once.
        RemoteConfigDataManager.AddTenjinAvailableListener(RunRule);
        RunRule();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            RunRule();
    }

    static bool IsAllowed(RemoteConfigData.TenjinControlData rule, bool afterFirstChapter)
    {
        var days = AnalyticsUtils.DayPlayCount;
        // A limit of 3 lets days 0, 1 and 2 pass and refuses from day 3 on. A limit of 0 or less
        // means no limit.
        if (rule.day_limit > 0 && days >= rule.day_limit)
        {
            Log.Write($"Not Pass day limit by day = {days}");
            return false;
        }

        Log.Write("Pass day limit");
        // With the flag set, the saved completion of the first area decides, whichever trigger
        // came. Without it, the trigger from Connect is refused and the connection is left to the
        // start, a resume or the arriving settings.
        return rule.connect_after_pass_map_1
            ? DataManager.IsAreaCompleted((int)ArenaType.Ad_01_TrainignCamp)
            : !afterFirstChapter;
    }

    /// <summary>
    /// A player without a stored record starts with a count of 0.
    /// </summary>
    static TenjinTrackData LoadTrackData() => StoredRecord.Read<TenjinTrackData>(TrackedKey) ?? new();

    void RunRule() => RunRule(afterFirstChapter: false);

    void RunRule(bool afterFirstChapter)
    {
        if (!RemoteConfigDataManager.IsTenjinAvailable)
            return;

        var rule = RemoteConfigDataManager.tenjinControlData;
        if (!IsAllowed(rule, afterFirstChapter))
        {
            Log.Write($"Do Connect Tenjin {Refused}");
            return;
        }

        var maySendData = rule.send_data && (!rule.send_data_1_time || LoadTrackData().n_logged_in <= 0);
        Log.Write($"Do Connect Tenjin {(maySendData ? 1 : 0)}");
        ConnectOnce();
    }

    void ConnectOnce()
    {
        if (isConnected)
            return;

        // Set before the call, so that a trigger arriving during it cannot connect a second time.
        // If the call throws, no other attempt follows in this run.
        isConnected = true;
        Log.Write("Do Connect Tenjin 2");
        Log.Write("Do Connect Tenjin");
        Platform.Attribution.Connect(API_KEY);
        Log.Write("Tenjin connected!!!");
    }

    public sealed class TenjinTrackData
    {
        public int n_logged_in;
    }
}
