/*
 * Builds the shop pop-up as one column of shelves: the coin and gem counters, three coin packs
 * bought with gems, and a free pack of each currency earned by video. The helpers each make one
 * shelf or card and hand its texts and buttons to the popup or to a MenuShopPack. Quantities and
 * costs are left blank here, to be filled in through those objects. Shelves share one width, so
 * their parts are sized from ShelfWidth and Gap.
 */
using Tornelo.Foundation;
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class ShopBuilder
{
    const float ShelfWidth = 612;
    const float Gap = 9;

    /// <summary>
    /// Position matters: it becomes the coinPackId, and the last entry gets the gold card.
    /// </summary>
    static readonly string[] CoinPictures = ["menu/coins_small", "menu/coins_medium", "menu/coins_large"];

    public static MenuShopPopup Build()
    {
        var popup = new MenuShopPopup { coinPacks = [.. CoinPictures.Select(CoinPack)] };
        var shelves = Kit.Column(
            Gap,
            Kit.Row(
                Gap,
                Counter(PopupParts.Coin, out popup.coinState, out popup.coinBlinkScale),
                Counter(PopupParts.Gem, out popup.gemState, out popup.gemBlinkScale)),
            Heading(Theme.Gold, out popup.coinGroupTitle),
            Kit.Row(Gap, [.. popup.coinPacks.Select(pack => pack.Rect)]),
            FreePack("menu/coins_small", out popup.freeCoin),
            Heading(Color.Hex("#ff9fe0"), out popup.gemGroupTitle),
            FreePack("menu/gems_small", out popup.freeGem));
        // The height follows the column, so a shelf can be added without resizing; the width is
        // fixed and leaves 26 each side of 612.
        MenuPopupFrame.Dialog(popup, Theme.VioletPanel, 664, shelves.Height + 98, shelves.At(0, -19));
        return popup;
    }

    /// <summary>
    /// Two counters and one gap fill a shelf: (612 - 9) / 2 = 301.5 each.
    /// </summary>
    static RectNode Counter(Sprite icon, out ObjectNumberUI counter, out BlinkScale blink) => Kit.Panel(
        Theme.VioletInset,
        (ShelfWidth - Gap) / 2,
        72,
        Kit.Amount(icon, 48, out counter)
            .With(new BlinkScale { scaleValue = 0.25f, scaleDuration = 0.35f }, out blink));

    static RectNode Heading(Color color, out Text text)
    {
        var label = Kit.Label(Theme.Label.Colored(color), 280, 50, out text);
        // Each rule covers 149 to 299 from the middle: 9 clear of the label and 7 short of the
        // shelf's end.
        return Kit.Box("Heading", ShelfWidth, 56, Rule(-224), label, Rule(224));

        RectNode Rule(float x) => Kit.Picture("ui/plain").Colored(color.WithAlpha(0.45f)).Sized(150, 4).At(x, 0);
    }

    static MenuShopPack CoinPack(string picture, int index)
    {
        // Three cards and two gaps fill a shelf: (612 - 18) / 3 = 198.
        const float Width = (ShelfWidth - 2 * Gap) / 3;
        var pack = new MenuShopPack { coinPackId = index };
        var largest = index == CoinPictures.Length - 1;
        var buy = Kit.IconLabelButton(
            Theme.Extra, PopupParts.Gem, Width - 22, 80, out pack.buyButton, out pack.costQuantity);
        var card = Kit.Panel(
            largest ? "menu/row_gold" : "menu/row_cream",
            Width,
            318,
            Kit.Sunburst(170, Color.White).At(0, 70),
            Kit.Icon(picture, 176).At(0, 70),
            Kit.Label(Theme.Heading.Sized(36), Width - 24, 48, out pack.itemQuantity).At(0, -32),
            buy.At(0, -102));
        // Added after the other children, so the sparkle plays over the picture.
        if (largest)
            card.AddChild(Kit.Twinkles(150, 130).At(0, 70));
        return card.Add(pack);
    }

    static RectNode FreePack(Sprite picture, out MenuShopPack pack)
    {
        // No coinPackId is set; the popup tells the free packs apart by the fields that hold them.
        pack = new();
        var watch = Kit.IconLabelButton(
            Theme.Go, PopupParts.Video, 250, 92, out pack.buyButton, out pack.costQuantity);
        return Kit.Panel(
                "menu/row_cream",
                ShelfWidth,
                140,
                Kit.Icon(picture, 150).At(-208, 6),
                Kit.Label(Theme.Heading.Sized(42), 150, 56, out pack.itemQuantity).At(-48, 2),
                watch.At(160, 2))
            .With(pack);
    }
}
