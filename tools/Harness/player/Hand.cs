namespace Tornelo.Harness;

/// <summary>
/// A person's hand on the mouse. Each reach takes the time that pointing takes a person: a start, and a share of a
/// second for each doubling of the way over the spot it aims at. It sets off and comes to rest smoothly, never goes
/// faster than its top speed, and lands the further from its goal the faster it had to go.
/// </summary>
/// <param name="reflexes">Its top speed and how far a quick reach strays.</param>
/// <param name="seed">For its unsteadiness; the game's own chance is left alone.</param>
public sealed class Hand(Reflexes reflexes, int seed)
{
    /// <summary>A reach's start, and the seconds per bit: about 4.5 bits a second, as people point with a mouse.</summary>
    public const float StartSeconds = 0.1f;
    public const float SecondsPerBit = 0.22f;

    /// <summary>The top speed of a smooth reach over its mean speed.</summary>
    const float PeakOverMean = 1.875f;

    /// <summary>A slow reach still strays by this share of the most.</summary>
    const float LeastStray = 0.25f;

    readonly Random random = PilotChance.For(seed, PilotChance.Hand);
    Reach? reach;
    float goal = float.NaN;
    float x;
    float velocity;

    public float X
    {
        get => x;
        set => (x, velocity, reach, goal) = (value, 0, null, float.NaN);
    }

    /// <summary>The spot that the hand is content to land on: about as wide as it strays.</summary>
    float Spot => MathF.Max(0.05f, 2 * reflexes.AimError);

    /// <summary>How long a person takes to move the pointer that far, with a spot of that width to land on.</summary>
    public static float ReachSeconds(float distance, float spot) =>
        StartSeconds + SecondsPerBit * MathF.Log2(1 + distance / spot);

    /// <summary>The mean speed at which a reach this long goes, as the player would expect of its own hand.</summary>
    public float PaceFor(float distance)
    {

        var seconds = MathF.Max(ReachSeconds(distance, Spot), PeakOverMean * distance / reflexes.HandSpeed);
        return distance / seconds;
    }

    /// <summary>One step's travel from <paramref name="x"/> at <paramref name="speed"/> units a second.</summary>
    public static float Towards(float x, float goal, float speed) =>
        x + Math.Clamp(goal - x, -speed / Clock.StepsPerSecond, speed / Clock.StepsPerSecond);

    /// <summary>Reaches anew when the goal has moved off the spot that the hand aims at.</summary>
    public void Step(float newGoal)
    {

        if (float.IsNaN(goal) || MathF.Abs(newGoal - goal) > Spot / 2)
            Aim(newGoal);

        const float Step = 1f / Clock.StepsPerSecond;
        var before = x;
        if (reach is { } going)
        {
            going.Seconds += Step;
            x = Towards(before, going.At(going.Seconds), reflexes.HandSpeed);
            if (going.Seconds >= going.Duration)
                reach = null;
        }

        velocity = (x - before) * Clock.StepsPerSecond;
    }

    void Aim(float newGoal)
    {
        goal = newGoal;
        var distance = MathF.Abs(newGoal - x);
        var duration = MathF.Max(ReachSeconds(distance, Spot), PeakOverMean * distance / reflexes.HandSpeed);
        var haste = Math.Clamp(distance / duration / (reflexes.HandSpeed / PeakOverMean), LeastStray, 1);
        var stray = reflexes.AimError * haste * (2 * random.NextSingle() - 1);
        reach = new Reach(x, velocity, newGoal + stray, duration);
    }

    /// <summary>
    /// A smooth way from where the hand is, at the speed it has, to rest at the end: the least jerky there is.
    /// </summary>
    sealed class Reach(float from, float speed, float to, float duration)
    {
        public float Duration { get; } = duration;

        public float Seconds { get; set; }

        public float At(float seconds)
        {
            var u = Math.Clamp(seconds / Duration, 0, 1);
            var (d, e) = (to - from - speed * Duration, -speed * Duration);
            var (a, b, c) = (10 * d - 4 * e, 7 * e - 15 * d, 6 * d - 3 * e);
            return from + speed * Duration * u + u * u * u * (a + u * (b + u * c));
        }
    }
}
