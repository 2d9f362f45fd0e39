/*
 * Names the values that FirebaseDataLoader looks up in the remote configuration. The cached ones
 * use the same key in the settings, so renaming one also leaves the text saved under the old name
 * unread.
 */
namespace Tornelo.GameData;

/// <summary>The keys of the remote configuration. Each holds the JSON text of one record.</summary>
public static class RemoteKeys
{
    public const string AppVersion = "Maintain_Data";
    public const string BackendTitle = "Playfab_SyncData";
    public const string AdsVersions = "Ads_master_data_v4";
    public const string AdsProbability = "Ads_probability_data_v4";
    public const string AdsOther = "Ads_other_config";
    public const string LuckyWheel = "Lucky_Wheel";
    public const string StartSkill = "Fight_With_Skill";
    public const string BuffSkill = "InGame_Buff_Skill";
    public const string Revive = "Revive_Control";
    public const string Interstitials = "Inter_Control";
    public const string Survival = "Survival_Control";
    public const string Energy = "Energy_Control";
    public const string Attribution = "Tenjin_Config";
    public const string Art = "Art_Config";
    public const string BaseConfig = "Game_Base_Config";

    /// <summary>
    /// LoadDefaults gives each key listed here an empty default and then fills in the cached texts.
    /// A key listed twice would make its ToDictionary call throw.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        AppVersion, BackendTitle, AdsVersions, AdsProbability, AdsOther, LuckyWheel, StartSkill, BuffSkill,
        Revive, Interstitials, Survival, Energy, Attribution, Art, BaseConfig,
    ];
}
