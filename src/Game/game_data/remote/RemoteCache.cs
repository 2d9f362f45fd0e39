using Tornelo.Platforms;

namespace Tornelo.GameData;

/// <summary>Keeps a few remote values in the settings, under their own keys, for a start without a fetch.</summary>
static class RemoteCache
{
    static readonly HashSet<string> CachedKeys =
        [RemoteKeys.BuffSkill, RemoteKeys.Attribution, RemoteKeys.Art, RemoteKeys.Energy, RemoteKeys.BaseConfig];

    public static string Read(string key) => CachedKeys.Contains(key) ? Platform.Settings.GetString(key) : "";

    /// <summary>Does nothing for a key that is not cached, or a text that has not changed.</summary>
    public static void Keep(string key, string text)
    {
        if (!CachedKeys.Contains(key) || text == Read(key))
        {
            return;
        }

        Platform.Settings.SetString(key, text);
        Platform.Settings.Flush();
        if (key == RemoteKeys.BuffSkill)
        {
            Log.Write("Saved buff skill json = " + text);
        }
        else if (key == RemoteKeys.Energy)
        {
            Log.Write("Saved energy control json = " + text);
        }
    }
}
