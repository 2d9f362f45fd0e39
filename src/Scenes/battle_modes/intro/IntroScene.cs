using Quendra.Localize;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The story that opens the first run: the hero's last battle, at the sky temple.</summary>
public static class IntroScene
{
    const string IntroMusic = "music_intro";

    const string BossIcon = "chapter10/boss_icon";

    /// <summary>
    /// The power-ups hang below the floor, since the monster's wings and hands reach every corner of the sky.
    /// </summary>
    const float ItemColumnTop = 990;

    /// <summary>Small enough that the shield and all four of the monster's gifts fit above the screen's bottom.</summary>
    const float ItemColumnScale = 0.8f;

    public static Node Build()
    {
        var field = new Battlefield("intro/background", BallBonusCoinType.NoneCoin);
        field.Root.AddChild(IntroScenery.Build(field.Background));
        var hero = new IntroHero(field);
        var boss = IntroBossBuilder.Build(field.Root);
        var canvas = Kit.Canvas(
            "IntroHud",
            CanvasOrder.Hud,
            BattleDisplay(out var display),
            Warning(out var border),
            Kit.Box("BannerPlace", 0, 0, HudWidgets.BossBanner(BossIcon, out var banner, out var bannerText))
                .At(0, 190),
            HudBuilder.BallNumbersInFront(),
            IntroTitle.Build(out var title, out var blaze),
            Scroll(out var serif).At(0, 330).Inactive(),
            SkipButton(out var skip).Pinned(Anchor.BottomRight, -150, 64).Inactive());
        // The call is a sentence on two lines: a little smaller than the story's two words, and over the whole band
        // from the badge to the screen's edge, so that each language's reads at its full size.
        (bannerText.Size, bannerText.Rect.Size, bannerText.LineHeight) = (56, new(480, 136), 1);
        var root = new Node(SceneConst.S1_INTRO) { Tag = SceneConst.RootTag }
            .Holding(Audio(), field.Root, HudWidgets.TouchPad(field.Camera, out var input), canvas);

        var appear = root.Add(new IntroAppearAni
        {
            mapBg = field.Background,
            battleIntroText = title,
            battleIntroEffs = blaze,
            bgFogColor = Color.Hex("#34305e"),
            cannonGroup = hero.Cannon.Node,
            cannonAppearEffs = hero.Arrival,
            cannonAuraBg = hero.Disc,
            boss = boss.Node,
            bossAppearSetup = boss.appearSetting,
            bossFightText = bannerText,
            swipeTutorialText = display.swipeTutorial.text,
            bossFightUI = banner,
            warningBorder = border,
            bossHpUI = display.bossHp,
        });
        appear.ResetAll();
        return root.With(new IntroSceneController
        {
            appearAni = appear,
            battleAni = root.Add(new IntroBattleAni
            {
                ui = display,
                input = input,
                worldCam = field.WorldCam,
                environment = root.Add(new WorldEnvironment()),
                boss = boss,
                cannonOriginController = hero.Cannon,
                tornelo = hero.Gun,
                cannonNormal = hero.PlainGun,
            }),
            newAdventureAni = root.Add(new IntroNewAdventureAni
            {
                serif = serif,
                tornelo = hero.Gun.Node,
                torneloRenderPart = hero.Gun.m_renderController,
                skipButton = skip,
            }),
        });
    }

    static RectNode BattleDisplay(out IntroBattleStateUI display)
    {
        var rect = Kit.Layer(
            "Battle",
            HudWidgets.BossBar(out var bar).Pinned(Anchor.Top, 0, -58).Inactive(),
            HudWidgets.ItemColumn(out var items).Scaled(ItemColumnScale).Pinned(Anchor.TopLeft, 42, -ItemColumnTop),
            SwipeHintBuilder.Build(out var hint).At(0, 50));
        bar.bossIcon.Sprite = BossIcon;
        display = rect.Add(new IntroBattleStateUI { bossHp = bar, itemOperatingState = items, swipeTutorial = hint });
        return rect;
    }

    /// <summary>Its word stands over the banner, because the usual place is where the hero is.</summary>
    static RectNode Warning(out InGameWarningBorder border)
    {
        var rect = HudWidgets.BossWarning(out border);
        border.textParts[0].Rect.AnchoredY = 370;
        return rect;
    }

    /// <summary>The text hangs from the top, so that a line stays where it was typed.</summary>
    static RectNode Scroll(out IntroSerif serif)
    {
        serif = new();
        var text = Kit.Label(Theme.Heading.Sized(36), 548, 170, out serif.serifText).Aligned(Anchor.TopLeft);
        return Kit.Picture("intro/scroll").Holding(text.At(4, -34)).With(serif, new Unrolling());
    }

    static RectNode SkipButton(out Button button) => Kit.Button(
        Theme.Navigate,
        264,
        84,
        out button,
        Kit.Label(Theme.Label, 188, 50, "").At(-22, 0).With(new LocalizedLabel(() => LocalizeManager.labels.skip)),
        Kit.Icon("icons/skip", 42).At(96, 0));

    static Node Audio()
    {
        AudioSource.Prepare(IntroMusic);
        var node = new Node("IntroAudio").With(new AudioSource());
        return node.With(new IntroAudio
        {
            battleTitleAS = node.AddChild(new Node("Title")).Add(new AudioSource { Clip = "intro_title" }),
            bgmSource = node.AddChild(new Node("Music")).Add(new AudioSource { Clip = IntroMusic, Loop = true }),
            cannonAppearSE = "intro_cannon",
            magicReachCannonSE = "intro_curse",
            magicHitCannon = "intro_curse_hit",
            bossSE = "intro_boss_voice",
            hintHero = "intro_hero",
            serif = "typewriter",
        });
    }
}
