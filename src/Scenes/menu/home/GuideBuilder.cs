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
        var layer = Mask(new(new(50, 356), new(670, 722)), out mask);
        mask.alphaMax = 0.45f;
        return layer;
    }

    public static RectNode Survival(out GuideMaskUI mask)
    {
        var button = new Vector2(
            Display.Width - HomeLayout.ButtonInset, Display.Height + HomeLayout.RowY(HomeCentreBuilder.SurvivalRow));
        var withTag = Area.Around(button - new Vector2(0, 12), new(HomeLayout.ButtonSize, 116));

        // The tag is a little narrower than its button.
        var layer = Mask(withTag, out var made).Fenced(withTag.Grown(-4));

        // A player who would rather not can click it away. A second click must not start the fade over.
        var dismiss = layer.Add(new Button());
        dismiss.Clicked.Add(() =>
        {
            dismiss.Interactable = false;
            made.FadeOut(0, () => dismiss.Interactable = true);
        });
        var bubble = Bubble(out var text)
            .Holding(Kit.Picture("menu/bubble_tail").Turned(90).Pinned(Anchor.Right, 4))
            .Pinned(Anchor.BottomLeft, button.X - 246, button.Y);
        text.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.survival_guide));
        mask = made;
        return layer.Holding(bubble, Hand().Turned(35).Pinned(Anchor.BottomLeft, button.X + 4, button.Y - 112));
    }

    public static RectNode Upgrades(MenuBotv2 panel, out MenuUpgradeTutorial guide)
    {
        var speed = UpgradePanelBuilder.CardArea(AbilityType.FireSpeed);
        var power = UpgradePanelBuilder.CardArea(AbilityType.FirePower);
        var both = new Area(speed.Min, power.Max);
        guide = new() { menuBot = panel };
        return Kit.Layer(
                "UpgradeGuide",
                guide.fog = Spotlight(both, alpha: 0.25f).Fenced(both),
                Mask(speed, out guide.upgradeSpeedMask).Fenced(speed),
                Mask(power, out guide.upgradePowerMask).Fenced(power),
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

    static RectNode Mask(Area lit, out GuideMaskUI mask)
    {
        var layer = Spotlight(lit, alpha: 0);
        return layer.With(mask = new() { parts = [.. layer.AllBelow<Image>()] });
    }

    /// <summary>Shade all round an area of the screen. The pointer passes through it.</summary>
    static RectNode Spotlight(Area lit, float alpha)
    {
        var picture = lit.Grown(Rim);
        return Kit.Layer("Spotlight", Shade("menu/spotlight", picture))
            .Holding(Surroundings(picture).Select(area => Shade("ui/plain", area)))
            .Inactive();

        RectNode Shade(Sprite sprite, Area area) =>
            BoxOver(area, "Shade").With(new Image { Sprite = sprite, Color = Theme.Night.WithAlpha(alpha) });
    }

    /// <summary>Takes every click outside the opening.</summary>
    static RectNode Fenced(this RectNode layer, Area opening) =>
        layer.Holding(Surroundings(opening).Select(area => BoxOver(area, "Fence").With(new HitArea())));

    /// <summary>The rest of the screen in four strips: below, above, to the left and to the right.</summary>
    static Area[] Surroundings(Area inner)
    {
        var (min, max) = inner;
        var (least, most) = Display.Bounds.Grown(2 * Rim);
        return
        [
            new(least, most with { Y = min.Y }),
            new(least with { Y = max.Y }, most),
            new(min with { X = least.X }, max with { X = min.X }),
            new(min with { X = max.X }, max with { X = most.X }),
        ];
    }

    static RectNode BoxOver(Area area, string name) => Kit.Box(name, area.Size.X, area.Size.Y)
        .Pivoted(Anchor.BottomLeft)
        .Pinned(Anchor.BottomLeft, area.Min.X, area.Min.Y);
}
