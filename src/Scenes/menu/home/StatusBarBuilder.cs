/*
 * Builds the home screen's status bar as an inactive layer: coin, gem and energy counters on top,
 * navigation buttons on the left, the settings button on the right. Build creates the
 * MenuStatusBar first, because the helpers write the controls they make straight into its fields
 * through out arguments. Counter makes the shared pill for all three readings, and Energy wraps
 * one with a countdown below it. The top part starts off-screen, so whoever activates the layer
 * must also bring that part in.
 */
using MirkaUtils.Render2D;
using Tornelo.Foundation;
using Tornelo.Menu;
using static Tornelo.Scenes.HomeLayout;

namespace Tornelo.Scenes;

static class StatusBarBuilder
{
    const float TopHeight = 120;
    const float CounterY = -48;
    const float PlusSize = 42;

    public static RectNode Build(out MenuStatusBar bar)
    {
        bar = new() { settingPopup = SettingsBuilder.Build() };
        // Pivoted on its top edge and pinned 120 above the screen's, so it is parked just out of
        // sight; y = 0 shows it fully. The counters span 10–252, 256–456 and 460–616, which leaves
        // gaps of 4: widening one means moving its neighbours.
        bar.topPart = Kit.Box(
                "Top",
                Display.Width,
                TopHeight,
                // Room for a veteran's 1,234,567 coins and 12,345 gems at full size, and for three digits of energy.
                Counter("icons/coin", 242, out bar.coinNumber, out bar.buyCoinBtn)
                    .Pinned(Anchor.TopLeft, 131, CounterY),
                Counter("icons/gem", 200, out bar.heartNumber, out bar.buyGemBtn).Pinned(Anchor.TopLeft, 356, CounterY),
                Energy(out bar.energyState).Pinned(Anchor.TopLeft, 538, CounterY))
            .Pivoted(Anchor.Top)
            .Pinned(Anchor.Top, 0, TopHeight);
        bar.leftPart = LeftSide(
            Kit.IconButton(Theme.Navigate, "icons/map", ButtonSize, out bar.arenaBtn).InLeftRow(0),
            Kit.IconButton(Theme.Navigate, "icons/cannon", ButtonSize, out bar.cannonBtn).InLeftRow(1),
            Kit.IconButton(Theme.Navigate, "icons/shop", ButtonSize, out bar.shopBtn).InLeftRow(2));
        // The pop-up's node comes before the gear button, so it unfolds behind it.
        bar.rightPart = RightSide(
            Kit.Box(
                    "Settings",
                    80,
                    80,
                    bar.settingPopup.Node,
                    Kit.IconButton(Theme.Navigate, "icons/gear", 80, out bar.settingBtn))
                .Pinned(Anchor.TopRight, -ButtonInset, -56));
        return Kit.Layer("StatusBar", bar.topPart, bar.leftPart, bar.rightPart).With(bar).Inactive();
    }

    static RectNode Energy(out EnergyStateUpdater energy)
    {
        // countDown must exist already, as the label below is written into its text field.
        energy = new() { countDown = new() };
        var counter = Counter("icons/energy", 156, out energy.energyNumber, out energy.buyEnergyBtn);
        var time = Kit.Label(Theme.Small, 130, 34, out energy.countDown.text).At(4, -44).With(energy.countDown);
        return Kit.Box("Energy", counter.Width, counter.Height, counter, time).With(energy);
    }

    /// <summary>
    /// Digits shrink to fit what the icon and plus leave: 242 - 42 - 58 = 142 for coins, but 56 for
    /// energy. Their right end, -45, is the plus icon's left edge (-24 - 21).
    /// </summary>
    static RectNode Counter(Sprite icon, float width, out BlinkScaleObjectNumber counter, out Button buy)
    {
        // The reading stays lit above a pop-up's fog, for rewards to fly to; the button stays under it.
        var reading = Kit.Layer(
                "Reading",
                Kit.Icon(icon, 58, out var image).Pinned(Anchor.Left, 26),
                Kit.Digits(29, out var number, BaseNumber.NumberAlignment.RIGHT)
                    .NoWiderThan(width - PlusSize - 58)
                    .Pinned(Anchor.Right, -PlusSize - 3))
            .With(new Canvas { Order = CanvasOrder.Rewards });
        var amount = new ObjectNumberUI { needReposition = false, bound = reading, icon = image, number = number };
        var pill = Kit.Picture("ui/pill").Sized(width - 16, 50).At(8, 0);
        var plus = Kit.BareButton(60, 72, out buy, Kit.Icon("icons/plus", PlusSize)).Pinned(Anchor.Right, -24);
        counter = new() { objectNumberUI = amount, scaleValue = 0.08f };
        return Kit.Box(icon.Id, width, 60, pill, reading, plus).With(new HitArea(), amount, counter);
    }
}
