/*
 * Builds the loading curtain, with logo, text and progress bar over a fog picture, and hands out
 * the FadeLoad component with its references filled in.
 */
using Tornelo.Foundation;

namespace Tornelo.Scenes;

public static class CurtainBuilder
{
    const float BarWidth = 380;

    public static RectNode Build(out FadeLoad curtain)
    {
        curtain = new();
        var bar = Kit.Bar("ui/bar_green", BarWidth, 38, out curtain.filler);
        curtain.fillerBorder = bar.Require<Image>();
        // Taken from the newly built bar, so it records the filler's starting width.
        curtain.fillerMax = curtain.filler.Rect.Width;
        var fog = Kit.Picture("brand/curtain", out curtain.fog).Inactive().Holding(
            Kit.Picture("brand/logo", out var logo).At(0, 110),
            Kit.Label(Theme.Label, 500, 50, out curtain.loadingText).At(0, -170),
            bar.At(0, -230));
        curtain.fog.CatchesPointer = true;
        curtain.otherUI = [logo];
        return Kit.Canvas("Curtain", CanvasOrder.Curtain, fog).With(curtain);
    }
}
