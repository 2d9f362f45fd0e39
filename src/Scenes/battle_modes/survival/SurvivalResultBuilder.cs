/*
 * Builds the survival result pop-up: a score board with the rank on it, a coin board with its
 * video button, and a row of ways out. Each helper stores the widgets it makes in the one popup
 * object, so the boards must be made before their formats are adjusted.
 */
using Tornelo.BattleModes;
using Tornelo.Foundation;
using static Tornelo.Scenes.BattlePopupParts;

namespace Tornelo.Scenes;

/// <summary>The pop-up at the end of a survival run.</summary>
public static class SurvivalResultBuilder
{
    /// <summary>Far enough down for a board to start out of sight.</summary>
    const float BelowTheScreen = -700;

    const float WayOutHeight = 100;

    public static SurviveBattleGameOverPopup Build()
    {
        var popup = new SurviveBattleGameOverPopup { fogAlpha = FogAlpha };
        var score = ResultWidgets.ScoreBoard(popup).At(0, 200);
        // The rank hangs from the board's own root, which exists only after ScoreBoard has run,
        // and so moves with the board.
        popup.scoreBoardFormat.root.AddChild(Rank(popup).At(0, 250));

        var coins = ResultWidgets.CoinBoard(popup).Holding(
            ResultWidgets.Doubler("icons/video", out _, out _).AsVideoButton(out popup.rewardVideoButton).At(0, -168));
        popup.coinBoardFormat.startY = popup.botGroup.startY = BelowTheScreen;
        popup.botGroup.root = Kit.Row(
            14,
            WayOut(Theme.Navigate, "icons/home", 250, out popup.homeButton),
            Kit.IconButton(Theme.Extra, "icons/trophy", WayOutHeight, out popup.leaderBoardButton),
            WayOut(Theme.Boost, "icons/retry", 290, out popup.retryButton));

        // The zero-sized boxes carry the offsets of the coins and buttons, which leaves the y of
        // the pieces inside free for their entrance from startY.
        Frame(
            popup,
            Kit.Veil(out popup.fog),
            score,
            Kit.Box("CoinPlace", 0, 0, coins).At(0, 10),
            Kit.Box("WaysOutPlace", 0, 0, popup.botGroup.root).At(0, -350),
            ResultWidgets.CoinCollector(out popup.collectCoinGroup));
        return popup;
    }

    /// <summary>
    /// The flame's centre is at 66 and the panel's top edge at 120 / 2 = 60, so the icon straddles
    /// that edge.
    /// </summary>
    static RectNode Rank(SurviveBattleGameOverPopup popup) => Kit.Panel(
        Theme.VioletPanel,
        610,
        120,
        Kit.Icon("icons/flame", 92).At(0, 66),
        Kit.Label(Theme.Label.Sized(27), 560, 52, out popup.rankText).At(0, -8));

    static RectNode WayOut(Sprite face, Sprite icon, float width, out TextButton button) =>
        IconChoice(face, icon, width, out _, out _, WayOutHeight).With(new TextButton(), out button);
}
