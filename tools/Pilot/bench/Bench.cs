using System.CommandLine;
using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>
/// Measures the player's start, and the steps, frames and memory of the bench's battle, against the game's
/// performance goals; a missed one fails the run.
/// </summary>
static class Bench
{
    const int WarmUpSteps = 20 * Clock.StepsPerSecond;
    const int MeasuredSteps = 60 * Clock.StepsPerSecond;
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 240;

    // A run of its own, because both the first changes and the battle's start are to be timed in a cold process.
    static readonly Option<bool> SceneChanges = new("--scenes") { Description = "Times the scene changes instead" };

    public static Command Command() =>
        new Command("bench", "Measures the heaviest battle") { Verb.Seed, SceneChanges }.Does((given, report) =>
        {
            Action<int, Report> run = given.GetValue(SceneChanges) ? SceneBench.Run : Run;
            run(given.GetValue(Verb.Seed), report);
        });

    static void Run(int seed, Report report)
    {
        // First, while the pilot's own window does not yet compete with the game's.
        using (var starts = new StartBench(HeaviestBattle.Save))
        {
            starts.Run(report);
            starts.Battle(report);
        }

        using (var window = GameWindow.Hidden())
            Battle(seed, report);
        LongBattle.Run(seed, report);
    }

    static void Battle(int seed, Report report)
    {
        using var frames = new FrameMeter();
        using var game = new GameDriver { Seed = seed, Typeface = new SystemTypeface() };
        HeaviestBattle.Launch(game);
        frames.Draw(game.Stage);

        var battle = new HeaviestBattle(game);
        Repeat(WarmUpSteps, game.Step);
        Repeat(WarmUpFrames, StepAndDraw);
        frames.Clear();

        // What loading left behind is not the battle's garbage.
        GC.Collect();
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        var steps = new StepMeter(game);
        Repeat(MeasuredSteps, steps.Measure);
        Repeat(MeasuredFrames, StepAndDraw);

        Console.WriteLine(battle.Describe());
        Console.WriteLine($"A step takes {steps.MeanMilliseconds:F3} ms; a frame of {frames.MeanQuads:F0} quads takes "
            + $"{frames.MeanMilliseconds:F2} ms.");
        report.AtMost("step_ms_p99", steps.Percentile(0.99), 2);
        report.AtMost("step_over_physics", steps.StepOverPhysics, 1.5);
        report.AtMost("own_bytes_per_step", steps.OwnBytesPerStep, 1000);
        report.AtMost("full_collections", GC.CollectionCount(GC.MaxGeneration) - fullCollections, 0);
        report.AtMost("draw_calls", frames.MostDrawCalls, 30);
        report.AtMost("draw_over_plain", frames.DrawOverPlain, 1.2);

        void StepAndDraw()
        {
            game.Step();
            frames.Measure(game.Stage);
        }

        void Repeat(int times, Action step)
        {
            for (var i = 0; i < times; i++)
            {
                battle.KeepUp();
                step();
            }
        }
    }
}
