/*
 * Builds the panel for setting coins, gems, levels and chapter by hand. Build stacks the fields
 * over two buttons, sizes the panel from the finished column and returns the MenuDebugger, which
 * holds each control.
 */
using Tornelo.Menu;

namespace Tornelo.Scenes;

/// <summary>For developers only, and so in English only.</summary>
static class DebugPanelBuilder
{
    public static MenuDebugger Build()
    {
        var panel = new MenuDebugger();
        var rows = Kit.Column(
            12,
            Field("Coins", out panel.coinField),
            Field("Gems", out panel.gemField),
            Field("Speed level", out panel.speedField),
            Field("Power level", out panel.powerField),
            Field("Chapter", out panel.chapterField),
            Kit.Row(
                12,
                Kit.LabelButton(Theme.Navigate, 230, 84, out panel.chapterBtn, out _, "Set chapter"),
                Kit.LabelButton(Theme.Go, 230, 84, out panel.setAllBtn, out _, "Set all")));
        // Both kinds of row are 472 wide (220 + 12 + 240 and 230 + 12 + 230), leaving 34 each
        // side. Its own canvas order lifts it out of the drawing order of the pop-up that contains
        // it.
        return Kit.Panel(Theme.CreamPanel, 540, rows.Height + 90, rows.At(0, -14), Kit.CloseButton(out panel.closeBtn))
            .With(new Canvas { Order = CanvasOrder.Windows })
            .Inactive()
            .Add(panel);
    }

    static RectNode Field(string name, out TextField field) =>
        Kit.Row(12, Kit.Label(Theme.Body, 220, 44, name).Aligned(Anchor.Left), Kit.TextField(240, out field));
}
