namespace Tornelo.Harness;

/// <summary>A person's hand on the mouse: limited in speed, and never quite where it is meant to be.</summary>
/// <param name="reflexes">Its speed and its unsteadiness.</param>
/// <param name="seed">For its unsteadiness; the game's own chance is left alone.</param>
public sealed class Hand(Reflexes reflexes, int seed)
{
    const int StepsPerDrift = 20;
    const float DriftShare = 0.12f;

    readonly Random random = new(seed);
    float error;
    float errorGoal;
    int steps;

    public float X { get; set; }

    /// <summary>One step's travel from <paramref name="x"/> at <paramref name="speed"/> units a second.</summary>
    public static float Towards(float x, float goal, float speed) =>
        x + Math.Clamp(goal - x, -speed / Clock.StepsPerSecond, speed / Clock.StepsPerSecond);

    public void Step(float goal)
    {
        if (steps++ % StepsPerDrift == 0)
            errorGoal = reflexes.AimError * (2 * random.NextSingle() - 1);

        error += (errorGoal - error) * DriftShare;
        X = Towards(X, goal + error, reflexes.HandSpeed);
    }
}
