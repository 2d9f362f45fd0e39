/*
 * Builds the pop-up that ends a story battle: score, coins and chapter bar above, the ways to
 * collect below. ResultWidgets makes the boards and fills the popup's fields, and the empty
 * markers give the popup positions to read. Everything that has to make room for an ad sits under
 * one body node, which EntityTransformConfigger moves and scales by mode. The veil and the coin
 * collector stay outside it.
 */
using Tornelo.BattleModes;
using Tornelo.Foundation;
using static Tornelo.Foundation.EntityTransformConfigger;
using static Tornelo.Scenes.BattlePopupParts;

namespace Tornelo.Scenes;

/// <summary>The story battle's result pop-up.</summary>
public static class ResultBuilder
{
    const float DoubleY = -270;

    // With the medium-rectangle ad under it, the pop-up is smaller and stands higher.
    const float AboveAdY = 128;
    const float AboveAdScale = 0.86f;

    public static InGameGameoverPopup Build()
    {
        var popup = new InGameGameoverPopup { fogAlpha = FogAlpha, nonBonusCoinTargetY = -70 };
        popup.infoRoot = Kit.Layer(
            "Info",
            Marker(420, out popup.areaLevelBoardTargetNeo),
            Marker(-100, out popup.coinBoardTarget),
            ResultWidgets.ScoreBoard(popup).At(0, 80),
            ResultWidgets.CoinBoard(popup),
            ChapterBoard(popup));
        // The order matters: PlainCollect hands the video and gift buttons to SoleChoice, and
        // arguments are evaluated from left to right, so both Doubler calls must come before it.
        popup.collectRoot = Kit.Box(
            "Choices",
            0,
            0,
            ResultWidgets.Doubler("icons/video", out popup.rewardVideoButton, out popup.rewardVideoText)
                .WithOfflineBadge(out popup.noInternetIcon),
            ResultWidgets.Doubler("icons/gift", out popup.freeCoinButton, out popup.freeCoinText),
            PlainCollect(popup).At(0, -116));
        var body = Kit.Layer(
            "Body",
            Marker(DoubleY, out popup.rewardCollectNeo),
            Marker(DoubleY + 46, out popup.noRewardCollectNeo),
            popup.infoRoot,
            popup.collectRoot);

        // Only the body is listed in the modes. In M1_Adjust a marker at -270 in the body lands at
        // -270 * 0.86 + 128, about -104, while the veil keeps its full size.
        Frame(popup, Kit.Veil(out popup.fog), body, ResultWidgets.CoinCollector(out popup.collectCoinGroup))
            .With(new EntityTransformConfigger
            {
                modes =
                [
                    Layout(ModeType.M0_Normal, body, 0, 1),
                    Layout(ModeType.M1_Adjust, body, AboveAdY, AboveAdScale),
                    Layout(ModeType.M2_Adjust_Large, body, AboveAdY, 1),
                ],
            });
        return popup;
    }

    /// <summary>
    /// The green face is seen only while neither doubling button is active; then it takes the
    /// label's alpha, so both fade in together. Otherwise only the text shows, though the whole 380
    /// by 92 can be pressed.
    /// </summary>
    static RectNode PlainCollect(InGameGameoverPopup popup)
    {
        var face = Kit.Picture(Theme.Go, out var image).Sized(380, 100).At(0, -4);
        var label = Kit.Label(Theme.Label, 340, 56, out popup.tapText);
        return Kit.BareButton(380, 92, out popup.normalCollectButton, face, label)
            .With(new SoleChoice(image, popup.tapText, popup.rewardVideoButton, popup.freeCoinButton));
    }

    static EntityDataMode Layout(ModeType mode, RectNode body, float y, float scale) =>
        new() { modeId = mode, anchoredPos = [new(body, new(0, y, 0))], scale = [new(body, new(scale))] };

    static RectNode Marker(float y, out RectNode marker) => marker = new RectNode("Marker").At(0, y);

    /// <summary>
    /// The panel is passed as the bar's background, so it becomes a child of the bar and moves with
    /// it. The rank therefore ends up 88 below the bar's middle, 30 for the panel and 58 within it.
    /// </summary>
    static RectNode ChapterBoard(InGameGameoverPopup popup)
    {
        var rank = Kit.Label(Theme.Label.Sized(27), 560, 52, out popup.rankText).At(0, -58);
        var panel = Kit.Panel(Theme.VioletPanel, 610, 210, rank).At(0, -30);
        return ResultWidgets.ChapterBar(480, out popup.areaLevelProgress, panel);
    }
}
