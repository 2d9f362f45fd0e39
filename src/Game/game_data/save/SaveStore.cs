using Quendra.Data;
using Tornelo.Platforms;

namespace Tornelo.GameData;

/// <summary>Keeps the save in the settings store, with a copy to go on from should it be damaged.</summary>
public static class SaveStore
{
    public const string LastGoodKey = "USER_DATA_LAST_GOOD_KEY";

    /// <summary>Holds the first text that could not be read; later ones follow under "…_2", "…_3".</summary>
    public const string DamagedKey = "USER_DATA_DAMAGED_KEY";

    /// <summary>The save as stored, not yet repaired; null when there is none to go on from.</summary>
    public static UserData? Read()
    {
        var text = Platform.Settings.GetString(DataManager.USER_DATA_KEY);
        if (text.Length == 0)
            return null;

        if (UntrustedJson.Parse<UserData>(DataManager.USER_DATA_KEY, text) is { } save)
            return save;

        var keptUnder = KeepAside(text);
        var lastGood = StoredRecord.Read<UserData>(LastGoodKey);
        var next = lastGood == null ? "starting anew" : "going on from the last good save";
        Log.Write($"The damaged save is kept under {keptUnder}; {next}");
        return lastGood;
    }

    public static void Write(UserData save)
    {
        var text = Json.Write(save);
        Platform.Settings.SetString(DataManager.USER_DATA_KEY, text);
        Platform.Settings.SetString(LastGoodKey, text);
        Platform.Settings.Flush();
    }

    static string KeepAside(string text)
    {
        var key = DamagedKey;
        for (var number = 2; Platform.Settings.HasKey(key); number++)
            key = $"{DamagedKey}_{number}";

        Platform.Settings.SetString(key, text);
        return key;
    }
}
