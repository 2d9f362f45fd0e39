/*
 * Holds one long-lived object for each remote record, filled with defaults at first and
 * overwritten field by field when the loader calls a Setup method. Because the objects are never
 * replaced, readers may keep a reference, but values can change under them. Most setups copy at
 * once; energy waits in HandOverEnergy until the save can take it. Two records also raise
 * listeners, which are kept apart from the instance.
 */
using Tornelo.Foundation;
using static Quendra.Data.RemoteConfigData;

namespace Tornelo.GameData;

/// <summary>The remote records in force. A fetch changes their fields, so a record once obtained stays live.</summary>
public sealed class RemoteConfigDataManager : Service<RemoteConfigDataManager>
{
    static readonly PerRun<Listeners> OnTenjinDataAvailableListener = new(() => new());
    static readonly PerRun<Listeners> OnPlayfabSyncDataLoadedListener = new(() => new());

    readonly BaseConfigData base_config = new();
    readonly PlayfabSyncData playfab_syncdata = new();
    readonly LuckyWheelData lucky_wheel_data = new();
    readonly FightWithSkillData fight_with_skill_data = new();
    readonly InGameBuffSkillData ingame_buff_skill_data = new();
    readonly ReviveControlData revivie_control_data = new();
    readonly SurvivalControlData survival_control_data = new();
    readonly EnergyControlData energy_control_data = new();
    readonly TenjinControlData tenjin_control_data = new();
    readonly ArtConfigData art_config_data = new();
    /// <summary>
    /// Set by the first attribution record and not cleared again by later fetches.
    /// </summary>
    bool tenjinDataAvailable;

    public static BaseConfigData baseConfig => Required.base_config;
    public static PlayfabSyncData playfabSyncData => Required.playfab_syncdata;
    public static LuckyWheelData luckyWheelData => Required.lucky_wheel_data;
    public static FightWithSkillData fightWithSkillData => Required.fight_with_skill_data;
    public static InGameBuffSkillData inGameBuffSkillData => Required.ingame_buff_skill_data;
    public static ReviveControlData reviveControlData => Required.revivie_control_data;
    public static SurvivalControlData survivalControlData => Required.survival_control_data;
    public static EnergyControlData energyControlData => Required.energy_control_data;
    public static TenjinControlData tenjinControlData => Required.tenjin_control_data;
    public static ArtConfigData artConfigData => Required.art_config_data;

    /// <summary>Whether the install-attribution record has arrived in this run.</summary>
    public static bool IsTenjinAvailable => Instance is { tenjinDataAvailable: true };

    /// <summary>
    /// Nothing here raises the listeners on adding, so a caller that may come late should check
    /// IsTenjinAvailable too. They are raised again for each record applied, even if its values are
    /// the same.
    /// </summary>
    public static void AddTenjinAvailableListener(Action pListener) =>
        OnTenjinDataAvailableListener.Value.Add(pListener);

    public static void AddPlayfabSyncListener(Action pListener) =>
        OnPlayfabSyncDataLoadedListener.Value.Add(pListener);

    public static void SetupBaseData(BaseConfigData data) => CopyFields(data, baseConfig);

    public static void SetupFightWithSkillData(FightWithSkillData data) => CopyFields(data, fightWithSkillData);

    public static void SetupInGameBuffSkillData(InGameBuffSkillData data) => CopyFields(data, inGameBuffSkillData);

    public static void SetupReviveControlData(ReviveControlData data) => CopyFields(data, reviveControlData);

    public static void SetupSurvivalData(SurvivalControlData data) => CopyFields(data, survivalControlData);

    public static void SetupArtConfigData(ArtConfigData data) => CopyFields(data, artConfigData);

    public static void SetupLuckyWheelData(LuckyWheelData data)
    {
        CopyFields(data, luckyWheelData);
        // The daily count also lives outside this record, so it is passed on each time; a text
        // without it passes 0.
        DataManager.UpdateLuckyWheelMaxTime(data.daily_lucky_count);
    }

    public static void SetupPlayfabSyncData(PlayfabSyncData data)
    {
        // Copied before the listeners are raised, so that they read the new identifier.
        CopyFields(data, playfabSyncData);
        OnPlayfabSyncDataLoadedListener.Value.Raise();
    }

    public static void SetupTenjinControlData(TenjinControlData data)
    {
        CopyFields(data, tenjinControlData);
        // Both the fields and the flag are set before raising, so a listener sees the record as
        // available and up to date.
        Required.tenjinDataAvailable = true;
        OnTenjinDataAvailableListener.Value.Raise();
    }

    /// <summary>Takes effect a frame later, or as soon after that as the save is loaded.</summary>
    public static void SetupEnergyControlData(EnergyControlData data) => Required.Run(HandOverEnergy(data));

    static IEnumerable<Wait> HandOverEnergy(EnergyControlData data)
    {
        // The wait comes before the test, so at least one frame passes even when the data is
        // available already. Until the loop ends, energyControlData keeps its former values, which
        // are 0 for max and duration before the first hand-over.
        do
        {
            yield return Wait.Frame;
        }
        while (!DataManager.IsAvailable);

        CopyFields(data, energyControlData);
        DataManager.SetupEnergyMasterData(data.max, data.duration, data.daily_limit, data.bonus_value);
    }

    /// <summary>
    /// Copies public fields, including the inherited version_id and allow_report; properties and
    /// private fields are not carried over. A key missing from the new text resets its field to the
    /// class default instead of keeping the last value: after a fetch with
    /// n_revive_in_normal_battle at 3, one without it brings back 1. GetFields returns constants as
    /// well, and SetValue throws on them, so the records must not declare public ones.
    /// </summary>
    static void CopyFields<T>(T from, T to)
    {
        foreach (var field in typeof(T).GetFields())
            field.SetValue(to, field.GetValue(from));
    }
}
