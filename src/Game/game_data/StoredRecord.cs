using Tornelo.Platforms;

namespace Tornelo.GameData;

/// <summary>A record that is kept as JSON under one key of the settings store.</summary>
static class StoredRecord
{
    /// <summary>Null when there is none, and for a damaged one, which is logged.</summary>
    public static T? Read<T>(string key)
        where T : class => UntrustedJson.Parse<T>(key, Platform.Settings.GetString(key));

    public static void Write(string key, object record)
    {
        Platform.Settings.SetString(key, Json.Write(record));
        Platform.Settings.Flush();
    }
}
