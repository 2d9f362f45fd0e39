namespace Tornelo.Foundation;

/// <summary>The vibration switch, reachable without its service.</summary>
public static class GameSetting
{
    public const string VIBRATE_KEY = "VIBRATE_KEY";
    public const string LANGUAGE_KEY = "LANGUAGE_KEY";

    static readonly PerRun<bool> m_isVibrate = new(() => StoredSwitch.Read(VIBRATE_KEY));

    public static bool isVibrate => m_isVibrate.Value;

    public static void TurnVibrate(bool isOn) => StoreVibrate(isOn, flush: true);

    internal static void StoreVibrate(bool isOn, bool flush)
    {
        StoredSwitch.Write(VIBRATE_KEY, isOn, flush);
        m_isVibrate.Value = isOn;
    }
}
