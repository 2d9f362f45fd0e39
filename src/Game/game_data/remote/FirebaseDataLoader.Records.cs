/*
 * Parses the texts of the remote configuration into records and passes each to the setup method of
 * its owner. OnActivated calls ApplyAdsRecords and then ApplyGameRecords, while a failed fetch
 * leads to ApplyLastKnownRecords. Apply returns the parsed record or null, which lets its callers
 * judge success and report test versions without parsing again.
 */
using Mirkan.Ads;
using Tornelo.BaseData;
using Tornelo.Online;
using static Quendra.Data.RemoteConfigData;
using static Tornelo.GameData.RemoteConfigDataManager;

namespace Tornelo.GameData;

// Hands each remote value to whoever it is for. An empty or unreadable value is skipped, and the others still apply.
public sealed partial class FirebaseDataLoader
{
    /// <summary>
    /// True when both the probabilities and the versions could be read, which decides the analytics
    /// event in OnActivated. If either text is empty, nothing is applied, not even AdsOther; an
    /// unreadable AdsOther does not change the result.
    /// </summary>
    static bool ApplyAdsRecords()
    {
        if (JsonDataOf(RemoteKeys.AdsVersions).Length == 0 || JsonDataOf(RemoteKeys.AdsProbability).Length == 0)
            return false;

        var probability = Apply<AdsMasterData>(RemoteKeys.AdsProbability, AdsDataLoader.SetupAdsProbabilityData);
        var versions = Apply<AdsMasterData>(RemoteKeys.AdsVersions, AdsDataLoader.SetupAdsMasterVersionData);
        Apply<AdsMasterData>(RemoteKeys.AdsOther, AdsDataLoader.SetupAdsOtherConfigData);
        return probability != null && versions != null;
    }

    void ApplyGameRecords()
    {
        // An empty text reaches SetupBaseData as null, whereas an unreadable one does not reach
        // it, because Apply skips it.
        if (JsonDataOf(RemoteKeys.AppVersion).Length == 0)
            AppBaseDataLoader.SetupBaseData(null);

        Apply<AppBaseData>(RemoteKeys.AppVersion, AppBaseDataLoader.SetupBaseData);
        var wheel = Apply<LuckyWheelData>(RemoteKeys.LuckyWheel, SetupLuckyWheelData);
        var skill = Apply<FightWithSkillData>(RemoteKeys.StartSkill, SetupFightWithSkillData);
        var revive = Apply<ReviveControlData>(RemoteKeys.Revive, SetupReviveControlData);
        var survival = Apply<SurvivalControlData>(RemoteKeys.Survival, SetupSurvivalData);
        Apply<PlayfabSyncData>(RemoteKeys.BackendTitle, SetupPlayfabSyncData);
        // The saved text was read when the cycle began, so an unchanged value is applied again but
        // not written to the settings again.
        var buff = ApplyAndCache<InGameBuffSkillData>(
            RemoteKeys.BuffSkill, SetupInGameBuffSkillData, buffSkillSavedJson, "Saved buff skill json = ");
        var attribution = ApplyAndCache<TenjinControlData>(
            RemoteKeys.Attribution, SetupTenjinControlData, tenjinConfigSavedJson);
        var art = ApplyAndCache<ArtConfigData>(RemoteKeys.Art, SetupArtConfigData, artConfigSavedJson);
        var energy = ApplyAndCache<EnergyControlData>(
            RemoteKeys.Energy, SetupEnergyControlData, energyControlSavedJson, "Saved energy control json = ");
        ApplyAndCache<BaseConfigData>(RemoteKeys.BaseConfig, SetupBaseData, baseConfigSavedJson);
        var inter = Apply<InterControlData>(RemoteKeys.Interstitials, ApplyInterControl);
        ReportVersions(wheel, skill, buff, revive, survival, inter, energy, attribution, art);
    }

    /// <summary>After a failed fetch the service still answers with its last values, or with the cache.</summary>
    static void ApplyLastKnownRecords()
    {
        // Plain Apply leaves the settings untouched, and no test version is reported for these
        // values.
        Apply<InGameBuffSkillData>(RemoteKeys.BuffSkill, SetupInGameBuffSkillData);
        Apply<EnergyControlData>(RemoteKeys.Energy, SetupEnergyControlData);
        Apply<TenjinControlData>(RemoteKeys.Attribution, SetupTenjinControlData);
        Apply<ArtConfigData>(RemoteKeys.Art, SetupArtConfigData);
    }

    /// <summary>
    /// Needs consent from both sides, the record's allow_report and the ads configuration's
    /// allow_ab_test. Otherwise the record is dropped here.
    /// </summary>
    static void ApplyInterControl(InterControlData control)
    {
        if (control.allow_report && AdsDataLoader.OtherConfig.allow_ab_test)
            AdsDataLoader.SetupInterControlData(control);
    }

    static void ReportVersions(params ABTestData?[] records)
    {
        foreach (var record in records)
        {
            // A record that could not be read is null and fails this pattern too.
            if (record is { allow_report: true })
                AnalyticsUtils.LogABTestVersion(record.version_id);
        }
    }

    static T? Apply<T>(string key, Action<T> setup)
        where T : class
    {
        var record = Parse<T>(key, JsonDataOf(key));
        if (record != null)
            setup(record);

        return record;
    }

    static T? Parse<T>(string key, string text)
        where T : class
    {
        var record = UntrustedJson.Parse<T>(key, text);
        // A key missing from the JSON leaves 0, so a text with max 60 and no duration is refused
        // whole, and its max is not applied either. A duration of 0 would make
        // TimeRecoverItem.CatchUp divide by zero. The energy text saved in the settings passes
        // through the same check.
        if (record is EnergyControlData and ({ max: <= 0 } or { duration: <= 0 }))
        {
            Log.Write($"{key} cannot be read: max and duration must be above 0");
            return null;
        }

        return record;
    }
}
