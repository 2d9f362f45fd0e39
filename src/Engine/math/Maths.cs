namespace Tornelo.Engine;

public static class Maths
{
    public const float RadiansPerDegree = MathF.PI / 180;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The ratio is clamped to [0, 1].</summary>
    public static float Lerp(float from, float to, float ratio) => from + (to - from) * Clamp01(ratio);

    /// <summary>A point on the quadratic curve that bends toward the control point.</summary>
    public static Vector2 Bezier(Vector2 start, Vector2 control, Vector2 end, float ratio) =>
        Vector2.Lerp(Vector2.Lerp(start, control, ratio), Vector2.Lerp(control, end, ratio), ratio);

    /// <summary>Where a value lies between two others, clamped to [0, 1].</summary>
    public static float Ratio(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Brings a value into [0, length).</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>The unit vector at an angle counter-clockwise from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * RadiansPerDegree);
        return new(cos, sin);
    }

    public static float Degrees(this Vector2 v) => MathF.Atan2(v.Y, v.X) / RadiansPerDegree;

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() > 0.00001f ? Vector2.Normalize(v) : default;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
