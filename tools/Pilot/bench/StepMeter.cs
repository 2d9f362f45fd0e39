/*
 * Measure runs one game step with this meter set as the physics probe, so that Enter and Leave
 * bracket the library's work within the step. Both totals are differences of the same Cost
 * reading, so taking library from whole leaves what the game itself spent. The averages need at
 * least one measured step.
 */
using System.Diagnostics;

namespace Tornelo.Pilot;

/// <summary>Times steps and weighs their garbage, with the physics library's share of both kept apart.</summary>
sealed class StepMeter(GameDriver game) : IPhysicsProbe
{
    readonly List<double> milliseconds = [];
    Cost whole;
    Cost library;
    Cost enteredAt;

    public double MeanMilliseconds => milliseconds.Average();

    public double StepOverPhysics => (double)whole.Ticks / library.Ticks;

    /// <summary>The physics library's share of a step, on average.</summary>
    public double PhysicsMilliseconds =>
        Stopwatch.GetElapsedTime(0, library.Ticks).TotalMilliseconds / milliseconds.Count;

    public double OwnBytesPerStep => (double)(whole.Bytes - library.Bytes) / milliseconds.Count;

    /// <summary>
    /// Takes a share from 0 to 1 and rounds the rank down: 0.5 of ten steps gives index 4, the
    /// fifth shortest.
    /// </summary>
    public double Percentile(double share) => milliseconds.Order().ElementAt((int)(share * (milliseconds.Count - 1)));

    /// <summary>Moves the game one step on.</summary>
    public void Measure()
    {
        game.Stage.Physics.Probe = this;
        var before = Cost.Now;
        game.Step();
        var cost = Cost.Now - before;
        game.Stage.Physics.Probe = null;
        whole += cost;
        milliseconds.Add(Stopwatch.GetElapsedTime(0, cost.Ticks).TotalMilliseconds);
    }

    void IPhysicsProbe.Enter() => enteredAt = Cost.Now;

    /// <summary>
    /// Adds up over a step's many calls; a single start is held, so pairs must not nest.
    /// </summary>
    void IPhysicsProbe.Leave() => library += Cost.Now - enteredAt;

    readonly record struct Cost(long Ticks, long Bytes)
    {
        public static Cost Now => new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

        public static Cost operator +(Cost a, Cost b) => new(a.Ticks + b.Ticks, a.Bytes + b.Bytes);

        public static Cost operator -(Cost a, Cost b) => new(a.Ticks - b.Ticks, a.Bytes - b.Bytes);
    }
}
