namespace Tornelo.Scenes;

/// <summary>
/// The place in a level file that is being built. It checks values and turns multiples into hardness.
/// </summary>
/// <param name="File">As it is named in a report.</param>
/// <param name="Path">As in $.groups[1].machines[0].</param>
/// <param name="Power">The damage a second that the player is expected to have here.</param>
public sealed record LevelContext(string File, string Path, float Power)
{
    /// <summary>Where a machine or boss may hover: clear of the walls, the cannon and the counters.</summary>
    public static readonly Area Sky = new(new(-2.8f, 4), new(2.8f, 8));

    const float HardestBall = 1.5f;

    /// <summary>The hardness that shows as blue, and what a machine pays when it is shot down.</summary>
    public int StageMaxHardness => Hardness(HardestBall);

    public int Hardness(float timesPower) => Math.Max(1, Maths.RoundToInt(timesPower * Power));

    public LevelContext At(string field) => this with { Path = $"{Path}.{field}" };

    public void Require(bool holds, string field, string problem)
    {
        if (!holds)
            throw new DataException(File, At(field).Path, problem);
    }

    public void RequirePositive(float value, string field) => Require(value > 0, field, "must be above 0");

    public void RequireShare(float value, string field) => Require(value is >= 0 and <= 1, field, "must be 0 to 1");

    public void RequireInSky(Vector2 place, string field) =>
        Require(Sky.Contains(place), field, "is outside the field");

    /// <summary>Runs a builder; a sprite or clip that it misses is reported at this place.</summary>
    public T Build<T>(Func<LevelContext, T> build)
    {
        try
        {
            return build(this);
        }
        catch (DataException missing) when (!missing.Message.StartsWith(File, StringComparison.Ordinal))
        {
            throw new DataException(File, Path, missing.Message);
        }
    }

    /// <summary>Builds every entry of a list, each at its own place.</summary>
    public List<T> Each<TPlan, T>(string field, List<TPlan> entries, Func<TPlan, LevelContext, T> build) =>
    [
        .. entries.Select((entry, i) =>
        {
            Require(entry is not null, $"{field}[{i}]", "is null");
            return At($"{field}[{i}]").Build(place => build(entry, place));
        }),
    ];
}
