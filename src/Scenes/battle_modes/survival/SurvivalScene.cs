/*
 * Puts together the whole survival scene: world, touch pad, audio, HUD and pop-ups under one
 * tagged root, with the controller on it. The world comes first because the touch pad needs its
 * camera, and the UI object comes before the root because Hud writes its widgets into it. Unlike
 * the story battle's builder, this one places the world's node itself and returns the root node,
 * not the controller.
 */
using Quendra.Localize;
using Tornelo.BattleModes;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

public static class SurvivalScene
{
    public static Node Build()
    {
        var world = SurvivalWorldBuilder.Build();
        var ui = new SurviveBattleUI
        {
            stateUI = new(),
            startBySkillPopup = SkillOfferBuilder.Build(),
            pausePopup = PauseBuilder.Build(),
            saveMePopup = Revive(),
            gameoverPopup = SurvivalResultBuilder.Build(),
        };
        // The arguments are evaluated in order, so by the time the controller is made below, the
        // touch pad has set the input and Hud has filled the UI.
        var root = new Node(
            SceneConst.S3_SURVIVAL_BATTLE,
            world.Node,
            HudWidgets.TouchPad(world.m_cam, out var input),
            HudWidgets.Audio(),
            Hud(ui),
            Kit.Canvas(
                "BattlePopups",
                CanvasOrder.Popups,
                ui.startBySkillPopup.Node,
                ui.pausePopup.Node,
                ui.saveMePopup.Node,
                ui.gameoverPopup.Node));
        root.Tag = SceneConst.RootTag;
        return root.With(new SurviveBattleController
        {
            worldController = world,
            dataProcessor = root.Add(new InGameDataProcessor()),
            input = input,
            ui = root.Add(ui),
        });
    }

    static RectNode Hud(SurviveBattleUI ui)
    {
        var tag = Kit.Picture("ui/pill").Sized(290, 44).Holding(
            Kit.Icon("icons/flame", 54).Pinned(Anchor.Left, 18, 3),
            Kit.Label(Theme.Small.Sized(27).Colored(Theme.Gold), 216, 40, out ui.stateUI.waveUI)
                .At(12, 0)
                .With(Name()));
        // The null stands where the story battle passes its boss banner; the tag with the mode's
        // name follows in place of the bars.
        var hud = HudBuilder.Build(ui.stateUI, out ui.pauseBtn, null, tag);
        // A run neither finds nor counts gems.
        ui.stateUI.topLeft.AddChild(HudWidgets.Counter("icons/gem", 126, out ui.stateUI.gemNumber).Inactive());

        // The title is a child of the swipe hint and so keeps its place relative to it. The fog
        // starts active here, with the night colour's own alpha.
        return Kit.Canvas(
            "BattleHud",
            CanvasOrder.Hud,
            SwipeHintBuilder.Build(out ui.swipeTutorial).At(0, -20).Holding(Title().At(0, 380).With(new Announces())),
            Kit.Picture("ui/plain", out ui.fog).Stretched().Colored(Theme.Night),
            hud);
    }

    static RectNode Title()
    {
        var ribbon = Kit.Ribbon(520, out var name);
        name.Node.Add(Name());
        return Kit.Box(
            "Title",
            0,
            0,
            Kit.Sunburst(520, Theme.Gold.WithAlpha(0.2f)).At(0, 60),
            Kit.Icon("icons/flame", 170).At(0, 110),
            ribbon,
            Kit.Twinkles(480, 200).At(0, 50));
    }

    /// <summary>
    /// Makes a new component on each call, since the HUD's tag and the title's ribbon each need one
    /// on their own label.
    /// </summary>
    static LocalizedLabel Name() => new(() => LocalizeManager.labels.survival_title);

    static SurviveBattleSaveMePopup Revive()
    {
        // Made before Dress is called, because the two labels in its arguments are stored in the
        // popup's fields.
        var popup = new SurviveBattleSaveMePopup();
        return ReviveBuilder.Dress(
            popup,
            Kit.Label(Theme.Title.Sized(48), 520, 62, out popup.levelPercentText).At(0, -2),
            Kit.Label(Theme.Label.Sized(27), 550, 52, out popup.rankText).At(0, -62));
    }
}
