using Tornelo.BattleModes;
using Tornelo.Foundation;
using static Tornelo.Scenes.BattlePopupParts;

namespace Tornelo.Scenes;

public static class ReviveBuilder
{
    /// <summary>
    /// On the ground under the cannon's wheels, wherever it was hit, and over the banner's room: the hurt cannon stays in
    /// view above the choices, which stand side by side for that.
    /// </summary>
    const float MainChoiceY = -408;

    const float NoThanksY = -502;
    const float ChoiceGap = 16;

    /// <summary>The title and the count-down are drawn smaller, between the boss above and the cannon below.</summary>
    const float InfoScale = 0.8f;

    const float RingScale = 0.75f;
    const float RingY = -60 / RingScale;

    /// <summary>Lighter than the other battle pop-ups': the hurt cannon and what hit it stay in sight.</summary>
    const float ReviveFogAlpha = 0.55f;

    public static InGameSaveMePopup Build()
    {
        var popup = new InGameSaveMePopup();
        return Dress(
            popup,
            HudWidgets.LevelBar(out popup.levelPercent).At(-10, -4),
            Kit.Label(Theme.Label.Sized(32), 520, 46, out popup.levelPercentText).At(0, -62));
    }

    /// <param name="popup">Any kind of revive offer.</param>
    /// <param name="progress">Stands on the top panel, 600 by 220, whose upper third is the title's.</param>
    public static T Dress<T>(T popup, params IEnumerable<Node> progress)
        where T : InGameSaveMePopup
    {
        popup.fogAlpha = ReviveFogAlpha;
        popup.noGemFormat = new() { ringY = RingY, rewardVideoBtnY = 0 };
        popup.haveGemFormat = new() { ringY = RingY, rewardVideoBtnY = 0 };
        var title = Kit.Label(Theme.Title.Colored(Theme.Gold), 540, 60, out popup.mainInfoTitle).At(0, 60);
        popup.mainInfo = Kit.Panel(Theme.VioletPanel, 600, 220, title).Holding(progress);

        Frame(
            popup,
            Kit.Veil(out popup.fog),
            Kit.Box("InfoPlace", 0, 0, popup.mainInfo).At(0, 200).Scaled(InfoScale),
            Kit.Box("CountDownPlace", 0, 0, CountDown(popup)).Scaled(RingScale),
            Kit.Box(
                    "Choices",
                    0,
                    0,
                    IconChoice(Theme.Go, "icons/video", ButtonWidth, out popup.rewardVideoBtn, out popup.rewardedVideoText)
                        .WithOfflineBadge(out popup.noInternetIcon)
                        .With(Pulse(), out popup.rewardVideoScale),
                    IconChoice(Theme.Extra, "icons/gem", 240, out popup.gemBtn, out popup.gemText, 96))
                .At(0, MainChoiceY)
                .With(new ShownInRow(ChoiceGap)),
            IconChoice(Theme.Go, "icons/heart", ButtonWidth, out popup.freeBtn, out popup.freeReviveText)
                .With(Pulse(), out popup.freeBtnScale)
                .At(0, MainChoiceY),
            TextChoice(out popup.nothankBtn, out popup.nothankText).At(0, NoThanksY));
        return popup;
    }

    static TransformScalePhase Pulse() => new() { playFromAwake = false, ignoreTimeScale = true };

    static RectNode CountDown(InGameSaveMePopup popup)
    {
        var countDown = popup.countDown = new() { countDownColor = new(Theme.Red, Theme.Gold, Theme.Green) };
        var rect = Kit.Box(
            "CountDown",
            280,
            280,
            Kit.Sunburst(620, Theme.Lilac.WithAlpha(0.22f)),
            Kit.Picture("battle/countdown_track"),
            Kit.Picture("battle/countdown_ring", out countDown.ring),
            Kit.Digits(100, out countDown.number).At(0, 18),
            Kit.Picture("battle/revive_heart").Scaled(0.62f).At(0, -108),
            Kit.Label(Theme.Huge.Sized(68), 600, 90, out popup.saveMeQuestion).At(0, 200));
        countDown.ring.Fill = ImageFill.Clockwise;
        return rect.With(countDown);
    }
}
