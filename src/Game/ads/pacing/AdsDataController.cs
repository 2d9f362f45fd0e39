/*
 * Loads the stored ads state on creation, answers whether a banner, interstitial or reward may be
 * shown now, and saves the state when an interstitial is logged or a configuration arrives.
 * Callers ask first and log after showing, since the logging restarts the gaps. The interstitial
 * count and configuration outlive the run, while the show times and the unhappy count start
 * afresh.
 */
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Quix.AdsUtils;

/// <summary>
/// Keeps the ads state and decides when the next ad is due. Its times are real seconds since start-up.
/// </summary>
public sealed class AdsDataController : Component
{
    public const string ADS_DATA_KEY = "ADS_DATA_KEY";

    const float LongAgo = -10000;

    public int versionCodeAndroid = 1;
    public int versionCodeIOS = 1;

    /// <summary>
    /// What the builder sets serves for the first run only; from then on the stored state replaces it.
    /// </summary>
    public AdsData? data;

    /// <summary>
    /// Starts at 0, the start-up itself, so the first interstitial of a run has to wait out its gap
    /// too.
    /// </summary>
    float lastTimeShowInter;
    /// <summary>
    /// Far enough back that a reward passes its delay right after start-up: at 0 s, 10000 s seem to
    /// have gone by.
    /// </summary>
    float lastTimeShowReward = LongAgo;
    int countUnHappy;

    public int dataVersion => versionCodeAndroid;

    public bool CanShowBanner => ThisVersion is { banner: true };

    public bool IsRewardPassDelayThreshold => Clock.RealTime - lastTimeShowReward >= State.RewardDelayDuration;

    AdsData State => data ??= new();

    /// <summary>
    /// The first entry with this version's code. A missing configuration, list or entry gives null,
    /// which forbids both banner and interstitial.
    /// </summary>
    AdsRemoteConfigData.AdsVersionEnableData? ThisVersion =>
        data?.platformData?.version_enables?.Find(entry => entry?.v_code == dataVersion);

    public InterState CanShowInter(bool isHappy)
    {
        if (data is null)
            return InterState.Fail_NetworkOff;
        // Checked before the delay, so a request refused for its version does not add to the
        // unhappy count.
        if (ThisVersion is not { inter: true })
            return InterState.Fail_Version;
        return IsInterPassDelayDuration(isHappy) ? InterState.Fine : InterState.Fail_DelayThreshold;
    }

    /// <summary>Counts the unhappy requests as it judges them.</summary>
    public bool IsInterPassDelayDuration(bool isHappy)
    {
        var elapsed = Clock.RealTime - lastTimeShowInter;
        if (isHappy)
            return elapsed >= State.InterDelayDuration;
        // Asking changes the answer, so ask once per request. With a count to happy of 2, the
        // first unhappy request must exceed the unhappy delay; the second resets the count and is
        // held to the happy gap.
        countUnHappy++;
        if (countUnHappy >= State.CountToHappy)
        {
            countUnHappy = 0;
            return IsInterPassDelayDuration(isHappy: true);
        }

        var passed = elapsed > State.InterDelayDurationUnHappy;
        if (passed)
            countUnHappy = 0;
        return passed;
    }

    public void LogShowInter()
    {
        lastTimeShowInter = Clock.RealTime;
        State.OnInterShow();
        SaveData();
    }

    public void LogShowReward()
    {
        lastTimeShowReward = Clock.RealTime;
        // A reward that counts as an interstitial also restarts that gap, raises the stored count
        // and saves. Otherwise there is nothing to save, as the reward's time is kept in memory
        // alone.
        if (State.IsConsiderRewardAsInter)
            LogShowInter();
    }

    public void SetupRemoteConfigData(AdsRemoteConfigData? pData)
    {
        State.OnRemoteConfigLoaded(pData);
        SaveData();
    }

    public void LoadData()
    {
        if (Platform.Settings.GetString(ADS_DATA_KEY).Length == 0)
            SaveData();
        else
            data = StoredRecord.Read<AdsData>(ADS_DATA_KEY) ?? data;
    }

    public void SaveData() => StoredRecord.Write(ADS_DATA_KEY, State);

    public void LogAdsRemoteConfigJsonData() => Log.Write(Json.Write(State.remote_config_data ?? new()));

    protected override void OnCreate() => LoadData();
}
