/*
 * Assembles the pause pop-up: three square switches in an inset, over a button to go on and one to
 * go home. The kit writes each button, picture and label into the popup's fields as it is made,
 * and BattlePopupParts.Frame then attaches the popup to an inactive layer.
 */
using Tornelo.BattleModes;

namespace Tornelo.Scenes;

public static class PauseBuilder
{
    const float SwitchSize = 116;

    public static InGamePausePopup Build()
    {
        // The pairs must be set before the switches are made, as each switch starts with entry 0.
        // Entry 1 is the picture for off.
        var popup = new InGamePausePopup
        {
            audioSprites = ["icons/sound", "icons/sound_off"],
            musicSprites = ["icons/music", "icons/music_off"],
            vibrateSprites = ["icons/vibrate", "icons/vibrate_off"],
        };
        var switches = Kit.Row(
            24,
            Switch(popup.audioSprites[0], out popup.audioBtn, out popup.audioImage),
            Switch(popup.musicSprites[0], out popup.musicBtn, out popup.musicImage),
            Switch(popup.vibrateSprites[0], out popup.vibrateBtn, out popup.vibrateImage));
        // The column is 168 + 112 + 96 high plus two gaps of 24, so 424 in a dialog of 550.
        var content = Kit.Column(
            24,
            Kit.Panel(Theme.CreamInset, 460, 168, switches),
            BattlePopupParts.IconChoice(Theme.Go, "icons/play", 460, out popup.contBtn, out popup.contText),
            BattlePopupParts.IconChoice(Theme.Navigate, "icons/home", 460, out popup.homeBtn, out popup.homeText, 96));
        BattlePopupParts.Frame(
            popup,
            Kit.Veil(out popup.fog, BattlePopupParts.FogAlpha),
            Kit.Dialog(Theme.CreamPanel, 560, 550, out popup.title, content.At(0, -16)).At(0, 40));
        return popup;
    }

    static RectNode Switch(Sprite icon, out Button button, out Image image) =>
        Kit.Button(Theme.Extra, SwitchSize, SwitchSize, out button, Kit.Icon(icon, 74, out image));
}
