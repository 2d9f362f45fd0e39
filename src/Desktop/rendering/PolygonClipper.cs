namespace Tornelo.Desktop;

/// <summary>Cuts polygons to a rectangle here, since a scissor on the graphics card would end the batch.</summary>
static class PolygonClipper
{
    /// <summary>A side adds one corner to a convex quad; the rest is room for one that is folded over.</summary>
    public const int MaxCorners = 20;

    /// <summary>Works in place and returns how many corners are left.</summary>
    /// <param name="corners">Room for <see cref="MaxCorners"/>, of which the first four are the quad.</param>
    public static int ClipQuad(Span<Vertex> corners, Vector2 min, Vector2 max)
    {
        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (ref var corner in corners[1..4])
            (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));

        if (Vector2.GreaterThanOrEqualAll(low, min) && Vector2.LessThanOrEqualAll(high, max))
            return 4;

        Span<Vertex> spare = stackalloc Vertex[MaxCorners];
        var count = Cut(corners[..4], spare, Vector2.UnitX, min.X);
        count = Cut(spare[..count], corners, -Vector2.UnitX, -max.X);
        count = Cut(corners[..count], spare, Vector2.UnitY, min.Y);
        return Cut(spare[..count], corners, -Vector2.UnitY, -max.Y);
    }

    /// <summary>Keeps what lies at least <paramref name="limit"/> along <paramref name="inward"/>.</summary>
    static int Cut(ReadOnlySpan<Vertex> polygon, Span<Vertex> kept, Vector2 inward, float limit)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            ref readonly var from = ref polygon[i];
            ref readonly var to = ref polygon[(i + 1) % polygon.Length];
            var fromDepth = Vector2.Dot(from.Position, inward) - limit;
            var toDepth = Vector2.Dot(to.Position, inward) - limit;
            if (fromDepth >= 0)
                kept[count++] = from;

            if (fromDepth >= 0 != toDepth >= 0)
                kept[count++] = from.Towards(to, fromDepth / (fromDepth - toDepth));
        }

        return count;
    }
}
