/*
 * Builds the pop-up that pays out coins earned while away, with offers to double them. It does
 * without MenuPopupFrame, so it makes its own veil, title ribbon and root group. Build first
 * creates the parts and stores them in the pop-up, then arranges them in one layer, which starts
 * inactive. Doubling and Pulsing decorate finished offer buttons by way of the button's target
 * graphic.
 */
using Tornelo.Foundation;
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class OfflineProfitBuilder
{
    const float OfferWidth = 400;
    const float OfferHeight = 108;
    const float PictureY = 228;
    const float FirstOfferY = -160;

    public static MenuOffCoinPopup Build()
    {
        var popup = new MenuOffCoinPopup { titleY = 462, fogAlpha = PopupParts.DenseFog };
        popup.titleBar = Kit.Ribbon(580, out popup.title);
        popup.rewardLight = Kit.Icon("ui/glow", 520).At(0, PictureY);
        popup.rewardBasePlace = Kit.Picture("menu/pedestal").At(0, PictureY - 140);
        // One box serves as both the reward's icon and the collecting point, so moving or scaling
        // the icon also affects the point.
        popup.collectPoint = popup.rewardIcon = Kit.Box(
                "Piggy bank",
                400,
                320,
                Kit.Sunburst(640, Theme.Gold.WithAlpha(0.6f)),
                Kit.Picture("menu/pedestal").At(0, -125),
                Kit.Picture("menu/piggy_bank").At(0, 14).Bobbing(),
                Kit.Twinkles(420, 300))
            .At(0, PictureY);

        var amount = Kit.Panel(
            Theme.CreamPanel,
            OfferWidth,
            116,
            Kit.Icon(PopupParts.Coin, 84).At(-104, 2),
            Kit.Digits(84, out popup.coinNumber).At(48, 2));
        popup.coinNumber.color = Theme.Gold;
        var free = Kit.LabelButton(Theme.Go, OfferWidth, OfferHeight, out popup.freeX2Btn, out popup.freeX2Text);
        var video = Kit.IconLabelButton(
            Theme.Go, PopupParts.Video, OfferWidth, OfferHeight, out popup.rewardedVideoBtn, out var videoText);
        // The label is also kept in a local, because its size and place are adjusted below.
        popup.rewardedFreeText = videoText;
        video.WithOfflineBadge(out popup.noInternetIcon);
        var gems = Kit.IconLabelButton(
            Theme.Extra, PopupParts.Gem, OfferWidth, OfferHeight, out popup.gemButton, out var price);
        // Written from the pop-up's own constant, so a new cost needs no change here.
        price.Value = $"{MenuOffCoinPopup.GEM_COST}";

        // Kept clear of the sticker.
        popup.freeX2Text.Rect.Width = OfferWidth - 130;
        videoText.Rect.Sized(OfferWidth - 150, 56).At(12, 0);

        // Created switched off and closed to input, so the pop-up has to turn the group on when it
        // opens. The same object is attached to the layer below.
        popup.rootAll = new() { Enabled = false, Interactable = false };
        // The free and the video offer lie on the same spot, as alternatives. The gem offer is 128
        // lower, which leaves 20 between buttons 108 high. The veil begins fully transparent, and
        // its button becomes popup.fog. Add(popup) comes last because it answers the pop-up, not
        // the node.
        return Kit.Layer(
                nameof(MenuOffCoinPopup),
                Kit.Veil(out _, alpha: 0).With(new Button(), out popup.fog),
                popup.rewardLight,
                popup.rewardBasePlace,
                popup.rewardIcon,
                popup.titleBar,
                amount.At(0, -24).With(new Group(), out popup.coinGroup),
                Pulsing(Doubling(free)).At(0, FirstOfferY),
                Pulsing(Doubling(video)).At(0, FirstOfferY),
                Doubling(gems).At(0, FirstOfferY - 128),
                Kit.LabelButton(Theme.Navigate, 300, 88, out popup.normalButton, out popup.collectText).At(0, -420))
            .With(popup.rootAll)
            .Inactive()
            .Add(popup);
    }

    /// <summary>
    /// The sticker hangs on the button's target graphic rather than its root, so it follows when
    /// the face is scaled. The button must already have a target, or this fails on null.
    /// </summary>
    static RectNode Doubling(RectNode button)
    {
        var sticker = Kit.Icon("menu/burst", 104).Holding(Kit.Label(Theme.Title, 80, 56, "x2").At(0, 3));
        button.Require<Button>().Target!.Node.AddChild(sticker.Turned(-10).Pinned(Anchor.Right, 4, 14));
        return button;
    }

    // The pulse is on the picture: the button's own scale belongs to the reveal, and its face's to the pointer.
    static RectNode Pulsing(RectNode button)
    {
        // Ignoring the time scale keeps the pulse running even while game time is stopped.
        var pulse = new BubbleScale { pScale = 1.06f, ignoreTimeScale = true };
        button.Require<Button>().Target!.Node.Add(pulse);
        // The setup component goes on the button's root and is given the pulse that runs on its
        // picture.
        return button.With(new ButtonMultiTargetGraphicsSetup { scaleEffect = pulse });
    }
}
