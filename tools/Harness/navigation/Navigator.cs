using System.Runtime.CompilerServices;
using Tornelo.BattleModes;
using Tornelo.GameData;
using Tornelo.Menu;
using static Tornelo.BattleModes.BattleController;

namespace Tornelo.Harness;

/// <summary>
/// Gets on from any screen by the pointer alone: sits through ads, answers windows and fights whatever battle is
/// running. Every way leads to the home screen, where it waits for its caller.
/// </summary>
/// <param name="reflexes">The player's own, in place of those of its style.</param>
public sealed class Navigator(GameDriver game, PlayStyle style = PlayStyle.Skilled, Reflexes? reflexes = null)
{
    /// <summary>Looks at the screen anew five times a second.</summary>
    const int StepsPerLook = 12;

    readonly Glance screen = new();
    readonly Player player = new(game, style, reflexes);
    int calmLooks;

    /// <summary>Takes the videos that revive, double or give an item. Without it, only what is free is taken.</summary>
    public bool WatchesVideos { get; set; }

    /// <summary>Ends a battle through the pause window instead of fighting it out.</summary>
    public bool LeavesBattles { get; set; }

    /// <summary>On the home screen with nothing over it, for so long that no greeting is still to come.</summary>
    public bool IsHome => calmLooks > 1;

    /// <summary>The time spent away from the game to get energy back, which the steps do not count.</summary>
    public TimeSpan TimeAway { get; private set; }

    /// <summary>One look at the screen, and the click, the fighting or the wait that it calls for.</summary>
    public void Advance()
    {
        screen.Renew(game.Stage);
        var answers = game.ShowsAd || game.IsChangingScene ? [] : Answers.ToWindow(screen, WatchesVideos);
        calmLooks = answers is null && IsMenuAtRest() ? calmLooks + 1 : 0;
        if (answers is null && IsFighting())
        {
            Fight();
            return;
        }

        player.LetGo();
        game.Step();
        if (game.SitThroughAd(byHand: true))
            return;
        if (LeavesBattles && screen.Find<InGamePausePopup>() is { } pause && answers?.Contains(pause.contBtn) == true)
            answers = [pause.homeBtn];
        // What was there at the look may be gone by the time the hand gets there; the next look will tell.
        if (answers?.FirstOrDefault(button => button.Exists() && GameDriver.CanClick(button)) is { } answer)
            game.TryClickByHand(answer, patience: 1);
        game.Step(StepsPerLook);
    }

    /// <summary>Answers whether the condition came true in time. It is asked five times a second.</summary>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        var deadline = game.Time.Now.AddSeconds(seconds);
        while (!condition() && game.Time.Now < deadline)
            Advance();
        player.LetGo();
        return condition();
    }

    public void Until(
        Func<bool> condition, float seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw new TimeoutException($"Not within {seconds} s: {what}. {Whereabouts()}");
    }

    /// <summary>Until the home screen would take a touch. Throws a <see cref="TimeoutException"/> when stuck.</summary>
    public void GoHome(float seconds = 180)
    {
        calmLooks = 0;
        Until(() => IsHome, seconds, "the home screen");
    }

    /// <summary>From anywhere into the next story battle; a player without energy comes back the next day.</summary>
    public InGameController StartBattle()
    {
        GoHome();
        RestIfTired();
        game.Reach(GameDriver.Field, Display.Size / 4);
        game.StartBattle();
        return game.Find<InGameController>();
    }

    /// <summary>On the home screen: without the energy for a battle, looks away for a day.</summary>
    public void RestIfTired()
    {
        if (LawManager.EnergyEnoughStartBattle)
            return;

        // After the clock was set back, the running unit alone may take longer than that.
        var away = TimeSpan.FromDays(1) + TimeSpan.FromSeconds(DataManager.energyUpdater.timeRecoverRemain);
        game.LookAway(away);
        TimeAway += away;
        game.WaitUntil(() => LawManager.EnergyEnoughStartBattle);
        GoHome();
    }

    bool IsMenuAtRest() =>
        screen.Find<MainSceneController>() is { CanStartBattle: true } main && !main.menuController.fog.Node.IsActive;

    // After a win there are still coins to pick up. The intro and the survival mode begin with the first touch.
    bool IsFighting() => screen.Find<BattleController>() switch
    {
        null => screen.Find<IntroBattleAni>() is { IsWaitFirstAction: true } or { IsPlaying: true },
        SurviveBattleController { gameState: InGameState.WaitFirstAction } => true,
        var battle => battle.gameState is InGameState.PreparePlay or InGameState.Playing or InGameState.Finished
            or InGameState.Teleporting or InGameState.WaitGetBossBonus,
    };

    void Fight()
    {
        if (LeavesBattles)
            game.Back();
        for (var step = 0; step < StepsPerLook; step++)
            player.Step();
    }

    string Whereabouts()
    {
        var waitsFor = Answers.ToWindow(screen, WatchesVideos)?.OfType<Button>().Select(button => button.Node);
        return $"Scene {game.Scene}, battle {screen.Find<BattleController>()?.gameState}, "
            + $"waiting for [{string.Join(", ", waitsFor ?? [])}]";
    }
}
