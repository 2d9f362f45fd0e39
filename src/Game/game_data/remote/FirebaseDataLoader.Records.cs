using Mirkan.Ads;
using Tornelo.BaseData;
using Tornelo.Online;
using static Quendra.Data.RemoteConfigData;

namespace Tornelo.GameData;

// Hands each remote value to whoever it is for. An empty or unreadable value is skipped, and the others still apply.
public sealed partial class FirebaseDataLoader
{
    /// <summary>The energy tuning last fetched, in this run or an earlier one.</summary>
    public static EnergyControlData? LoadSavedEnergyControlData() =>
        Parse<EnergyControlData>(RemoteKeys.Energy, RemoteCache.Read(RemoteKeys.Energy));

    static bool ApplyAdsRecords()
    {
        if (JsonDataOf(RemoteKeys.AdsVersions).Length == 0 || JsonDataOf(RemoteKeys.AdsProbability).Length == 0)
        {
            return false;
        }

        var probability = Apply<AdsMasterData>(RemoteKeys.AdsProbability, AdsDataLoader.SetupAdsProbabilityData);
        var versions = Apply<AdsMasterData>(RemoteKeys.AdsVersions, AdsDataLoader.SetupAdsMasterVersionData);
        Apply<AdsMasterData>(RemoteKeys.AdsOther, AdsDataLoader.SetupAdsOtherConfigData);
        return probability != null && versions != null;
    }

    static void ApplyGameRecords()
    {
        if (JsonDataOf(RemoteKeys.AppVersion).Length == 0)
        {
            AppBaseDataLoader.SetupBaseData(null);
        }

        Apply<AppBaseData>(RemoteKeys.AppVersion, AppBaseDataLoader.SetupBaseData);
        var wheel = Apply<LuckyWheelData>(RemoteKeys.LuckyWheel, RemoteConfigDataManager.SetupLuckyWheelData);
        var skill = Apply<FightWithSkillData>(RemoteKeys.StartSkill, RemoteConfigDataManager.SetupFightWithSkillData);
        var revive = Apply<ReviveControlData>(RemoteKeys.Revive, RemoteConfigDataManager.SetupReviveControlData);
        var survival = Apply<SurvivalControlData>(RemoteKeys.Survival, RemoteConfigDataManager.SetupSurvivalData);
        Apply<PlayfabSyncData>(RemoteKeys.BackendTitle, RemoteConfigDataManager.SetupPlayfabSyncData);
        var buff = Apply<InGameBuffSkillData>(RemoteKeys.BuffSkill, RemoteConfigDataManager.SetupInGameBuffSkillData);
        var tenjin = Apply<TenjinControlData>(RemoteKeys.Attribution, RemoteConfigDataManager.SetupTenjinControlData);
        var art = Apply<ArtConfigData>(RemoteKeys.Art, RemoteConfigDataManager.SetupArtConfigData);
        var energy = Apply<EnergyControlData>(RemoteKeys.Energy, RemoteConfigDataManager.SetupEnergyControlData);
        Apply<BaseConfigData>(RemoteKeys.BaseConfig, RemoteConfigDataManager.SetupBaseData);
        var inter = Apply<InterControlData>(RemoteKeys.Interstitials, ApplyInterControl);
        ReportVersions(wheel, skill, buff, revive, survival, inter, energy, tenjin, art);
    }

    /// <summary>After a failed fetch the service still answers with its last values, or with the cache.</summary>
    static void ApplyLastKnownRecords()
    {
        Apply<InGameBuffSkillData>(RemoteKeys.BuffSkill, RemoteConfigDataManager.SetupInGameBuffSkillData);
        Apply<EnergyControlData>(RemoteKeys.Energy, RemoteConfigDataManager.SetupEnergyControlData);
        Apply<TenjinControlData>(RemoteKeys.Attribution, RemoteConfigDataManager.SetupTenjinControlData);
        Apply<ArtConfigData>(RemoteKeys.Art, RemoteConfigDataManager.SetupArtConfigData);
    }

    static void ApplyInterControl(InterControlData control)
    {
        if (control.allow_report && AdsDataLoader.OtherConfig.allow_ab_test)
        {
            AdsDataLoader.SetupInterControlData(control);
        }
    }

    static void ReportVersions(params ABTestData?[] records)
    {
        foreach (var record in records)
        {
            if (record is { allow_report: true })
            {
                AnalyticsUtils.LogABTestVersion(record.version_id);
            }
        }
    }

    static T? Apply<T>(string key, Action<T> setup)
        where T : class
    {
        var text = JsonDataOf(key);
        var record = Parse<T>(key, text);
        if (record != null)
        {
            setup(record);
            RemoteCache.Keep(key, text);
        }

        return record;
    }

    static T? Parse<T>(string key, string text)
        where T : class
    {
        var record = UntrustedJson.Parse<T>(key, text);
        if (record is EnergyControlData and ({ max: <= 0 } or { duration: <= 0 }))
        {
            Log.Write($"{key} cannot be read: max and duration must be above 0");
            return null;
        }

        return record;
    }
}
