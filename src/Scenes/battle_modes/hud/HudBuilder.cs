using Tornelo.BattleModes;

namespace Tornelo.Scenes;

/// <summary>Lays out what every <see cref="BattleHud"/> holds, out of sight until it is shown.</summary>
public static class HudBuilder
{
    /// <summary>Where the coin counter stands, from the top left corner.</summary>
    public static readonly Vector2 CoinCounterAt = new(114, -46);

    const float PanelHeight = 140;
    const float CornerWidth = 110;

    /// <summary>The result fills its parent; the bars are centred under the score.</summary>
    /// <param name="overField">What stands over the field, as the boss's banner: under the balls' numbers too.</param>
    public static RectNode Build(BattleHud hud, out Button pause, Node? overField, params IEnumerable<Node> bars)
    {
        hud.topLeft = Kit.Box(
            "Counters",
            Display.Width,
            PanelHeight,
            HudWidgets.CoinCounter(out hud.coinNumber).Pinned(Anchor.TopLeft, CoinCounterAt.X, CoinCounterAt.Y),
            HudWidgets.Score(out hud.scoreNumber).Pinned(Anchor.Top, 0, -54));
        hud.topRight = Kit.Box(
            "Corner", CornerWidth, CornerWidth, Kit.IconButton(Theme.Navigate, "icons/pause", 78, out pause));
        var progress = Kit.Layer(
            "Progress",
            Kit.Box("Bars", 0, 0, bars).Pinned(Anchor.Top, 0, -118),
            HudWidgets.ItemColumn(out hud.itemOperatingState).Pinned(Anchor.TopLeft, 46, -PanelHeight));

        return Kit.Layer(
                "Hud",
                HudWidgets.FreezeWarning(out hud.freezeWarning),
                progress.With(new Group { Alpha = 0 }, out hud.levelPercentCanvasGroup).Inactive(),
                overField ?? new Node("Field"),
                BallNumbersInFront(),
                hud.topLeft.Pivoted(Anchor.TopLeft).Pinned(Anchor.TopLeft, 0, PanelHeight).Inactive(),
                hud.topRight.Pivoted(Anchor.TopRight).Pinned(Anchor.TopRight, CornerWidth).Inactive())
            .With(hud);
    }

    /// <summary>
    /// Marks where the balls' numbers come in the display: over the warnings, the banner and the bars, which stand over
    /// the field and must not hide what a ball has left, and under the counters and buttons.
    /// </summary>
    public static Node BallNumbersInFront() =>
        new Node("BallNumbers").With(new WorldInFront { fromLayer = DrawLayer.BallNumbers });
}
