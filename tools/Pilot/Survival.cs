/*
 * Plays a survival run from a prepared save until game over or the time limit, then reports its
 * figures. Run sets up the game and judges the result, PlayToTheEnd steps the player and takes the
 * revives, and GoHome returns to the menu. The figures are read before GoHome leaves the scene.
 */
using System.CommandLine;
using Tornelo.BattleModes;

namespace Tornelo.Pilot;

/// <summary>One survival run of a player halfway through the story, who takes a revive for a video.</summary>
static class Survival
{
    const int EarliestWave = 6;
    const int LatestWave = 24;
    const float LongestRunSeconds = 30 * 60;

    static readonly PreparedSave MidGame = new() { Chapter = 4, Level = 3 };

    public static Command Command() =>
        new Command("survival", "Plays one survival run from a mid-game save") { Verb.Seed }
            .Does((given, report) => Run(given.GetValue(Verb.Seed), report));

    static void Run(int seed, Report report)
    {
        using var game = new GameDriver { Seed = seed };
        game.Start(MidGame);
        game.WaitForMenu();
        game.EnterSurvival();
        var run = game.Survival;

        var start = Clock.GameTime;
        PlayToTheEnd(game, run, start);
        var wave = run.worldController.currentTurnId;
        report.Set("wave", wave);
        report.Set("seconds", Clock.GameTime - start);
        report.Set("score", run.dataProcessor.score);
        report.Set("coins", run.dataProcessor.bonusCoin);
        // Require only notes a complaint, so a run that timed out still gets its wave checked;
        // waves 6 and 24 both pass, 25 does not.
        report.Require(run.IsGameover, $"the run was still going after {LongestRunSeconds} s");
        report.Require(wave is >= EarliestWave and <= LatestWave, $"it ended outside waves {EarliestWave} to {LatestWave}");
        if (run.IsGameover)
            GoHome(game, run);
    }

    static void PlayToTheEnd(GameDriver game, SurviveBattleController run, double start)
    {
        var player = new Player(game);
        var announced = -1;
        // The limit of 1800 s is game time and is checked between rounds of the loop, so a revive
        // under way can carry the run past it.
        while (!run.IsGameover && Clock.GameTime - start < LongestRunSeconds)
        {
            player.Step();
            if (run.IsPlaying && run.worldController.currentTurnId != announced)
            {
                announced = run.worldController.currentTurnId;
                Console.WriteLine($"{Clock.GameTime - start,5:0} s  wave {announced,2}  {run.worldController.currentTurnName}");
            }

            if (!run.IsWaitSaveMe)
                continue;

            Console.WriteLine($"{Clock.GameTime - start,5:0} s  hit, and revived");
            // The pointer is let go first, since the player's steps may have left it pressed and
            // the button needs a click of its own.
            player.LetGo();
            game.Click(run.ui.saveMePopup.rewardVideoBtn);
            game.WaitUntil(() => game.ShowsAd);
            game.SitThroughAd();
            game.WaitUntil(() => !run.IsWaitSaveMe);
        }

        player.LetGo();
    }

    static void GoHome(GameDriver game, SurviveBattleController run)
    {
        game.Click(run.ui.gameoverPopup.homeButton.button);
        game.WaitUntil(() => game.ShowsAd || game.IsChangingScene);
        // Either an ad or the scene change may come first; after a change, an ad still gets a
        // short wait, and its absence is no error.
        game.TryWaitUntil(() => game.ShowsAd, 1);
        game.LeaveAd();
        game.WaitForMenu();
    }
}
