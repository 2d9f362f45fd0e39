namespace Tornelo.Scenes;

/// <summary>A movement from side to side.</summary>
public sealed class SweepPlan
{
    /// <summary>The left and the right end, in the world.</summary>
    public required Vector2 x;

    /// <summary>From end to end.</summary>
    public required float seconds;

    public bool leftFirst;

    public void Check(LevelContext level, float y)
    {
        level.Require(x.X < x.Y, nameof(x), "needs the left end, then the right");
        level.RequireInSky(new(x.X, y), nameof(x));
        level.RequireInSky(new(x.Y, y), nameof(x));
        level.RequirePositive(seconds, nameof(seconds));
    }
}
