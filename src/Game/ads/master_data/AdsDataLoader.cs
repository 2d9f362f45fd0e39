/*
 * Keeps one AdsMasterData record and answers questions from it, falling back to defaults or a
 * refusal when the service or a block is missing. The static Setup methods take remote
 * configuration and change the record block by block, whereas the backend's answer replaces it
 * whole, including blocks set up before. IsLoaded decides between the two: once either has set it,
 * later version lists from both are ignored.
 */
using Quendra.Data;
using Tornelo.Foundation;

namespace Mirkan.Ads;

/// <summary>
/// Holds the ads master data for the run. The version lists come from whichever answers first, the backend or the
/// remote configuration; the other blocks follow every remote hand-over.
/// </summary>
public sealed partial class AdsDataLoader : Service<AdsDataLoader>
{
    /// <summary>The code under which the version lists know this game.</summary>
    const int VersionCode = 29;

    public static bool IsExist => Instance is not null;

    /// <summary>
    /// A missing service or block yields a fresh default object on each read, so changes made to it
    /// are lost.
    /// </summary>
    public static AdsOtherConfigData OtherConfig => Instance?._OtherConfig ?? new();

    public static AdsOtherConfigData.InterControl interControl => Instance?._interControl ?? new();

    public static bool CanGetRewardInCompleted => Instance is { IsAllowRewardInCompleted: true };

    public AdsMasterData adsMasterData { get; private set; } = new();

    /// <summary>Version lists have been taken in this run.</summary>
    public bool IsLoaded { get; private set; }

    public AdsPlatformData? adsPlatformData => adsMasterData.android;

    public AdsProbabilityData? adsRate => adsPlatformData?.probability;

    /// <summary>
    /// Without a probability block the defaults of AdsProbabilityData apply, here 60 seconds.
    /// </summary>
    public float Inter_GameDurationThreshold => (adsRate ?? new()).inter_game_duration_threshold;

    public float Inter_SleepThreshold => (adsRate ?? new()).inter_sleep_threshold;

    /// <summary>
    /// Refuses until a version list with an entry for VersionCode has been taken, as the list
    /// starts empty.
    /// </summary>
    public bool VersionAllowBanner => adsPlatformData?.VersionAllowBanner(VersionCode) ?? false;

    public bool VersionAllowInter => adsPlatformData?.VersionAllowInter(VersionCode) ?? false;

    public bool VersionAllowReward => adsPlatformData?.VersionAllowRewardedVideo(VersionCode) ?? false;

    /// <summary>
    /// A missing block means false, although the field itself defaults to true.
    /// </summary>
    public bool IsAllowRewardInCompleted => _OtherConfig is { allow_reward_incompleted: true };

    public AdsOtherConfigData? _OtherConfig => adsMasterData.other_config;

    public AdsOtherConfigData.InterControl? _interControl => _OtherConfig?.inter_control;

    public static void SetupAdsProbabilityData(AdsMasterData? probabilityData)
    {
        // Does nothing without a running service or a record. A null block inside the record
        // leaves the current numbers in place.
        if (Instance?.adsMasterData is not { } current || probabilityData is null)
            return;
        Log.Write("AdsDataLoader: setup probability data");
        (current.android ??= new()).SetupProbability(probabilityData.android?.probability);
        (current.iOS ??= new()).SetupProbability(probabilityData.iOS?.probability);
    }

    public static void SetupAdsMasterVersionData(AdsMasterData? versionData)
    {
        if (Instance is not { adsMasterData: var current } loader || versionData is null)
            return;
        // Keeps late remote lists from overwriting those already taken.
        if (loader.IsLoaded)
        {
            Log.Write("AdsDataLoader: data loaded by playfab, so dont need setup version data");
            return;
        }

        // Set for any record that is not null, even when the lists in it are null and the current
        // ones stay. From here on the backend's answer is discarded.
        loader.IsLoaded = true;
        Log.Write("AdsDataLoader: setup ");
        (current.android ??= new()).SetupVersionData(versionData.android?.versionEnable);
        (current.iOS ??= new()).SetupVersionData(versionData.iOS?.versionEnable);
    }

    public static void SetupAdsOtherConfigData(AdsMasterData? otherConfigData)
    {
        if (Instance is not { } loader || otherConfigData is null)
            return;
        Log.Write("AdsDataLoader: setup other config data");
        // Replaces the whole block, so inter control values set earlier go with it; a null block
        // changes nothing.
        loader.adsMasterData.SetupAdsOtherConfigData(otherConfigData.other_config);
    }

    public static void SetupInterControlData(RemoteConfigData.InterControlData? interControl)
    {
        if (Instance is not { } loader || interControl is null)
            return;
        Log.Write("AdsDataLoader: setup inter control data");
        loader._OtherConfig?.SetupInterControl(interControl);
        // The probability block starts out null, and then these numbers are dropped. They land
        // only after SetupAdsProbabilityData or the backend has supplied one.
        loader.adsRate?.SetupInterControl(interControl.p, interControl.delay, interControl.delay_warn);
    }

    public void LogMasterData() => Log.Write("Data:" + Json.Write(adsMasterData));
}
