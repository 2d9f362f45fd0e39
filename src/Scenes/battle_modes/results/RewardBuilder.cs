/*
 * Builds the scenes that can follow a beaten boss: the bonus box, the chapter's prize, the closing
 * story and the layer over which collected items fly. The two pop-ups share their parts: Showcase
 * sets content between rays and twinkles, VideoOrNothing makes the pair of choices, and Frame
 * closes the whole behind a veil. Each builder creates its component first, because the kit's out
 * parameters fill that component's fields while the nodes are made. Flights differs in that it
 * needs a finished InGameStateUI, whose counters are its targets.
 */
using Tornelo.BattleModes;
using Tornelo.Foundation;
using Tornelo.GameData;
using static Tornelo.BattleModes.InGameBossBonus;
using static Tornelo.Scenes.BattlePopupParts;

namespace Tornelo.Scenes;

/// <summary>What can follow a boss: its bonus, the chapter's reward, and the end of the story.</summary>
public static class RewardBuilder
{
    static readonly Color GemPink = Color.Hex("#ff96da");

    public static InGameBossBonus BossBonus()
    {
        // One row for each kind of bonus, with its large picture, its currency icon and its
        // colours. A new BonusType needs a row here.
        var popup = new InGameBossBonus
        {
            rewardColors =
            [
                new(BonusType.Coin, "menu/coins_medium", "icons/coin", Theme.Gold, Theme.Gold, Theme.Plum),
                new(BonusType.Gem, "menu/gem_pile", "icons/gem", GemPink, GemPink, Theme.Plum),
                new(BonusType.Energy, "menu/energy_pack", "icons/energy", Theme.Sky, Theme.Sky, Theme.Plum),
            ],
        };
        // This showcase and the next keep the same default place, each under a root of its own, so
        // the popup can put one in the other's stead.
        popup.specialBoxRoot = Showcase(
            Theme.Purple,
            Kit.Picture("battle/special_box").Scaled(1.3f),
            Kit.Label(Theme.Title, 600, 64, out popup.specialBoxMsg).At(0, -216));
        // The icon and the number form a line: the icon ends at -80 + 46 = -34, and the
        // left-aligned label starts at 128 - 150 = -22. A longer number grows to the right and
        // leaves the icon where it is.
        popup.rewardRoot = Showcase(
            Color.White,
            Kit.Icon("ui/glow", 640, out popup.lightBg),
            Kit.Picture("battle/special_box_open").Scaled(1.3f).At(0, -30),
            Kit.Icon("menu/coins_medium", 270, out popup.bonusIcon).At(0, 80),
            Kit.Icon("icons/coin", 92, out popup.currencyIcon).At(-80, -270),
            Kit.Label(Theme.Huge.Sized(84), 300, 110, out popup.currencyNumber).Aligned(Anchor.Left).At(128, -270));
        popup.buttonGroup = VideoOrNothing(
            out popup.rewardedButton, out popup.getRewardText, out popup.loseItButton, out popup.loseText);
        popup.visibleRoot = Kit.Layer(
            "Content",
            popup.specialBoxRoot,
            popup.rewardRoot,
            Kit.Ribbon(560, out popup.title).At(0, 400),
            popup.buttonGroup);

        // The flash stands outside visibleRoot and after it, so that it can cover the content and
        // remain when the content is hidden.
        var flash = Kit.Picture("ui/plain", out popup.fade).Stretched().Colored(Color.Hex("#fff6dc")).Inactive();
        Frame(popup, Kit.Veil(out popup.fog), popup.visibleRoot, flash);
        return popup;
    }

    public static InGameArenaRewardPopup ChapterReward()
    {
        // Each prize is a function, so its node is built only when asked for, and each call builds
        // a new one. The prize goes under rewardIconRoot, which starts empty and stands just above
        // the pedestal's middle.
        var popup = new InGameArenaRewardPopup
        {
            rewardRes =
            [
                new(ArenaType.Ad_01_TrainignCamp, () => Prize("menu/coins_large", 330)),
                new(ArenaType.Ad_02_BronzeCastWorkshop, () => Prize(CannonType.Bronze)),
                new(ArenaType.Ad_03_CloneForest, () => Prize(ItemType.I_23_Clone)),
                new(ArenaType.Ad_04_SnowMountain, () => Prize(ItemType.I_22_Freeze)),
                new(ArenaType.Ad_05_SilverArena, () => Prize(CannonType.Silver)),
                new(ArenaType.Ad_06_Factory, () => Prize(ItemType.I_24_MultiDirect)),
                new(ArenaType.Ad_07_TreasureIsland, () => Prize(CannonType.Golden)),
                new(ArenaType.Ad_08_SpookyIsland, () => Prize(ItemType.I_21_Ghost)),
                new(ArenaType.Ad_09_CastleRoyale, () => Prize(CannonType.Royale)),
            ],
            rewardIconRoot = new RectNode("Prize").At(0, -112),
        };
        popup.buttonGroup = VideoOrNothing(
            out popup.rewardedButton, out popup.getRewardText, out popup.loseItButton, out popup.loseText);
        var pedestal = Kit.Picture("menu/pedestal").Scaled(1.25f).At(0, -118);
        // The confirming button and the group of choices are both centred on -290, so they would
        // overlap if shown together. The showcase's own height of 90 is replaced by 130 here.
        popup.visibleRoot = Kit.Layer(
            "Content",
            Showcase(Theme.Gold, pedestal, popup.rewardIconRoot).At(0, 130),
            Kit.Ribbon(560, out popup.title).At(0, 420),
            Kit.Label(Theme.Title.Sized(40), 620, 120, out popup.rewardInfo).At(0, -140),
            Kit.LabelButton(Theme.Go, 320, ButtonHeight, out popup.okBtn, out popup.okText).At(0, -290),
            popup.buttonGroup);
        Frame(popup, Kit.Veil(out _, alpha: 0.9f), popup.visibleRoot);
        return popup;
    }

    public static InGameNewAdventureUI ClosingStory()
    {
        // StoryText fills story.serif, which StoryBeats takes further down, so the text must be
        // made before the layer.
        var story = new InGameNewAdventureUI { serifSE = "typewriter" };
        var text = HudWidgets.StoryText(out story.serif).At(0, -250);

        // The monster beaten, the one behind him still out there, and the road ahead.
        RectNode[] beats =
        [
            Showcase(
                Theme.Gold,
                Kit.Picture("menu/pedestal").Scaled(1.2f).At(0, -150),
                Kit.Picture("menu/trophy_laurel").Scaled(1.5f).At(0, 10)),
            Showcase(
                Color.Hex("#ff5ab0"),
                Kit.Icon("ui/glow", 520).Colored(Theme.Purple.WithAlpha(0.6f)),
                Kit.Icon("chapter10/boss_icon", 250)),
            Showcase(Theme.Sky, Kit.Picture("menu/rocket").Scaled(1.15f).At(10, 10)),
        ];
        // Showcase puts itself at a height of 90. Setting each beat back to zero lets the stage
        // alone decide the height, and all three share one spot.
        var stage = Kit.Box("Beats", 0, 0, beats.Select(beat => beat.At(0, 0))).At(0, 150);
        // With gives back the node and Add the component, so the story is added last to be the
        // result. The sky stands behind an opaque veil's front, which hides the battle.
        return Kit.Layer("ClosingStory", Kit.Veil(out _, alpha: 1), Backdrop(), stage, text)
            .With(new AudioSource(), out story.mAudioSource)
            .With(new StoryBeats { serif = story.serif, beats = beats })
            .Inactive()
            .Add(story);
    }

    /// <summary>A night sky of its own, so that the story ends away from the battle.</summary>
    static RectNode Backdrop() => Kit.Layer(
        "Sky",
        Kit.Icon("ui/glow", 1100).Colored(Theme.Purple.WithAlpha(0.35f)).At(0, 150),
        Kit.Twinkles(Display.Width, Display.Height, perSecond: 5));

    /// <summary>Fills its parent. The display has no counter for energy, which flies out over the top.</summary>
    public static RectNode Flights(InGameStateUI hud)
    {
        // The layer is made empty first because each flight needs it as the root of its cells.
        // Energy has no counter to fly to, so an empty node pinned to the top edge is its target.
        var layer = Kit.Layer("Flights");
        var top = layer.AddChild(new RectNode("Top").Pinned(Anchor.Top));
        return layer.With(new InGameCollectItemEffect
        {
            collectCoin = Flight("icons/coin", hud.coinNumber.iconTransform),
            collectGem = Flight("icons/gem", hud.gemNumber.iconTransform),
            collectEnergy = Flight("icons/energy", top),
        });

        // Adds one animator to the layer and returns it, so three of them share the same node. The
        // prefab is a function that makes a new icon of 68 at each call.
        AnimateCollectItemUI Flight(Sprite icon, Node target) => layer.Add(new AnimateCollectItemUI
        {
            target = target,
            itemRoot = layer,
            itemCellPrefab = () => Kit.Icon(icon, 68),
            cellMoveDuration = new(0.8f, 1.3f),
        });
    }

    /// <summary>
    /// The order of the children is rays, content, twinkles. The box has no size of its own, so the
    /// content is placed around a single point, and a caller may move it with a further At.
    /// </summary>
    static RectNode Showcase(Color light, params IEnumerable<Node> content) =>
        Kit.Box("Showcase", 0, 0, Kit.Sunburst(780, light.WithAlpha(0.32f)))
            .Holding(content)
            .Holding(Kit.Twinkles(480, 380, perSecond: 7))
            .At(0, 90);

    /// <summary>
    /// The box has no size, and the quiet choice hangs 120 below the video button, which puts it at
    /// -410 in the parent.
    /// </summary>
    static RectNode VideoOrNothing(out Button video, out Text videoText, out Button nothing, out Text nothingText) =>
        Kit.Box(
                "Choices",
                0,
                0,
                IconChoice(Theme.Go, "icons/video", ButtonWidth, out video, out videoText),
                TextChoice(out nothing, out nothingText).At(0, -120))
            .At(0, -290);

    /// <summary>
    /// The enum's number is the index into Playable, so the two must keep the same order, and a
    /// value past the end throws. The longer side is brought to 320: a portrait of 400 by 640 would
    /// be scaled by 0.5.
    /// </summary>
    static RectNode Prize(CannonType cannon) => Prize(CannonModel.Playable[(int)cannon].Portrait, 320);

    static RectNode Prize(ItemType item) => Prize(ItemArt.Of(item).Icon, 250);

    // Stands on its parent's position.
    static RectNode Prize(Sprite sprite, float size) =>
        Kit.Picture(sprite).Pivoted(Anchor.Bottom).Scaled(size / MathF.Max(sprite.Size.X, sprite.Size.Y)).At(0, -12);
}
