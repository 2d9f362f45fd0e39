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

    internal static float Range(this Random dice, float min, float max)
    {
        const int Grades = 1 << 24;
        return min + (max - min) * (dice.Next(Grades + 1) / (float)Grades);
    }

    internal static float Range(this Random dice, Vector2 range) => dice.Range(range.X, range.Y);
}
