/*
 * Builds the middle of the home screen: the chapter box, the swipe hint and its guide, and a
 * column of buttons at either side. Build creates the controller first, since the helpers write
 * their parts straight into its fields, and attaches it to the finished layer. The side columns
 * start beyond the screen's edges, and the chapter box and the swipe layers start inactive, so
 * showing them is left to running code. Rows and insets come from HomeLayout.
 */
using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.Menu;
using static Tornelo.Scenes.HomeLayout;

namespace Tornelo.Scenes;

static class HomeCentreBuilder
{
    /// <summary>
    /// GuideBuilder also works out its spotlight from this row, so button and spotlight move
    /// together. RowY(2) is -204 - 212 = -416.
    /// </summary>
    public const int SurvivalRow = 2;

    public static RectNode Build(out MenuCenterController centre)
    {
        centre = new();
        centre.leftPart =
            LeftSide(Collector(out centre.offEarningUpdater).Pinned(Anchor.TopLeft, ButtonInset + 6, -560));
        // Rows 0 to 2 put the middles of the buttons 204, 310 and 416 below the top of the column.
        centre.rightPart = RightSide(
            Hinted(Theme.Extra, "icons/wheel", "ui/badge", new(42, 42), out centre.luckyWheelBtn).InRightRow(0),
            Kit.IconButton(Theme.Extra, "icons/trophy", ButtonSize, out centre.leaderboardButton).InRightRow(1),
            Hinted(Theme.Warn, "icons/flame", "menu/tag_gold", new(88, 40), out centre.survivalButton)
                .InRightRow(SurvivalRow));
        // The bubbles can be pinned only now that Hinted has set hintRoot. The wheel's is a badge
        // at the corner, the survival button's a tag along the bottom edge.
        centre.luckyWheelBtn.hintRoot.Rect.Pinned(Anchor.TopRight, -10, -6);
        centre.survivalButton.hintRoot.Rect.Pinned(Anchor.Bottom, 0, -6);
        return Kit.Layer(
                "Centre",
                GuideBuilder.Swipe(out centre.swipeGuideMask),
                ChapterBox(out centre.arenaState).Pinned(Anchor.Top, 0, -340),
                SwipeHintBuilder.Build(out centre.swipeTutorial).At(0, -16),
                centre.leftPart,
                centre.rightPart)
            .With(centre);
    }

    static RectNode ChapterBox(out MenuArenaBox box)
    {
        box = new();
        // The first chapter's picture only fills the place at first; the image is handed to the
        // box, which can change it.
        var picture = Kit.BareButton(
            304,
            214,
            out box.areaBtn,
            Kit.Picture("chapter01/thumbnail", out box.thumbnail),
            Kit.Picture("ui/frame").Stretched());
        var progress = ResultWidgets.ChapterBar(380, out box.areaLevel);
        // ChapterBar must run first: it sets box.areaLevel, and this line writes the number's
        // label into that object.
        var number = Kit.Label(Theme.Label.Sized(30), 360, 42, out box.areaLevel.areaIdTitle);
        return Kit.Box("ChapterBox", 460, 400, number.At(0, 178), picture.At(0, 46), progress.At(0, -136))
            .With(new Group(), out box.canvasGroup)
            .With(box)
            .Inactive();
    }

    static RectNode Hinted(Sprite face, Sprite icon, Sprite bubble, Vector2 bubbleSize, out HintAvailableButton hinted)
    {
        // Must exist before the bubble is built, because the out arguments below write into its
        // fields.
        hinted = new();

        // The bubble sticks out of its button, and a click on it must not fall through and start a battle.
        var hint = Kit.Picture(bubble)
            .Sized(bubbleSize.X, bubbleSize.Y)
            .Holding(Kit.Label(Theme.Small.Sized(22), bubbleSize.X - 8, 32, out hinted.hintMsg))
            .With(new HitArea())
            .With(new BubbleScale { pScale = 1.18f, delay = 0.8f, ignoreTimeScale = true }, out hinted.hintRoot);
        // The inner button is not handed out; callers get the HintAvailableButton, which is put on
        // the same node.
        return Kit.IconButton(face, icon, ButtonSize, out _).Holding(hint).With(hinted);
    }

    /// <summary>
    /// Makes the round button for collecting offline coins, with its countdown ring, the amount on
    /// a tag and a caption.
    /// </summary>
    static RectNode Collector(out OffEarningUpdater collector)
    {
        const float Disc = 108;
        collector = new();
        var ring = Kit.Icon("ui/ring", Disc - 10, out collector.countDownfiller).Colored(Theme.Gold);
        // With a clockwise fill, the ring can show the countdown as a growing or shrinking arc.
        collector.countDownfiller.Fill = ImageFill.Clockwise;
        // The caption, 124 wide, sticks out of the 108 by 158 button at the sides and reaches 12
        // below it, so it has a hit area of its own. CoinSource lies at the disc's middle, also
        // raised by 18; keep the two in step.
        return Kit.BareButton(
                Disc,
                Disc + 50,
                out collector.collectButton,
                Kit.Box(
                        "Disc",
                        Disc,
                        Disc,
                        Kit.Icon("menu/collector", Disc),
                        ring,
                        Kit.Icon("icons/offline", 70).At(0, 4),
                        Shine(70, 70, out collector.flashLight))
                    .At(0, 18),
                Kit.Picture("menu/tag_green").Sized(112, 44).At(0, -40)
                    .Holding(Kit.Digits(28, out collector.coinNumber)),
                Kit.Label(Theme.Small.Sized(21), 124, 30, out collector.collectText)
                    .At(0, -76)
                    .With(new HitArea(), new LocalizedLabel(() => LocalizeManager.commonLocalize.collect)))
            .With(collector)
            .Holding(collector.collectPos = new RectNode("CoinSource").At(0, 18));
    }
}
