/*
 * Tests the services that surround the scenes: scene changes, the back key, sound and vibration
 * switches, and server time. Every test starts from a running game in an empty scene and steers it
 * through the game's static entry points. RegisterScene adds scenes whose Controller records the
 * data handed to it, so the scene tests can see what arrived and how often.
 */
using Mirkan.Common;
using Mirkan.DeviceInput;
using Mirkan.Scene;
using Tornelo.Foundation;

namespace Tornelo.Tests;

public sealed class ShellTests : IDisposable
{
    readonly TestGame game = TestGame.InEmptyScene();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_scene_change_runs_at_speed_0_hands_over_its_data_and_refuses_a_second_request()
    {
        var controller = RegisterScene("Next");
        var old = BareStage.Put(new Node("Old"));
        Clock.GameSpeed = 0;
        GameLoadManager.Required.ChangeScene("Next", false, 0.25f, 0.25f, "hello");
        // The change takes 0.25 s out and 0.25 s in. At 0.4 s it is still under way, so the second
        // request must be refused and something must still cover the screen; at 0.6 s it is over
        // and the cover is gone.
        game.Wait(0.4f);
        GameLoadManager.Required.ChangeScene("Empty", false, 0, 0);
        Assert.NotNull(Input.HitTest(Display.Size / 2));
        game.Wait(0.2f);

        Assert.Equal(("Next", false, false), (game.Scene, game.IsChangingScene, old.Exists()));
        Assert.Equal(["hello"], controller.Data);
        Assert.Contains("Changing Scene, can not change to scene Empty", game.LogLines);
        Assert.Null(Input.HitTest(Display.Size / 2));
    }

    [Fact]
    public void A_scene_added_beside_the_current_one_can_be_removed_alone()
    {
        var controller = RegisterScene("Extra");
        var (loader, own) = (GameLoadManager.Required.sceneLoadManager, BareStage.Put(new Node("Own")));
        loader.LoadAdditiveScene(
            "Extra", root => loader.RemoveAddedScene(root, false, 0, 0, false), true, 0.1f, 0.1f, "x");
        game.Wait(1);
        Assert.Equal(["x"], controller.Data);
        Assert.Equal((false, true), (controller.Exists(), own.Exists()));
    }

    [Fact]
    public void The_back_key_goes_to_the_newest_living_handler_and_then_rests()
    {
        var heard = "";
        var gone = BareStage.Run(new());
        BackPressEvent.AddSwallowBackPressListener(() => heard += "a");
        BackPressEvent.AddSwallowBackPressListener(() => heard += "b");
        // This handler is the newest but belongs to a component that is destroyed below, so the
        // key has to pass over it to "b".
        BackPressEvent.AddSwallowBackPressListener(gone.StopRoutines);
        BackPressEvent.AddAnyBackPressListener(() => heard += "*");
        gone.Node.DestroyNow();
        for (var press = 0; press < 3; press++)
        {
            game.Back();
            game.Wait(0.3f);
        }

        // Three presses 0.3 s apart are answered twice, because the key rests between answers. "b"
        // does not let the press through to the older "a", while the listener for any press hears
        // it too.
        Assert.Equal("b*b*", heard);
    }

    [Fact]
    public void The_switches_act_at_once_outlast_a_second_service_and_are_kept()
    {
        var source = BareStage.Put(new Node("Music")).Add(new AudioSource { Loop = true });
        SoundManager.PlayBgm(source, "music_chapter01");
        // A second SoundManager joins the first while music plays; the switch must still reach the
        // source that was started before.
        BareStage.Put(new Node("Copy").With(new SoundManager()));
        SoundManager.TurnMusic(false);
        Assert.Empty(game.Sound.Playing);
        SoundManager.TurnMusic(true);
        Assert.Equal([source], game.Sound.Playing);

        SoundManager.TurnSound(false);
        SoundManager.PlaySE(source, "ui_click");
        DeviceVibrateManager.VibratePeek();
        GameSetting.TurnVibrate(false);
        DeviceVibrateManager.VibratePop();
        Assert.Equal(0, game.Sound.TimesPlayed("ui_click"));
        // The one vibration is from VibratePeek; VibratePop comes after the switch and must add
        // none.
        Assert.Equal([60], game.Services.Vibrations);

        game.Restart();
        Assert.Equal(
            (false, true, false), (SoundManager.isSoundOn, SoundManager.isMusicOn, DeviceVibrateManager.allowVibrate));
    }

    [Fact]
    public void Server_time_is_local_and_unavailable_from_a_failed_check_to_the_next_good_one()
    {
        game.WaitUntil(() => TimeUtils.IsAvailable);
        game.Services.Failing = Harness.Service.Backend;
        // Coming back to the game brings on a new time check, which fails because the backend
        // does.
        game.LookAway(TimeSpan.FromSeconds(5));
        game.Wait(1);
        Assert.False(TimeUtils.IsAvailable);

        game.Services.Failing = Harness.Service.None;
        game.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        // 23:30 UTC on 1 January is 01:30 on 2 January two hours to the east. Hence 20270102, and
        // day 20820 counted from 1970, where UTC would give 20819.
        game.Time.Now = new(2027, 1, 1, 23, 30, 0, TimeSpan.Zero);
        game.WaitUntil(() => TimeUtils.IsAvailable, seconds: 301);
        Assert.Equal(20270102, TimeUtils.Required.todayTimeDebug);
        Assert.Equal(20820, UDateTimeUtils.nDayFrom1970_Of(TimeUtils.ToDayInternetTime));
    }

    Controller RegisterScene(string name)
    {
        // Made here and not in the scene's factory, so that a test holds the controller before the
        // scene loads and can still read it after the scene is gone.
        var controller = new Controller();
        game.Stage.Scenes.Register(name, () => new Node(name) { Tag = SceneConst.RootTag }.With(controller));
        return controller;
    }

    sealed class Controller : BaseSceneController
    {
        /// <summary>
        /// One entry per call of SetupData, so comparing with a list of one also proves that it was
        /// called once.
        /// </summary>
        public List<string?> Data { get; } = [];

        public override void SetupData(string? jsonData) => Data.Add(jsonData);
    }
}
