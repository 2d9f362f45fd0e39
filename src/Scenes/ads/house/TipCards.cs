/*
 * Lays out the cards on which TipDisplay shows a tip, and connects its fields to the parts. Each
 * builder makes the display first, fills its fields through out parameters while the parts are
 * made, and attaches it last, so that it never runs with a part missing. The banner and the
 * rectangle rotate their tips by themselves; the full-screen card gets its tip from
 * FullScreenTip.Open. The cards come back inactive.
 */
namespace Tornelo.Scenes;

/// <summary>A tip's card in each of its three sizes.</summary>
static class TipCards
{
    public static RectNode Banner(TipBook tips)
    {
        // Rotates makes the display deal a tip whenever the card is enabled, and it also counts
        // the card among AdSlots.Taken.
        var display = new TipDisplay(tips) { Rotates = true };
        var words = Kit.Column(
            0,
            Kit.Label(Theme.Small.Sized(22).Colored(Theme.Gold), 420, 26, out display.title).Aligned(Anchor.Left),
            Kit.Label(Theme.Body.Sized(17).Colored(Color.White), 420, 41, out display.text).Aligned(Anchor.Left));
        var card = AdSlots.Card(
                Theme.VioletPanel,
                AdSlots.Banner,
                Kit.Icon("ui/glow", 110).Colored(Theme.Gold.WithAlpha(0.45f)).Pinned(Anchor.Left, 54, 1)
                    .As(out var glow),
                Subject(68, display).Pinned(Anchor.Left, 54, 1),
                words.Pivoted(Anchor.Left).Pinned(Anchor.Left, 102, 1),
                Tag(out display.heading).Scaled(0.75f).Pinned(Anchor.Right, -64, 1))
            .With(display);
        // The glow lies behind the subject and is hidden for a tip that hurts. A glow left out of
        // this list would stay on for those too.
        display.prizeGlow.Add(glow);
        return card;
    }

    public static RectNode MediumRectangle(TipBook tips)
    {
        var display = new TipDisplay(tips) { Rotates = true };
        // The film is laid out at 600 by 320 and scaled by 0.7 to 420 by 224, which fits the
        // card's width of 450. Building it also sets the display's picture and spikes.
        return AdSlots.Card(
                Theme.CreamPanel,
                AdSlots.MediumRectangle,
                TipFilm.Build(new(600, 320), display).Scaled(0.7f).Pinned(Anchor.Top, 0, -127),
                Tag(out display.heading).Scaled(0.8f).Pinned(Anchor.TopLeft, 80, -206),
                Kit.Label(Theme.Heading.Sized(30), 400, 40, out display.title).Pinned(Anchor.Bottom, 0, 114),
                Kit.Label(Theme.Note.Sized(22), 400, 66, out display.text).Pinned(Anchor.Bottom, 0, 58))
            .With(display);
    }

    public static RectNode FullScreen(TipBook tips, out FullScreenTip ad)
    {
        var display = new TipDisplay(tips);
        // Exists before the layout, since the out arguments below write the buttons, texts and
        // group into it.
        ad = new() { tips = tips, display = display };
        ad.card = Kit.Dialog(
            Theme.CreamPanel,
            650,
            760,
            out display.heading,
            TipFilm.Build(new(600, 460), display).Pinned(Anchor.Top, 0, -290),
            Kit.Label(Theme.Heading.Sized(44), 580, 60, out display.title).Pinned(Anchor.Bottom, 0, 196),
            Kit.Label(Theme.Note.Sized(31), 570, 130, out display.text).Pinned(Anchor.Bottom, 0, 98));
        // Stands at the same place as the continue button below. FullScreenTip.ShowCountdown shows
        // one and hides the other, so move them together.
        ad.countdown = Kit.Column(
            12,
            Kit.Label(Theme.Label, 600, 46, out ad.countdownText),
            Kit.Bar("ui/bar_green", 480, 38, out ad.progress),
            Kit.Label(Theme.Small.Colored(Theme.Lilac), 620, 36, out ad.warningText)).At(0, -490);
        return Kit.Canvas(
                "Full-screen ad",
                CanvasOrder.FullScreenAd,
                Kit.Veil(out _, 1),
                Kit.Picture("brand/curtain"),
                Kit.Picture("brand/logo").Scaled(0.55f).At(0, 525),
                ad.card.At(0, -10),
                ad.countdown,
                Kit.LabelButton(Theme.Go, 440, 112, out ad.continueButton, out ad.continueText).At(0, -490),
                Kit.CloseButton(out ad.closeButton).Pinned(Anchor.TopRight, -56, -56))
            .With(new Group(), out ad.group)
            .With(display, ad)
            .Inactive();
    }

    /// <summary>The tip's picture, with the spikes that a subject which hurts wears in battle behind it.</summary>
    public static RectNode Subject(float size, TipDisplay display)
    {
        // The two sprites' widths give the ratio, so the spikes keep their battle proportion to
        // the ball at any size. Were the spikes 150 wide and the ball 100, a size of 180 would
        // give spikes of 270.
        Sprite spikes = "balls/item_spikes", ball = "balls/item";
        return Kit.Box(
            "Subject",
            size,
            size,
            Kit.Icon(spikes, size * spikes.Size.X / ball.Size.X).As(out display.spikes).Inactive(),
            Kit.Icon("icons/info", size, out display.picture));
    }

    static RectNode Tag(out Text word) =>
        Kit.Picture("menu/tag_green").Holding(Kit.Label(Theme.Small, 80, 34, out word).At(11, 1));
}
