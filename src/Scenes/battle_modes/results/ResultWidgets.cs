using MirkaUtils.Render2D;
using Tornelo.BattleModes;

namespace Tornelo.Scenes;

/// <summary>The boards of a result pop-up, and the chapter bar that the menu shows too.</summary>
public static class ResultWidgets
{
    const float DoublerWidth = BattlePopupParts.ButtonWidth + 20;

    /// <summary>A won battle ends in a warm dusk under turning golden rays, a lost one in a still, cold night.</summary>
    static readonly Color WonVeil = Color.Hex("#3b1f4a");

    static readonly Color LostVeil = Color.Hex("#101a2e");

    /// <summary>The chapter's name over its bar, 110 high in all.</summary>
    public static RectNode ChapterBar(float width, out AreaLevelProgress progress, params IEnumerable<Node> behind)
    {
        progress = new();
        var track = Kit.Bar("ui/bar_green", width, 32, out progress.filler).Holding(
            Kit.Layer("Dividers", Kit.Picture("menu/level_tick", out var divider)),
            Kit.Picture("menu/level_dot", out progress.localPoint));
        progress.barSize = progress.filler.Rect.Width;
        progress.midPoints.Add(divider);
        var name = Kit.Label(Theme.Title, MathF.Min(width + 90, 540), 62, out progress.areaTitle);
        return Kit.Box("ChapterBar", width, 110, behind).Holding(name.At(0, 24), track.At(0, -36)).With(progress);
    }

    /// <summary>Fills its parent, with the balance where the heads-up display had its coin counter.</summary>
    public static RectNode CoinCollector(out InGameCollectCoinUI collector)
    {
        collector = new() { coinCellRoot = new RectNode("Coins"), coinCellPrefab = () => Kit.Icon("icons/coin", 64) };
        var at = HudBuilder.CoinCounterAt;
        var balance = HudWidgets.CoinCounter(out collector.stateCoinNumber).Pinned(Anchor.TopLeft, at.X, at.Y);
        return Kit.Layer("CoinCollector", balance, collector.coinCellRoot).With(collector);
    }

    /// <summary>The score, which rests on the middle, under the record ribbon or the best score.</summary>
    public static RectNode ScoreBoard(ResultPopup popup)
    {
        var ribbon = Kit.Ribbon(500, out popup.newRecordLabel).At(0, 112);
        var twinkles = Kit.Twinkles(520, 220).At(0, 40);
        popup.newRecordRoot = Kit.Layer("NewRecord", ribbon);
        var best = Kit.Digits(46, out popup.bestScoreNumber, BaseNumber.NumberAlignment.LEFT).At(34, 104).Holding(
            Kit.Icon("icons/crown", 52).At(-36, 2),
            Kit.Label(Theme.Label.Colored(Theme.Lilac), 220, 48, out popup.bestLabel)
                .Aligned(Anchor.Right)
                .At(-182, 0));
        var score = Kit.Digits(124, out popup.scoreNumber).NoWiderThan(640);
        popup.scoreNumber.color = Theme.Gold;
        var rays = Kit.Sunburst(900, Theme.Gold.WithAlpha(0.34f), out var light);
        (light.vRot, light.vRotRand) = (22, 8);
        (popup.celebration, popup.recordRibbon) = ([rays, twinkles], ribbon.Get<Image>());
        (popup.wonScoreColor, popup.lostScoreColor) = (Theme.Gold, Theme.Lilac);
        (popup.wonFogColor, popup.lostFogColor) = (WonVeil, LostVeil);

        // Nothing of the battle may show through the score: it stands on a plate of its own.
        var plate = Kit.Panel(Theme.VioletPanel, 600, 236).At(0, 24);
        var board = Kit.Box("Score", 0, 0, rays, plate, twinkles, score, best);
        return Kit.Box("ScorePlace", 0, 0, Board(popup.scoreBoardFormat, board).Holding(popup.newRecordRoot));
    }

    /// <summary>380 by 156.</summary>
    public static RectNode CoinBoard(ResultPopup popup)
    {
        var amount = Kit.Amount("icons/coin", 76, out var coins).At(0, -20);
        (popup.coinAmount, popup.coinNumber) = (coins, coins.number);
        var caption = Kit.Label(Theme.Note.Sized(30), 320, 40, out popup.bonusText).At(0, 42);
        var card = Kit.Panel(Theme.CreamPanel, 380, 156, caption, amount);
        return Board(popup.coinBoardFormat, card);
    }

    /// <summary>The button that collects the coins twice.</summary>
    public static RectNode Doubler(Sprite icon, out Button button, out Text text)
    {
        var rect = BattlePopupParts.IconChoice(Theme.Go, icon, DoublerWidth, out button, out text);
        var sticker = Kit.Icon("menu/burst", 104).Holding(Kit.Label(Theme.Label.Sized(40), 80, 56, "x2").At(0, 2));
        button.Face!.AddChild(sticker.Pinned(Anchor.Right, -12, 4).Turned(-10));
        text.Rect.Sized(text.Rect.Width - 50, text.Rect.Height).At(14, 0);
        return rect;
    }

    static RectNode Board(ResultPopup.GroupTransFormat format, RectNode rect) =>
        format.root = rect.With(new Group(), out format.fadeGroup);
}
