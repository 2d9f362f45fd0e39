using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.Menu;
using static Tornelo.Menu.MenuBotInfoCard;

namespace Tornelo.Scenes;

/// <summary>The layers that dim the home screen and point at one thing on it. All start inactive.</summary>
static class GuideBuilder
{
    /// <summary>How far the spotlight's picture reaches beyond what it lights.</summary>
    const float Rim = 18;

    /// <summary>The first battle's: the pointer passes through it.</summary>
    public static RectNode Swipe(out GuideMaskUI mask)
    {
        var layer = Mask(new(new(50, 356), new(670, 722)), catchesPointer: false, out mask);
        mask.alphaMax = 0.45f;
        return layer;
    }

    public static RectNode Survival(out GuideMaskUI mask)
    {
        var button = new Vector2(
            Display.Width - HomeLayout.ButtonInset, Display.Height + HomeLayout.RowY(HomeCentreBuilder.SurvivalRow));
        var layer = Mask(Area.Around(button - new Vector2(0, 12), new(HomeLayout.ButtonSize, 116)), true, out var made);

        // A player who would rather not can click it away. A second click must not start the fade over.
        var dismiss = layer.Add(new Button());
        dismiss.Clicked.Add(() =>
        {
            dismiss.Interactable = false;
            made.FadeOut(0, () => dismiss.Interactable = true);
        });
        var bubble = Bubble(out var text).Pinned(Anchor.BottomLeft, button.X - 240, button.Y - 40);
        text.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.survival_guide));
        mask = made;
        return layer.Holding(bubble, Hand().Turned(35).Pinned(Anchor.BottomLeft, button.X + 4, button.Y - 112));
    }

    public static RectNode Upgrades(MenuBotv2 panel, out MenuUpgradeTutorial guide)
    {
        var speed = UpgradePanelBuilder.CardArea(AbilityType.FireSpeed);
        var power = UpgradePanelBuilder.CardArea(AbilityType.FirePower);
        guide = new() { menuBot = panel };
        return Kit.Layer(
                "UpgradeGuide",
                guide.fog = Spotlight(new(speed.Min, power.Max), alpha: 0.25f, catchesPointer: true),
                Mask(speed, catchesPointer: true, out guide.upgradeSpeedMask),
                Mask(power, catchesPointer: true, out guide.upgradePowerMask),
                guide.guideUpgradeSpeed = Pointer(speed, out guide.guideUpgradeSpeedText),
                guide.guideUpgradePower = Pointer(power, out guide.guideUpgradePowerText))
            .With(new Group { Alpha = 0 }, out guide.canvasGroup)
            .With(guide)
            .Inactive();
    }

    static RectNode Pointer(Area card, out Text text) => Kit.Box(
            "Pointer",
            card.Size.X,
            card.Size.Y,
            Bubble(out text)
                .Pinned(Anchor.Top, 0, 92)
                .Holding(Kit.Picture("menu/bubble_tail").Pinned(Anchor.Bottom, 0, -4)),
            Hand().Turned(20).At(34, -128))
        .Pinned(Anchor.BottomLeft, card.Centre.X, card.Centre.Y)
        .Inactive();

    static RectNode Bubble(out Text text) =>
        Kit.Picture("menu/bubble").Sized(330, 116).Holding(Kit.Label(Theme.Body, 286, 84, out text));

    static RectNode Hand() => new(
        "Hand",
        Kit.Icon("icons/hand", 96).With(new MoveSin { skewAngle = 90, amplitude = 16, f = 1.4f, randomPhi0 = false }));

    static RectNode Mask(Area lit, bool catchesPointer, out GuideMaskUI mask)
    {
        var layer = Spotlight(lit, alpha: 0, catchesPointer);
        return layer.With(mask = new() { parts = [.. layer.AllBelow<Image>()] });
    }

    /// <summary>Shade all round an area of the screen.</summary>
    static RectNode Spotlight(Area lit, float alpha, bool catchesPointer)
    {
        var (min, max) = (lit.Min - new Vector2(Rim), lit.Max + new Vector2(Rim));
        var (least, most) = (new Vector2(-2 * Rim), Display.Size + new Vector2(2 * Rim));
        return Kit.Layer(
                "Spotlight",
                Shade("menu/spotlight", min, max, catches: false),
                Shade("ui/plain", least, most with { Y = min.Y }, catchesPointer),
                Shade("ui/plain", least with { Y = max.Y }, most, catchesPointer),
                Shade("ui/plain", min with { X = least.X }, max with { X = min.X }, catchesPointer),
                Shade("ui/plain", min with { X = max.X }, max with { X = most.X }, catchesPointer))
            .Inactive();

        RectNode Shade(Sprite sprite, Vector2 from, Vector2 to, bool catches) => Kit
            .Box("Shade", to.X - from.X, to.Y - from.Y)
            .Pivoted(Anchor.BottomLeft)
            .Pinned(Anchor.BottomLeft, from.X, from.Y)
            .With(new Image { Sprite = sprite, Color = Theme.Night.WithAlpha(alpha), CatchesPointer = catches });
    }
}
