namespace Tornelo.Harness;

/// <summary>A person's hand on the mouse: limited in speed, and never quite where it is meant to be.</summary>
/// <param name="seed">For its unsteadiness; the game's own chance is left alone.</param>
public sealed class Hand(int seed)
{
    public const float UnitsPerSecond = 12f;

    /// <summary>The furthest that the hand strays from its goal, in world units.</summary>
    const float AimError = 0.15f;
    const int StepsPerDrift = 20;
    const float DriftShare = 0.12f;

    readonly Random random = new(seed);
    float error;
    float errorGoal;
    int steps;

    public float X { get; set; }

    /// <summary>One step's travel from <paramref name="x"/>.</summary>
    public static float Towards(float x, float goal) =>
        x + Math.Clamp(goal - x, -UnitsPerSecond / 60, UnitsPerSecond / 60);

    public void Step(float goal)
    {
        if (steps++ % StepsPerDrift == 0)
            errorGoal = AimError * (2 * random.NextSingle() - 1);

        error += (errorGoal - error) * DriftShare;
        X = Towards(X, goal + error);
    }
}
