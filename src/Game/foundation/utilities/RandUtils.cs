namespace Mirkan.MathUtils;

public static class RandUtils
{
    public static bool Bool => Chance.Range(0, 2) == 0;

    public static float Abs1 => Chance.Range(-1f, 1f);

    public static float Float0_1 => Chance.Value;

    /// <summary>Both ends included.</summary>
    public static float Rand(Vector2 range) => Chance.Range(range.X, range.Y);

    /// <summary>A whole number; the maximum is excluded.</summary>
    public static float Rand((int Min, int Max) range) => Chance.Range(range.Min, range.Max);
}
