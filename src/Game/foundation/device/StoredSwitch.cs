using Tornelo.Platforms;

namespace Tornelo.Foundation;

/// <summary>A player's switch in the settings store: 1 or absent is on, anything else off.</summary>
static class StoredSwitch
{
    public static bool Read(string key) => Platform.Settings.GetInt(key, 1) == 1;

    public static void Write(string key, bool isOn, bool flush)
    {
        Platform.Settings.SetInt(key, isOn ? 1 : 0);
        if (flush)
            Platform.Settings.Flush();
    }
}
