/*
 * Assembles the story battle's interface around a world that is already built and returns the
 * controller that joins them. The pop-ups are created first, because the canvases then take their
 * nodes, and the HUD fills the shared state UI through out parameters. One root gathers the
 * canvases, touch pad and audio, and also carries the data processor and the UI as components. The
 * world is only referenced here, so its node is not part of the returned tree.
 */
using Quendra.Localize;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The story battle's controller with its touch pad and screens.</summary>
public static class StoryBattleBuilder
{
    /// <summary>
    /// Also sets the gem counter's place: it moves left by half of what the coin pill has over this
    /// width, so a difference of 20 shifts it by 10.
    /// </summary>
    const float GemPillWidth = 152;

    /// <summary>Add the result's node to the scene.</summary>
    public static InGameController Build(WorldController world)
    {
        var ui = new InGameUI
        {
            stateUI = new(),
            startBySkillPopup = SkillOfferBuilder.Build(),
            pausePopup = PauseBuilder.Build(),
            saveMePopup = ReviveBuilder.Build(),
            bossBonusPopup = RewardBuilder.BossBonus(),
            gameoverPopup = ResultBuilder.Build(),
            arenaRewardPopup = RewardBuilder.ChapterReward(),
            newAdventureUI = RewardBuilder.ClosingStory(),
        };
        var hud = Kit.Canvas(
            "BattleHud",
            CanvasOrder.Hud,
            Kit.Picture("ui/plain", out ui.fog).Stretched().Colored(Theme.Night.WithAlpha(0)).Inactive(),
            HudWidgets.BossWarning(out ui.stateUI.bossWarningBorder),
            SkillOfferBuilder.BuffButtons(out ui.buffSkillUI),
            Hud(ui.stateUI, world, out ui.pauseBtn));
        // Flights comes after the HUD canvas is built, so the state UI it receives already has the
        // HUD's widgets in it.
        var popups = Kit.Canvas(
            "BattlePopups",
            CanvasOrder.Popups,
            ui.startBySkillPopup.Node,
            ui.pausePopup.Node,
            ui.saveMePopup.Node,
            ui.bossBonusPopup.Node,
            ui.gameoverPopup.Node,
            ui.arenaRewardPopup.Node,
            RewardBuilder.Flights(ui.stateUI));
        var closing = Kit.Canvas("ClosingStory", CanvasOrder.ClosingStory, ui.newAdventureUI.Node);

        var pad = HudWidgets.TouchPad(world.m_cam, out var input);
        var root = new Node("StoryBattle", pad, HudWidgets.Audio(), hud, popups, closing);
        // The initialiser runs before the outer Add, so the data processor and then the UI join
        // the root ahead of the controller.
        return root.Add(new InGameController
        {
            gameState = InGameController.InGameState.WaitFirstAction,
            worldController = world,
            dataProcessor = root.Add(new InGameDataProcessor()),
            input = input,
            ui = root.Add(ui),
        });
    }

    static RectNode Hud(InGameStateUI hud, WorldController world, out Button pause)
    {
        var banner = HudWidgets.BossBanner(out hud.bossFightUI);
        var rect = HudBuilder.Build(
            hud,
            out pause,
            Kit.Box("BannerPlace", 0, 0, banner).At(0, 70),
            HudWidgets.LevelBar(out hud.levelPercent),
            HudWidgets.BossBar(out hud.bossHpPercent));
        // Wide enough that a veteran's five figures and their comma read at more than 0.8 of their size, and as far as
        // the level bar, which begins beside it.
        hud.topLeft.AddChild(HudWidgets.Counter("icons/gem", GemPillWidth, out hud.gemNumber)
            .Pinned(Anchor.TopLeft, HudBuilder.CoinCounterAt.X - (HudWidgets.CoinPillWidth - GemPillWidth) / 2, -106));
        // The banner's face is the Image on the first child of its boss icon, so reordering those
        // children would give the portrait to another picture. Both fields are filled by the calls
        // above.
        Image[] faces = [hud.bossHpPercent.bossIcon, hud.bossFightUI.bossIcon.Node.Children[0].Require<Image>()];
        foreach (var face in faces)
            face.Node.Add(new BossPortrait(face, world));
        return rect.Holding(EnergyCost(out hud.energyCost));
    }

    static RectNode EnergyCost(out InGameEnergyCostState flyUp)
    {
        // Created before its row, because the row's root and group are stored in it; it is then
        // attached to that same root.
        flyUp = new();
        // The label starts empty and takes its text from the delegate, so a cost of 5 reads "-5".
        var cost = Kit.Label(Theme.Huge.Sized(64).Colored(Theme.Sky), 110, 84, "")
            .With(new LocalizedLabel(() => $"-{DataManager.masterData.battleEnergyCost}"));
        flyUp.root = Kit.Row(0, cost, Kit.Icon("icons/energy", 84)).With(new Group(), out flyUp.canvasGroup);
        return flyUp.root.With(flyUp, new Announces()).Inactive();
    }
}
