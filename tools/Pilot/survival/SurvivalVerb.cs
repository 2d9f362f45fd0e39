/*
 * Plays a single survival run from a fixed save and reports how far it came, how long it took and
 * what it earned. Run prints a line for each wave as it begins, then checks that the last wave
 * lies in the expected range.
 */
using System.CommandLine;

namespace Tornelo.Pilot;

/// <summary>One survival run of a player halfway through the story, who takes a revive for a video.</summary>
static class SurvivalVerb
{
    /// <summary>
    /// Both ends count as passing: a run that ends in wave 6 or 24 is accepted, one in 5 or 25 is
    /// not.
    /// </summary>
    const int EarliestWave = 6;
    const int LatestWave = 24;
    const float LongestWaveSeconds = 30 * 60;

    public static readonly PreparedSave MidGame = new() { Chapter = 4, Level = 3 };

    public static Command Command() =>
        new Command("survival", "Plays one survival run from a mid-game save") { Verb.Seed }
            .Does((given, report) => Run(given.GetValue(Verb.Seed), report));

    static void Run(int seed, Report report)
    {
        using var game = new GameDriver { Seed = seed };
        var navigator = new Navigator(game) { WatchesVideos = true };
        game.Start(MidGame);
        navigator.GoHome();
        game.EnterSurvival();

        // The clock is read before play begins, so the reported seconds include the wait for the
        // run to start.
        var (run, world, start) = (game.Survival, game.Survival.worldController, Clock.GameTime);
        navigator.Until(() => run.IsPlaying, 30);
        while (!run.IsGameover)
        {
            var wave = world.currentTurnId;
            Console.WriteLine($"{Clock.GameTime - start,5:0} s  wave {wave,2}  {world.currentTurnName}");
            navigator.Until(() => run.IsGameover || world.currentTurnId != wave, LongestWaveSeconds);
        }

        var result = run.dataProcessor.gameResult;
        report.Set("wave", result.wave);
        report.Set("seconds", Clock.GameTime - start);
        report.Set("score", result.score);
        report.Set("coins", result.bonusCoin);
        report.Require(
            result.wave is >= EarliestWave and <= LatestWave, $"it ended outside waves {EarliestWave} to {LatestWave}");
        navigator.GoHome();
    }
}
