/*
 * Builds the settings pop-up that unfolds from the gear button, along with the developers' panel
 * nested in it. The popup object is created first so that Row can write its buttons and icons into
 * it, then everything is gathered under one inactive node.
 */
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class SettingsBuilder
{
    const float ButtonSize = 72;

    /// <summary>Place its node on the middle of the settings button, and behind it.</summary>
    public static MenuSettingPopup Build()
    {
        var popup = new MenuSettingPopup
        {
            audioSprites = ["icons/sound", "icons/sound_off"],
            musicSprites = ["icons/music", "icons/music_off"],
            vibrateSprites = ["icons/vibrate", "icons/vibrate_off"],
            bound = Kit.Panel(Theme.VioletPanel, 110, 100).Pivoted(Anchor.Top).At(0, 43),

            // Long enough to cover the side buttons and their tags.
            cellSize = 86,
            debugger = DebugPanelBuilder.Build(),
        };
        // The rows get no position here and start stacked on the middle. A cellSize of 86 leaves
        // 14 between buttons of 72.
        popup.cells =
        [
            Row(Theme.Navigate, "icons/sound", out popup.audioBtn, out popup.audioIcon),
            Row(Theme.Navigate, "icons/music", out popup.musicBtn, out popup.musicIcon),
            Row(Theme.Navigate, "icons/vibrate", out popup.vibrateBtn, out popup.vibrateIcon),
            Row(Theme.Extra, "icons/language", out popup.languageBtn, out _),
        ];
        // Kept out of cells, so it has its own place and its own active state.
        var debug = Row(Theme.Warn, "icons/pencil", out popup.debugBtn, out _).At(-90, -90).Inactive();
        return new RectNode("Settings", [popup.bound, .. popup.cells, debug, popup.debugger.Rect.At(-320, -480)])
            .Inactive()
            .Add(popup);
    }

    static RectNode Row(Sprite face, Sprite icon, out Button button, out Image image) =>
        Kit.Button(face, ButtonSize, ButtonSize, out button, Kit.Icon(icon, 48, out image)).Named(icon.Id);
}
