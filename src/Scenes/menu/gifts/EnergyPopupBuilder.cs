/*
 * Builds the pop-up that offers energy on two cards, one free or for a video, the other for gems.
 * Pack makes the common card and Price the button with an icon; the caller adds what differs. The
 * amounts come from LawShopManager, and the texts and buttons go to the pop-up through out
 * arguments.
 */
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class EnergyPopupBuilder
{
    const float CardWidth = 290;
    const float ButtonWidth = 246;
    const float ButtonHeight = 96;
    const float ButtonY = -168;

    public static MenuBuyEnergyPopup Build()
    {
        var popup = new MenuBuyEnergyPopup();
        // The free button and the video button share one spot and size, so only one of them can be
        // of use at a time.
        var free = Pack("menu/row_cream", "menu/energy_small", LawShopManager.VideoEnergy, out popup.freePackText);
        free.Holding(
            Kit.Label(Theme.Note.Sized(22), CardWidth - 36, 32, out popup.rewardedVideoTimeRemain).At(0, -100),
            Kit.LabelButton(Theme.Go, ButtonWidth, ButtonHeight, out popup.freeEnergyBtn, out popup.freeEnergyText)
                .At(0, ButtonY),
            Price(Theme.Go, PopupParts.Video, out popup.rewardVideoBtn, out popup.rewardedVideoText)
                .WithOfflineBadge(out popup.noInternetIcon));
        var fullEnergy = LawShopManager.shopPackEnergy.energy;
        var full = Pack("menu/row_gold", "menu/energy_pack", fullEnergy, out popup.fullPackText).Holding(
            Kit.Twinkles(220, 180).At(0, 80),
            Price(Theme.Extra, PopupParts.Gem, out popup.gemButton, out popup.gemCost));
        // Two cards of 290 and the gap of 16 take 596 of the panel's 660, leaving 32 at either
        // side.
        MenuPopupFrame.Dialog(popup, Theme.VioletPanel, 660, 584, Kit.Row(16, free, full).At(0, -22));
        return popup;
    }

    /// <summary>
    /// The amount is written once, while building; only the name is handed out for later changes.
    /// </summary>
    static RectNode Pack(Sprite card, Sprite picture, int energy, out Text name) => Kit.Panel(
        card,
        CardWidth,
        476,
        Kit.Sunburst(250, Color.White).At(0, 76),
        Kit.Label(Theme.Heading.Sized(32), CardWidth - 24, 48, out name).At(0, 196),
        Kit.Picture(picture).At(0, 76).Bobbing(),
        Kit.Label(Theme.Huge.Sized(60).Colored(Theme.Sky), CardWidth - 60, 76, $"+{energy}").At(0, -44));

    static RectNode Price(Sprite face, Sprite icon, out Button button, out Text text) =>
        Kit.IconLabelButton(face, icon, ButtonWidth, ButtonHeight, out button, out text).At(0, ButtonY);
}
