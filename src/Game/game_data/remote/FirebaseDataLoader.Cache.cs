using Tornelo.Platforms;
using static Quendra.Data.RemoteConfigData;

namespace Tornelo.GameData;

// A few remote values are kept in the settings, under their own keys, for a start without a fetch.
public sealed partial class FirebaseDataLoader
{
    // As the current cycle found them.
    string buffSkillSavedJson = "";
    string tenjinConfigSavedJson = "";
    string artConfigSavedJson = "";
    string energyControlSavedJson = "";
    string baseConfigSavedJson = "";

    /// <summary>The energy tuning last fetched, in this run or an earlier one.</summary>
    public static EnergyControlData? LoadSavedEnergyControlData() =>
        Parse<EnergyControlData>(RemoteKeys.Energy, Platform.Settings.GetString(RemoteKeys.Energy));

    /// <summary>
    /// Keeps a readable value that differs from the saved one, and logs that where a prefix is given.
    /// </summary>
    static T? ApplyAndCache<T>(string key, Action<T> setup, string savedJson, string? logPrefix = null)
        where T : class
    {
        var record = Apply(key, setup);
        var text = JsonDataOf(key);
        if (record == null || text == savedJson)
            return record;

        Platform.Settings.SetString(key, text);
        Platform.Settings.Flush();
        if (logPrefix != null)
            Log.Write(logPrefix + text);

        return record;
    }

    Dictionary<string, string> LoadDefaults()
    {
        var defaults = RemoteKeys.All.ToDictionary(key => key, _ => "");
        buffSkillSavedJson = FromCache(RemoteKeys.BuffSkill);
        tenjinConfigSavedJson = FromCache(RemoteKeys.Attribution);
        artConfigSavedJson = FromCache(RemoteKeys.Art);
        energyControlSavedJson = FromCache(RemoteKeys.Energy);
        baseConfigSavedJson = FromCache(RemoteKeys.BaseConfig);
        Log.Write("Loaded buff skill json = " + buffSkillSavedJson);
        return defaults;

        string FromCache(string key) => defaults[key] = Platform.Settings.GetString(key);
    }
}
