using Mirkan.UI;
using MirkaUtils.Render2D;
using Quendra.Localize;
using Tornelo.BattleModes;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The pieces of a battle's display, for the story, the intro and the survival mode.</summary>
public static class HudWidgets
{
    public const float BarWidth = 370;

    public const float CoinPillWidth = 172;

    const float BarHeight = 34;
    const float IndicatorSize = 60;

    const float FreezeWordSize = 52;
    const float FreezeWordWidth = 400;

    /// <summary>From the screen's middle: halfway between the floor and the banner, and right of the power-ups.</summary>
    const float FreezeWordX = 25;

    const float FreezeWordY = -455;

    /// <summary>How far in from the screen's edges a warning frame is solid enough to hide a number, in pixels.</summary>
    const float WarningFrameDepth = 48;

    /// <summary>A canvas of its own, behind all others.</summary>
    public static RectNode TouchPad(Camera camera, out InGameInput input)
    {
        var pad = Kit.Layer("Pad").With(new HitArea()).With(new RectDrag(), out var drag);
        var canvas = Kit.Canvas("TouchPad", CanvasOrder.TouchPad, pad);
        return canvas.With(new InGameInput { canvasRect = canvas, renderCam = camera, _rectDrag = drag }, out input);
    }

    public static Node Audio() => new Node("BattleAudio").With(new AudioSource(), out var source).With(new InGameUIAudio
    {
        mAudioSource = source,
        clickBtnSE = "ui_click",
        uiFadeSE = "ui_fade",
        levelCompletedSE = "level_completed",
        reachMilestoneSE = "milestone",
        receiveCoinSE = "coins_received",
        uiCollideSE = "ui_collide",
    });

    public static RectNode LevelBar(out InGameLevelPercentUI bar) =>
        Bar(bar = new(), "ui/bar_green", "battle/finish_flag");

    public static RectNode BossBar(out InGameBossHPPercentUI bar)
    {
        var track = Bar(bar = new(), "ui/bar_red", "icons/boss");
        var main = bar.filler.Rect;
        var shield = Kit.Picture("ui/bar_blue", out var extra).Sized(main.Width, main.Height).Pivoted(Anchor.Left);
        track.AddChild(shield.Pinned(Anchor.Left, main.AnchoredX).Inactive());
        bar.extraFillers.Add(extra);
        bar.bossIcon.Rect.Sized(72, 72).BringToFront();
        return track;
    }

    /// <summary>Inactive. It shakes about its parent's middle, so the parent is what is placed.</summary>
    public static RectNode BossBanner(out InGameBossFightUI banner)
    {
        var rect = BossBanner("icons/boss", out banner, out var text);
        text.Node.Add(new LocalizedLabel(() => LocalizeManager.labels.boss_fight));

        // A call longer than the English one may run from the badge's edge to a little inside the screen's, and over
        // two close lines that fill the band between the stripes.
        (text.Rect.Size, text.LineHeight) = (new(470, 136), 1);
        return rect;
    }

    /// <summary>The same with a face of its own, and a text that is the caller's to write.</summary>
    public static RectNode BossBanner(Sprite face, out InGameBossFightUI banner, out Text text)
    {
        banner = new() { bossIconPos = -235, textPos = 95 };
        var badge = Kit.Picture("battle/boss_badge", out banner.bossIcon).Holding(Kit.Icon(face, 104));
        banner.bossFightText = Kit.Label(Theme.Huge.Sized(72).Colored(Theme.Gold), 440, 130, out text);
        return Kit.Box(
                "BossBanner",
                Display.Width,
                200,
                Kit.Picture("battle/boss_banner", out banner.bg).Sized(Display.Width + 24, 200).Scaled(1, 0),
                Kit.Layer("Content", badge, banner.bossFightText).With(new Group { Alpha = 0 }, out banner.iconGroup))
            .With(banner, new Announces())
            .Inactive();
    }

    /// <summary>Fills its parent; inactive.</summary>
    public static RectNode BossWarning(out InGameWarningBorder border) => Warning(
        "battle/warning_border_white",
        new(Color.Hex("#ff2440").WithAlpha(0.35f), Color.Hex("#ff4d5e")),
        () => LocalizeManager.labels.boss_warning,
        out border);

    /// <summary>Fills its parent; inactive.</summary>
    public static RectNode FreezeWarning(out InGameWarningBorder border)
    {
        var rect = Warning(
            "battle/freeze_border",
            new(Theme.Sky.WithAlpha(0.65f), Color.White),
            () => LocalizeManager.labels.freeze_warning,
            out border);
        (border.randomPhi0, border.f_blink) = (false, 0.6f);

        // A freeze lasts, and balls stand still in it: its word stands in the earth, under the cannon and between the
        // power-ups and the right buff button, where it hides no ball for those seconds.
        var word = border.textParts[0];
        (word.Size, word.Rect.Size) = (FreezeWordSize, new(FreezeWordWidth, 80));
        word.Rect.At(FreezeWordX, FreezeWordY);
        return rect;
    }

    /// <summary>Hangs from its top edge, and is inactive while no power-up runs.</summary>
    public static RectNode ItemColumn(out InGameItemOperatingState column)
    {
        List<BaseItemStateUI> indicators = [.. ItemArt.All.Select(Indicator).OfType<BaseItemStateUI>()];
        var rect = Kit.Box("PowerUps", IndicatorSize, 0, indicators.Select(indicator => indicator.Node));
        column = new() { m_rectTransform = rect, slotSize = IndicatorSize, unuseItemStates = indicators };
        return rect.Pivoted(Anchor.Top).With(column).Inactive();
    }

    public static RectNode CoinCounter(out BlinkScaleObjectNumber counter) =>
        Counter("icons/coin", CoinPillWidth, out counter);

    /// <summary>A dark pill with the icon on its left end.</summary>
    public static RectNode Counter(Sprite icon, float width, out BlinkScaleObjectNumber counter)
    {
        var pill = Kit.Picture("ui/pill").Sized(width, 48).Holding(
            Kit.Icon(icon, 56, out var image).Pinned(Anchor.Left, 18),
            Kit.Digits(31, out var number, BaseNumber.NumberAlignment.RIGHT)
                .NoWiderThan(width - 62)
                .Pinned(Anchor.Right, -16));
        var amount = new ObjectNumberUI { needReposition = false, bound = pill, icon = image, number = number };
        return pill.With(amount, new Group(), new BallsShowThrough())
            .With(new BlinkScaleObjectNumber { objectNumberUI = amount, scaleValue = 0.1f }, out counter);
    }

    public static RectNode Score(out BlinkScaleObjectNumber counter)
    {
        var rect = Kit.Digits(68, out var number).NoWiderThan(300);
        var amount = rect.Add(new ObjectNumberUI { needReposition = false, bound = rect, number = number });
        return rect.With(new Group(), new BallsShowThrough())
            .With(new BlinkScaleObjectNumber { objectNumberUI = amount }, out counter);
    }

    /// <summary>A panel for three lines of story.</summary>
    public static RectNode StoryText(out IntroSerif serif)
    {
        serif = new();
        var text = Kit.Label(Theme.Label.Sized(36), 604, 132, out serif.serifText).Aligned(Anchor.TopLeft);
        return Kit.Picture(Theme.VioletPanel).Sized(672, 206).Holding(text).With(serif);
    }

    static RectNode Bar(FillingBar bar, Sprite filling, Sprite icon)
    {
        var track = Kit.Bar(filling, BarWidth, BarHeight, out bar.filler);
        bar.maxWidth = bar.filler.Rect.Width;
        var face = Kit.Icon(icon, 62, out bar.bossIcon).Pinned(Anchor.Right, 14, 3);

        // The bar is read now and then; a ball's number is read at once, so the ball wins while it passes.
        return track.Holding(face).With(bar, new Group(), new BallsShowThrough());
    }

    static RectNode Warning(Sprite frame, Gradient blink, Func<string> words, out InGameWarningBorder border)
    {
        var unseen = Color.White.WithAlpha(0);
        var edges = Kit.Picture(frame, out var image).Stretched().Colored(unseen)
            .With(new Group(), new BallsShowThrough { band = WarningFrameDepth });
        var label = Kit.Label(Theme.Huge.Sized(64), 600, 90, out var text).Colored(unseen).At(0, -100);
        border = new() { blinkColor = blink, parts = [image], textParts = [text] };
        return Kit.Layer("Warning", edges, label.With(new LocalizedLabel(words), new Announces()))
            .With(border)
            .Inactive();
    }

    static BaseItemStateUI? Indicator(ItemArt item)
    {
        BaseItemStateUI? indicator = item.Type switch
        {
            ItemType.I_03_Coin or ItemType.I_10_SuperCannon => null,
            ItemType.I_00_Shield or ItemType.I_23_Clone => Counted(item),
            _ => Timed(item),
        };
        indicator?.type = item.Type;
        indicator?.Rect.Pinned(Anchor.Top).With(new Group(), new BallsShowThrough()).Inactive();
        return indicator;
    }

    static QuantityItemStateUI Counted(ItemArt item)
    {
        var count = Kit.Label(Theme.Label.Sized(28), 60, 40, out var text).Aligned(Anchor.Left).At(62, -2);
        var rect = Kit.Icon(item.Icon, IndicatorSize).Holding(count);
        return rect.Add(new QuantityItemStateUI { m_rectTransform = rect, quantityText = text });
    }

    static TimeCountItemStateUI Timed(ItemArt item)
    {
        var indicator = Kit.Box(
                item.Name,
                IndicatorSize,
                IndicatorSize,
                Kit.Icon("ui/circle", IndicatorSize + 8).Colored(Theme.Plum),
                Kit.Icon("ui/circle", IndicatorSize + 2, out var ring).Named(TimeCountItemStateUI.RingName),
                Kit.Icon(item.Icon, IndicatorSize - 6))
            .Add(new TimeCountItemStateUI());
        ring.Fill = ImageFill.Clockwise;
        indicator.SetupComponentPointer();
        return indicator;
    }
}
