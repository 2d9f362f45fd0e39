/*
 * Builds the pop-up for choosing a cannon: a board that presents one cannon, a row of cards under
 * it, and the list's controls. Cards, models and colours all come from CannonModel.Playable, in
 * the same order. Build makes the card list first, since later parts need its scroll controller,
 * then has Board make the display and fill the component that drives it. The pop-up gets its
 * references through out arguments along the way, so the order of the calls matters.
 */
using Quendra.Localize;
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class CannonListBuilder
{
    const float BoardWidth = 620;
    const float StageY = 44;

    /// <summary>The light behind each cannon and the colour of its name, by <see cref="CannonType"/>.</summary>
    static readonly (string Light, string Name)[] Colors =
    [
        ("#4f8ef7", "#9fe3ff"), ("#ff7a2e", "#ffc07a"), ("#6fd3f0", "#e6f4ff"),
        ("#ffb61f", "#ffe55c"), ("#e04fe0", "#f7b8ff"),
    ];

    public static MenuCannonPopup Build()
    {
        var popup = new MenuCannonPopup { selectedColor = Color.Hex("#8df06a"), fogAlpha = PopupParts.DenseFog };
        // CardList sets popup.scrollRect before the argument of With is evaluated, so the scale
        // supporter gets the finished controller. The pitch of 172 is less than a card's width of
        // 180: neighbours at full size would overlap by 8.
        var cards = PopupParts.CardList([.. CannonModel.Playable.Select(Card)], 172, 210, out popup.scrollRect)
            .With(new ScrollScaleSupporter { scrollRect = popup.scrollRect, cellScale = new(0.62f, 1) });
        MenuPopupFrame.Bare(
            popup,
            Board(out popup.infoBoard).At(0, 170),
            PopupParts.Heading(popup, () => LocalizeManager.labels.cannons_title),
            cards.At(0, -252),
            PopupParts.ListControls(popup.scrollRect, out popup.selectButton, out popup.selectStateText).At(0, -432));
        // Heading has only just set closeBtn and put it in its own place, so this must come after
        // the frame is built. It moves the button to 620 / 2 - 18 = 292 right of the centre, near
        // the board's right edge.
        popup.closeBtn.Rect.Pinned(Anchor.Centre, BoardWidth / 2 - 18, -18);
        popup.Node.Add(new WheelRelay(cards.Require<ScrollView>()));
        return popup;
    }

    static RectNode Board(out MenuCannonPopupInfoBoard board)
    {
        // The models are made here, before the panel, because the "Models" layer below takes these
        // same nodes as its children. The board thus switches the very pictures that are on the
        // stage.
        board = new()
        {
            cannonColors = [.. CannonModel.Playable.Select(ColorsOf)],
            cannonTrans = [.. CannonModel.Playable.Select(Model)],
        };
        // Glow, rays, pedestal and twinkles are all placed from StageY, so changing it moves the
        // stage as a whole, along with the models.
        var panel = Kit.Panel(
            Theme.VioletPanel,
            BoardWidth,
            600,
            Kit.Icon("ui/glow", 520, out board.lightBg).At(0, StageY),
            Kit.Sunburst(460, Color.White, out board.lightRay).At(0, StageY),
            Kit.Picture("menu/pedestal").At(0, StageY - 126),
            Kit.Layer("Models", board.cannonTrans.Select(pair => pair.cannon)),
            Kit.Twinkles(380, 280).At(0, StageY),
            Kit.Label(Theme.Title, BoardWidth - 60, 60, out var title).At(0, 216),
            Kit.Panel(Theme.VioletInset, 480, 60).At(0, -176).Holding(
                Kit.Icon("icons/fire_power", 64).Pinned(Anchor.Left, 14),
                Kit.Label(Theme.Label.Sized(30), 400, 44, out var power).At(16, 0)),
            Kit.Label(Theme.Small.Sized(26), BoardWidth - 140, 72, out var info).At(0, -246));
        (board.title, board.info, board.infoCP) = (new(title), new(info), new(power));
        // The text wrappers need labels that exist only once the panel is built, so the board is
        // completed just above and attached last.
        return panel.With(board);
    }

    static MenuCannonPopupInfoBoard.CannonTransPair Model(CannonModel model)
    {
        // Pivoting at the bottom makes cannons of different heights stand on one line, StageY -
        // 122 = -78, which is 4 above the pedestal's middle.
        var size = model.Portrait.Size * 1.15f;
        var picture = Kit.Picture(model.Portrait).Sized(size.X, size.Y).Pivoted(Anchor.Bottom);
        return new(model.Type, picture.At(0, StageY - 122));
    }

    static MenuCannonPopupInfoBoard.CannonColor ColorsOf(CannonModel model)
    {
        // The type's number is the index into Colors, so a new playable type needs a row there at
        // that position, or this lookup throws.
        var (light, name) = Colors[(int)model.Type];
        return new()
        {
            cannonType = model.Type,
            lightBgColor = Color.Hex(light),
            lightRayColor = model.Glow.WithAlpha(0.45f),
            titleColor = Color.Hex(name),
            titleOutLightColor = Theme.Plum,
            textColor = Color.White,
            textOutlineColor = Theme.Plum,
        };
    }

    static RectNode Card(CannonModel model)
    {
        // The portrait and padlock are handed to the card's component, which can then change them.
        // The button on the node is what CardList requires for gliding to a clicked card.
        var card = Kit.Panel(Theme.CreamPanel, 180, 190, Kit.Icon(model.Portrait, 146, out var portrait).At(0, 2));
        var padlock = card.AddChild(Kit.Icon("icons/lock", 72).Pinned(Anchor.BottomRight, -30, 34));
        card.Add(new MenuCannonCard { type = model.Type, portrait = portrait, lockedIcon = padlock });
        return card.With(new Button());
    }
}
