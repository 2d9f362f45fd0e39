namespace Tornelo.SoundMaker;

/// <summary>
/// One of several recordings of a sound heard so often that a single one would tire the ear, as two shots of one
/// cannon never sound quite alike. Each take draws its own small changes; the first keeps the recipe as written.
/// </summary>
public sealed class Take(int number)
{
    readonly Random random = new(number * 7919);

    /// <summary>Counts from 1.</summary>
    public int Number => number;

    /// <summary>A noise seed that is new in every take.</summary>
    public int Seed(int seed) => seed + 1000 * (number - 1);

    /// <summary>The value moved by up to the given share either way.</summary>
    public double Near(double value, double share) =>
        number == 1 ? value : value * (1 + share * (2 * random.NextDouble() - 1));
}
