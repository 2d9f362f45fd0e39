using Quendra.Data;
using Tornelo.Platforms;

namespace Tornelo.GameData;

/// <summary>Keeps the save in the settings store, with a copy to go on from should it be damaged.</summary>
public static class SaveStore
{
    public const string LastGoodKey = "USER_DATA_LAST_GOOD_KEY";

    /// <summary>Holds the first text that could not be read; later ones follow under "…_2", "…_3".</summary>
    public const string DamagedKey = "USER_DATA_DAMAGED_KEY";

    /// <summary>
    /// The save as stored, not yet repaired; null when there is none to go on from. What the store goes on from when
    /// it holds no save that can be read is the store's to decide.
    /// </summary>
    public static UserData? Read()
    {
        do
        {
            if (ReadRecords() is { } save)
                return save;
        }
        while (Platform.Settings.HoldsNothingReadable(DataManager.USER_DATA_KEY));

        return null;
    }

    public static void Write(UserData save)
    {
        var text = Json.Write(save);
        Platform.Settings.SetString(DataManager.USER_DATA_KEY, text);
        Platform.Settings.SetString(LastGoodKey, text);
        Platform.Settings.Flush();
    }

    /// <summary>The save, or else its last good record, which is the same text as of the last write.</summary>
    static UserData? ReadRecords()
    {
        var text = Platform.Settings.GetString(DataManager.USER_DATA_KEY);
        if (SaveJson.Read(DataManager.USER_DATA_KEY, text) is { } save)
            return save;

        var lastGood = SaveJson.Read(LastGoodKey, Platform.Settings.GetString(LastGoodKey));
        if (Platform.Settings.HasKey(DataManager.USER_DATA_KEY))
        {
            var keptUnder = KeepAside(text);
            var next = lastGood == null ? "nor can the last good one" : "going on from the last good save";
            Log.Write($"The damaged save is kept under {keptUnder}; {next}");
        }

        return lastGood;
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
