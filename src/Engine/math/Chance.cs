namespace Tornelo.Engine;

/// <summary>The game's one seeded source of chance.</summary>
public static class Chance
{
    /// <summary>In [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => Stage.Current.Dice.Range(min, max);

    /// <summary>The maximum is excluded; equal ends give that number.</summary>
    public static int Range(int min, int max) => max <= min ? min : Stage.Current.Dice.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>
    /// A stream apart from the game's, for chance that must leave what the game deals as it is: the same for one seed,
    /// purpose and count, and unlike for any other.
    /// </summary>
    public static Random Apart(string purpose, int count)
    {
        // FNV-1a, since a string's own hash changes from run to run.
        var hash = 2166136261u;
        foreach (var letter in purpose)
            hash = (hash ^ letter) * 16777619u;
        var mixed = ((ulong)hash << 32 | (uint)Stage.Current.Options.Seed) ^ (ulong)(uint)count * 0x9E3779B97F4A7C15ul;
        // The finish of SplitMix64, so that neighbouring counts start far apart.
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9ul;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EBul;
        return new((int)(mixed ^ mixed >> 31));
    }

    internal static float Range(this Random dice, float min, float max)
    {
        const int Grades = 1 << 24;
        return min + (max - min) * (dice.Next(Grades + 1) / (float)Grades);
    }

    internal static float Range(this Random dice, Vector2 range) => dice.Range(range.X, range.Y);
}
