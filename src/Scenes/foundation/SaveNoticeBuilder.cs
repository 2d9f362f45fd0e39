/*
 * Builds the save notice's card on a canvas and gives the SaveNotice component its icon, title,
 * text and two resting heights; the card starts at the low one.
 */
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>A card in the banner's place, whose words may name a long folder.</summary>
public static class SaveNoticeBuilder
{
    const float TextWidth = 500;

    public static Node Build()
    {
        // Heights count from the centre: with a display of 1280 and a banner of 100, lowY is -590
        // and highY is 578, which includes the gap of 12.
        var notice = new SaveNotice
        {
            unsavedIcon = "icons/save_off",
            restoredIcon = "icons/info",
            lowY = (Theme.BannerHeight - Display.Height) / 2,
            highY = (Display.Height - Theme.BannerHeight) / 2 - 12,
        };
        var words = Kit.Column(
            0,
            Kit.Label(Theme.Small.Sized(21).Colored(Theme.Gold), TextWidth, 28, out notice.title).Aligned(Anchor.Left),
            Kit.Label(Theme.Body.Sized(16).Colored(Color.White), TextWidth, 56, out notice.text).Aligned(Anchor.Left));
        // A folder name can contain markup characters, which must appear as written.
        notice.text.Markup = false;
        notice.card = Kit.Picture(Theme.VioletPanel).Sized(AdSlots.Banner.X + 40, AdSlots.Banner.Y).Holding(
            Kit.Icon("ui/glow", 104).Colored(Theme.Gold.WithAlpha(0.35f)).Pinned(Anchor.Left, 58, 1),
            Kit.Icon("icons/save_off", 64, out notice.icon).Pinned(Anchor.Left, 58, 1),
            words.Pivoted(Anchor.Left).Pinned(Anchor.Left, 106, 1));
        return Kit.Canvas("Save notice", CanvasOrder.Notices, notice.card.At(0, notice.lowY)).With(notice);
    }
}
