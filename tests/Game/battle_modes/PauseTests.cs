/*
 * Checks the pause: the back key, the three switches in the pop-up, an event that arrives while
 * paused, and a pointer held beyond the window. The game speed is 0 during a pause, but waits
 * still let the pop-up open and close. The tests act through keys, clicks and pointer moves,
 * except where a boss's death has to fall in one exact step and is raised directly.
 */
using Tornelo.BattleModes;
using Tornelo.Foundation;

namespace Tornelo.Tests;

public class PauseTests
{
    [Fact]
    public void The_back_key_pauses_only_a_running_battle_and_continues_it()
    {
        using var game = TestGame.InMenu();
        game.StartBattle();
        // While the battle is still being prepared the key must do nothing.
        game.Back();
        Assert.True(game.Battle.IsPreparePlay);

        game.Wait(1);
        game.Back();
        Assert.Equal((true, 0f), (game.Battle.IsPause, Clock.GameSpeed));
        game.Wait(0.6f);
        game.Back();
        game.Wait(0.6f);
        Assert.Equal((true, 1f), (game.Battle.IsPlaying, Clock.GameSpeed));
        Assert.False(game.Shows<InGamePausePopup>());
    }

    [Fact]
    public void The_switches_take_effect_at_once_and_show_their_state()
    {
        using var game = TestGame.InBattle();
        var pause = game.Battle.ui.pausePopup;
        game.ClickFrantically(game.Battle.ui.pauseBtn);
        game.Click(pause.audioBtn);
        game.Click(pause.vibrateBtn);
        // The music is switched off and on again, so both directions are covered and it alone ends
        // up on.
        game.Click(pause.musicBtn);
        game.Click(pause.musicBtn);

        Assert.Equal(
            (false, true, false), (SoundManager.isSoundOn, SoundManager.isMusicOn, DeviceVibrateManager.allowVibrate));
        Assert.Equal(
            ["icons/sound_off", "icons/music", "icons/vibrate_off"],
            [pause.audioImage.Sprite!.Id, pause.musicImage.Sprite!.Id, pause.vibrateImage.Sprite!.Id]);
    }

    [Fact]
    public void A_boss_beaten_as_the_pause_opens_wins_when_the_player_continues()
    {
        using var game = TestGame.InBattle();
        game.Back();
        // The death is reported in the same step as the pause. For five seconds it must not end
        // the battle, but it must not be lost either.
        BattleEvents.Raise(game.Battle.worldController, "OnMapBossDestroyListener");
        game.Wait(5);
        Assert.True(game.Battle.IsPause);
        game.ClickFrantically(game.Battle.ui.pausePopup.contBtn);
        game.WaitUntil(() => game.Battle.IsFinished, 1);
    }

    [Fact]
    public void A_held_pointer_steers_outside_the_window_and_its_release_there_stops_the_fire()
    {
        using var game = TestGame.InBattle();
        var cannon = game.Battle.worldController.cannonOriginController;
        game.Press(new(460, 400));
        game.Wait(1);
        Assert.Equal(1, cannon.cannonRoot.X, 0.05f);

        // The pointer leaves the window on the left. The cannon has to follow, and the release out
        // there has to be noticed, or it would go on firing.
        game.MovePointer(new(-300, 400));
        game.Wait(0.6f);
        Assert.True(cannon.IsActing && cannon.cannonRoot.X < -2);
        game.Release();
        game.Step();
        Assert.False(cannon.IsActing);
    }
}
