using Tornelo.BattleWorld;

namespace Tornelo.Pilot;

/// <summary>
/// Holds the bench's battle for a quarter of an hour of game time, without a window, and compares a step's cost in the
/// last minute with the first: what lies on the field by then is not to make a step dearer.
/// </summary>
static class LongBattle
{
    const int Minutes = 15;
    const int StepsPerMinute = 60 * Clock.StepsPerSecond;

    public static void Run(int seed, Report report)
    {
        using var game = new GameDriver { Seed = seed };
        HeaviestBattle.Launch(game);
        var battle = new HeaviestBattle(game);
        var minutes = new List<(StepMeter Steps, double Cpu, int Coins, int Contacts, int Asleep)>();
        for (var minute = 0; minute < Minutes; minute++)
        {
            var steps = new StepMeter(game);
            var cpu = 0.0;
            for (var i = 0; i < StepsPerMinute; i++)
            {
                battle.KeepUp();
                var before = ThreadClock.Now;
                steps.Measure();
                cpu += ThreadClock.Now - before;
            }

            var physics = game.Stage.Physics;
            var asleep = physics.Running.Count(collider => collider.IsAsleep);
            minutes.Add((steps, cpu / StepsPerMinute, WorldEntityFactory.GetListWaitingCollectCoin().Count, physics.Contacts, asleep));
        }

        var (first, last) = (minutes[0], minutes[^1]);
        Console.WriteLine(battle.Describe());
        Console.WriteLine($"Held for {Minutes} minutes, a step went from {first.Cpu:F3} ms of the processor in the first "
            + $"minute to {last.Cpu:F3} ms in the last ({first.Steps.MeanMilliseconds:F3} and "
            + $"{last.Steps.MeanMilliseconds:F3} ms on the wall), the physics library's share from "
            + $"{first.Steps.PhysicsMilliseconds:F3} to {last.Steps.PhysicsMilliseconds:F3} ms; coins on the field from "
            + $"{first.Coins} to {last.Coins} ({last.Asleep} bodies asleep at the end), contacts from {first.Contacts} to "
            + $"{last.Contacts}.");
        // The processor's time, since over a quarter of an hour the load of a shared machine comes and goes.
        report.AtMost("long_battle_growth", last.Cpu / first.Cpu, 1.25);
    }
}
