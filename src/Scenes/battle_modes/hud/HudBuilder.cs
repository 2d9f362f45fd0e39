using Tornelo.BattleModes;

namespace Tornelo.Scenes;

/// <summary>Lays out what every <see cref="BattleHud"/> holds, out of sight until it is shown.</summary>
public static class HudBuilder
{
    /// <summary>Where the coin counter stands, from the top left corner.</summary>
    public static readonly Vector2 CoinCounterAt = new(114, -46);

    const float PanelHeight = 140;

    /// <summary>
    /// The power-ups stand in the earth between the buff buttons, where no ball goes and no enemy but the shield of one
    /// that walks the floor; over the field, every corner of the sky is some level's. The column rises from the banner,
    /// so that one or two keep clear of such a shield too.
    /// </summary>
    const float ItemColumnBottom = 1178;

    const float ItemColumnLeft = 150;

    /// <summary>Small enough that three fit between the floor and the banner.</summary>
    const float ItemColumnScale = 0.75f;
    const float CornerWidth = 110;

    /// <summary>The result fills its parent; the bars are centred under the score.</summary>
    /// <param name="overField">What stands over the field, as the boss's banner.</param>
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
            HudWidgets.ItemColumn(out hud.itemOperatingState)
                .Pivoted(Anchor.Bottom)
                .Scaled(ItemColumnScale)
                .Pinned(Anchor.BottomLeft, ItemColumnLeft, Display.Height - ItemColumnBottom));

        return Kit.Layer(
                "Hud",
                HudWidgets.FreezeWarning(out hud.freezeWarning),
                progress.With(new Group { Alpha = 0 }, out hud.levelPercentCanvasGroup).Inactive(),
                overField ?? new Node("Field"),
                hud.topLeft.Pivoted(Anchor.TopLeft).Pinned(Anchor.TopLeft, 0, PanelHeight).Inactive(),
                hud.topRight.Pivoted(Anchor.TopRight).Pinned(Anchor.TopRight, CornerWidth)
                    .With(new Group(), new BallsShowThrough())
                    .Inactive(),
                BallNumbersInFront())
            .With(hud);
    }

    /// <summary>
    /// Marks where the balls' numbers come in the display: over whatever stands over the field and does not announce,
    /// the frames, the bars, the counters and the buttons, which give way to a glaze while a ball passes behind them;
    /// under what announces (<see cref="Announces"/>), wherever that stands.
    /// </summary>
    public static Node BallNumbersInFront() =>
        new Node("BallNumbers").With(new WorldInFront { fromLayer = DrawLayer.BallNumbers });
}
