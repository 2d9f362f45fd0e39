/*
 * Builds the daily reward pop-up: six equal cards in two rows of three, a wide card for the
 * seventh day, a glowing border and the claim button. Day and FinalDay work out the positions and
 * share Cell for the card's layers, while Amounts reads the gift's contents from LawDailyReward.
 * The cards are placed by arithmetic from TopRowY, so sizes, gap and number of rows depend on each
 * other.
 */
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class DailyRewardBuilder
{
    const int Columns = 3;
    const int LastDay = 7;
    const float Gap = 10;
    const float TopRowY = 268;
    static readonly Vector2 DaySize = new(188, 194);
    /// <summary>
    /// As wide as the three columns with their gaps: 3 * 198 - 10 = 584. Static fields are set in
    /// the order they are written, so DaySize must stay above this one.
    /// </summary>
    static readonly Vector2 LastDaySize = new(Columns * (DaySize.X + Gap) - Gap, 236);

    /// <summary>
    /// By day, starting with day 1. The length must stay LastDay - 1, as FinalDay brings its own
    /// picture.
    /// </summary>
    static readonly string[] Pictures =
    [
        "menu/coins_small", "menu/energy_small", "menu/gems_small",
        "menu/gift_green", "menu/gem_pile", "menu/gift_blue",
    ];

    public static MenuDailyRewardPopup Build()
    {
        // The frame's line lies well inside its picture, and has to meet the edge of the day's card.
        var frame = Kit.Picture("menu/glow_border", out var glow).Stretched(-16);
        frame.Add(new BlinkGradient { imageParts = [glow], blinkColor = new(Color.White, new Color(1, 1, 1, 0.6f)) });
        // The cells are listed in day order with the final one last. Both card sizes are passed on
        // because one border has to fit either kind.
        var popup = new MenuDailyRewardPopup
        {
            listCells = [.. Pictures.Select((picture, index) => Day(index + 1, picture)), FinalDay()],
            glowBorder = new RectNode("Today", frame, Kit.Twinkles(DaySize.X, DaySize.Y)),
            glowNormalCellSize = DaySize,
            glowFinalCellSize = LastDaySize,
        };
        var claim = Kit.LabelButton(Theme.Go, 360, 104, out popup.claimBtn, out popup.claimText);
        MenuPopupFrame.Dialog(
            popup,
            Theme.VioletPanel,
            652,
            876,
            [
                .. popup.listCells.Select(cell => cell.Node),
                popup.glowBorder,
                claim.Pinned(Anchor.Bottom, 0, 82),
            ]);
        return popup;
    }

    static MenuDailyRewardCell Day(int day, Sprite picture)
    {
        // Days count from 1, cells from 0. Day 5 gives 4 / 3: row 1, column 1, so x is 0 and y is
        // 268 - 204 = 64.
        var (row, column) = Math.DivRem(day - 1, Columns);
        var icon = Kit.Icon(picture, 104).Sized(124, 104).At(0, 2);
        var cell = Cell("menu/row_cream", DaySize, icon, Kit.Row(6, Amounts(day, height: 30)).At(0, -64));
        cell.Rect.At((column - 1) * (DaySize.X + Gap), TopRowY - row * (DaySize.Y + Gap));
        return cell;
    }

    static MenuDailyRewardCell FinalDay()
    {
        var cell = Cell(
            "menu/row_gold",
            LastDaySize,
            Kit.Picture("menu/gift_pile").Sized(324, 180).At(-100, -18),
            Kit.Column(6, Amounts(LastDay, height: 52)).At(175, -14));
        // Goes down from the middle of the top row past one and a half cards, two gaps and half of
        // this card: 268 - 291 - 20 - 118 = -161. This holds for exactly two rows above.
        cell.Rect.At(0, TopRowY - 1.5f * DaySize.Y - 2 * Gap - LastDaySize.Y / 2);
        return cell;
    }

    static MenuDailyRewardCell Cell(Sprite card, Vector2 size, params IEnumerable<Node> reward)
    {
        // The reward has a layer of its own, so it can be changed apart from the day's label and
        // the two covers.
        var cell = new MenuDailyRewardCell
        {
            content = Kit.Layer("Reward", reward),
            fog = Cover(Color.Hex("#33246bb8")).Holding(Kit.Icon("menu/claimed", 96)),
            hintFog = Cover(Color.White.WithAlpha(0.16f)),
        };
        var label = Kit.Label(Theme.Body.Sized(26), DaySize.X - 30, 36, out cell.label).Pinned(Anchor.Top, 0, -28);
        return Kit.Panel(card, size.X, size.Y, cell.content, label, cell.hintFog, cell.fog).Add(cell);

        static RectNode Cover(Color color) => Kit.Picture("ui/rounded").Colored(color).Stretched(4);
    }

    static List<RectNode> Amounts(int day, float height)
    {
        // Kinds the gift does not contain are left out, so a row or column holds amounts above
        // zero only.
        var gift = LawDailyReward.GiftOf(day);
        (string Icon, int Count)[] parts =
            [(PopupParts.Coin, gift.Coins), (PopupParts.Energy, gift.Energy), (PopupParts.Gem, gift.Gems)];
        return [.. parts.Where(part => part.Count > 0).Select(part => Amount(part.Icon, $"{part.Count}"))];

        RectNode Amount(Sprite icon, string count)
        {
            // The last day's amounts stand in a column, where an equal width keeps their icons in
            // line: 1.82 * 52, about 95. In a row each label is as wide as its number needs: two
            // digits at height 30 take 38.4.
            var digits = day == LastDay ? 3 : count.Length;
            var width = (0.54f * digits + 0.2f) * height;
            var label = Kit.Label(Theme.Label.Sized(0.8f * height), width, 1.1f * height, count);
            return Kit.Row(0, Kit.Icon(icon, height), label);
        }
    }
}
