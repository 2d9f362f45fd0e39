/*
 * Reads the stored vibration switch once in a run, on first use, and answers from memory
 * afterwards. Both ways of changing it end in StoreVibrate, which keeps storage, memory and the
 * vibration service in step.
 */
namespace Tornelo.Foundation;

/// <summary>The vibration switch, reachable without its service.</summary>
public static class GameSetting
{
    public const string VIBRATE_KEY = "VIBRATE_KEY";
    public const string LANGUAGE_KEY = "LANGUAGE_KEY";

    static readonly PerRun<bool> m_isVibrate = new(() => true);
    static readonly PerRun<bool> is_vibrate_loaded = new();

    public static bool isVibrate
    {
        get
        {
            if (!is_vibrate_loaded.Value)
                LoadVibrate();
            return m_isVibrate.Value;
        }
    }

    public static void TurnVibrate(bool isOn) => StoreVibrate(isOn, flush: true);

    internal static void StoreVibrate(bool isOn, bool flush)
    {
        StoredSwitch.Write(VIBRATE_KEY, isOn, flush);
        // The order matters: this rereads what was just written, and the service then copies its
        // switch from that value.
        LoadVibrate();
        DeviceVibrateManager.Instance?.LoadSwitch();
    }

    static void LoadVibrate() => (m_isVibrate.Value, is_vibrate_loaded.Value) = (StoredSwitch.Read(VIBRATE_KEY), true);
}
