/*
 * Buzzes the device if the player's switch allows it. The switch is stored by GameSetting; this
 * service holds a copy, which it loads on registering and which GameSetting has it reload after
 * each change.
 */
using Tornelo.Platforms;

namespace Tornelo.Foundation;

public sealed class DeviceVibrateManager : Service<DeviceVibrateManager>
{
    public const string VIBRATE_KEY = GameSetting.VIBRATE_KEY;

    bool m_allowVibrate;

    /// <summary>
    /// False as well while the service is missing, so vibration calls then do nothing.
    /// </summary>
    public static bool allowVibrate => Instance is { m_allowVibrate: true };

    /// <summary>
    /// Goes through GameSetting, which refreshes the copy here; setting the field directly would
    /// lose the choice.
    /// </summary>
    public static void TurnOnVibrate() => GameSetting.StoreVibrate(true, flush: false);

    public static void TurnOffVibrate() => GameSetting.StoreVibrate(false, flush: false);

    public static void ToggleVibrate()
    {
        if (allowVibrate)
            TurnOffVibrate();
        else
            TurnOnVibrate();
    }

    public static void VibratePop(int ms = 20)
    {
        if (!allowVibrate)
            return;
        try
        {
            Platform.Device.Vibrate(ms);
        }
        catch (Exception)
        {
            // A missed buzz is worth neither a log line nor a broken hit.
        }
    }

    public static void VibratePeek() => VibratePop(60);

    public static void VibrateBIG() => VibratePop(500);

    internal void LoadSwitch() => m_allowVibrate = GameSetting.isVibrate;

    protected override void OnRegistered() => LoadSwitch();
}
