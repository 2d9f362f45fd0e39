/*
 * Builds the home screen's upgrade panel, with the fire speed card on the left and the fire power
 * card on the right. Build creates the panel, parks it below the screen and leaves it inactive;
 * Card fills a MenuBotInfoCard with the texts, button, arrow, shine and particles it will drive.
 * CardArea gives each card's place, and Card positions itself from the same value, so other code
 * can ask where a card is without searching the tree.
 */
using Tornelo.Menu;
using static Tornelo.Menu.MenuBotInfoCard;

namespace Tornelo.Scenes;

static class UpgradePanelBuilder
{
    const float CardWidth = 340;
    const float CardHeight = 244;
    const float CardY = Theme.BannerHeight + 16 + CardHeight / 2;
    /// <summary>
    /// Reaches 12 above the cards, which start 16 above the banner: BannerHeight + 16 + 244 + 12.
    /// </summary>
    const float Height = CardY + CardHeight / 2 + 12;
    const float ButtonWidth = 316;
    const float ButtonHeight = 84;

    /// <summary>Where a card stands on the screen while the panel is shown.</summary>
    public static Area CardArea(AbilityType type) => Area.Around(
        new(Display.Width / 2 + (type == AbilityType.FireSpeed ? -1 : 1) * (CardWidth / 2 + 6), CardY),
        new(CardWidth, CardHeight));

    public static RectNode Build(out MenuBotv2 panel)
    {
        panel = new();

        // A click that just misses a card must not start a battle.
        return panel.root = Kit.Box(
                "Upgrades",
                Display.Width,
                Height,
                Card(AbilityType.FireSpeed, "icons/fire_speed", out panel.speedCard),
                Card(AbilityType.FirePower, "icons/fire_power", out panel.powerCard))
            .Pivoted(Anchor.Bottom)
            .Pinned(Anchor.Bottom, 0, -Height - 40)
            .With(new HitArea(), panel)
            .Inactive();
    }

    static RectNode Card(AbilityType type, Sprite icon, out MenuBotInfoCard card)
    {
        card = new() { type = type };
        var figures = Kit.Picture(Theme.VioletInset).Sized(ButtonWidth, 56).Holding(
            Kit.Label(Theme.Label.Sized(32), ButtonWidth - 30, 46, out card.infoText));
        card.infoText.Wrap = false;
        // The label spans 51 to 169 and the cost at most 172 to 304, so a longer label or wider
        // cost makes them collide.
        var button = Kit.Button(
            Theme.Go,
            ButtonWidth,
            ButtonHeight,
            out card.upgradeBtn,
            HomeLayout.Shine(ButtonWidth - 30, ButtonHeight - 22, out var shine),
            Kit.Icon("icons/arrow", 34).Pinned(Anchor.Left, 28).As(out var arrow),
            Kit.Label(Theme.Label.Sized(26), 118, 44, out card.upgradeBtnText)
                .Aligned(Anchor.Left)
                .Pinned(Anchor.Left, 110),

            // A veteran's five digits of cost fit beside the label.
            Kit.Amount("icons/coin", 36, out card.upgradeNumber)
                .NoWiderThan(132)
                .Pivoted(Anchor.Right)
                .Pinned(Anchor.Right, -12));
        (card.buttonLight, card.upgradeArrow, card.upgradeNumber.padding) = (shine, arrow, 2);
        card.upgradeBtnText.Wrap = false;
        var place = CardArea(type).Centre;
        return Kit.Panel(
                Theme.CreamPanel,
                CardWidth,
                CardHeight,
                Kit.Icon(icon, 62).Pinned(Anchor.TopLeft, 48, -46),
                Title(out card.titleText).Pinned(Anchor.TopLeft, 208, -46),
                figures.At(0, 12),
                button.At(0, -64),
                new RectNode("Burst").At(0, -40).With(Stars(), out card.upgradeParticle))
            .Pinned(Anchor.BottomLeft, place.X, place.Y)
            .With(card);
    }

    /// <summary>
    /// Both cards' titles are set at one size: a cannon's bonus takes the power card's title onto a second line, which
    /// the band beside the icon holds at full size.
    /// </summary>
    static RectNode Title(out Text title)
    {
        var rect = Kit.Label(Theme.Body, 246, 64, out title).Aligned(Anchor.Left);
        title.LineHeight = 1.05f;
        return rect;
    }

    /// <summary>
    /// One short burst thrown upwards, fanned 40 either side of 90, then pulled down: a star
    /// leaving straight up at 760 stops rising after 760 / 1100 = 0.69 s, within the longest
    /// lifetime.
    /// </summary>
    static Particles Stars() => new()
    {
        Sprite = "fx/star",
        Color = Theme.Gold,
        Duration = 0.05f,
        Burst = 18,
        Box = new(240, 30),
        Direction = new(50, 130),
        Speed = new(380, 760),
        Gravity = new(0, -1100),
        Size = new(24, 48),
        EndScale = 0.4f,
        Spin = new(-300, 300),
        Lifetime = new(0.5f, 0.85f),
        OnRealTime = true,
    };
}
