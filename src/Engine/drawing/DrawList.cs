using System.Runtime.InteropServices;

namespace Tornelo.Engine;

/// <summary>The picture of one frame: quads from the farthest to the nearest.</summary>
public sealed class DrawList
{
    readonly List<Quad> quads = new(2048);
    readonly List<Drawable?> owners = new(2048);

    public Color Background { get; internal set; }

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>What drew each quad, index for index; for the checks of what the player can see.</summary>
    public ReadOnlySpan<Drawable?> Owners => CollectionsMarshal.AsSpan(owners);

    /// <summary>How many of the first quads show the world; the interface comes after them.</summary>
    public int WorldQuads { get; internal set; }

    /// <summary>The world's nearest layers, where a <see cref="WorldInFront"/> brought them into the interface.</summary>
    public Range WorldInFrontQuads { get; internal set; }

    /// <summary>The one whose quads are being added.</summary>
    internal Drawable? Drawing { get; set; }

    internal void Clear()
    {
        quads.Clear();
        owners.Clear();
        WorldQuads = 0;
        WorldInFrontQuads = default;
    }

    internal void EndWorld()
    {
        WorldQuads = quads.Count;
        WorldInFrontQuads = new(quads.Count, quads.Count);
    }

    internal void Add(in Brush brush, Sprite sprite, in Corners local, in Corners source)
    {
        var place = local.Through(brush.ToScreen);
        if (place.Bounds.Overlaps(brush.Clip))
        {
            quads.Add(new Quad
            {
                Place = place,
                Sprite = sprite,
                Source = source,
                Color = brush.Color,
                Material = brush.Material,
                Clip = brush.Clip,
            });
            owners.Add(Drawing);
        }
    }

    internal void Add(in Brush brush, Sprite sprite, Area area) =>
        Add(brush, sprite, Corners.Of(area.Min.X, area.Max.Y, area.Max.X, area.Min.Y), Corners.Of(0, 0, 1, 1));

    internal void Add(in Brush brush, Glyph glyph, Vector2 pen)
    {
        var place = Corners.Of(pen.X, pen.Y + glyph.Size, pen.X + glyph.Size, pen.Y).Through(brush.ToScreen);
        if (place.Bounds.Grown(glyph.Size).Overlaps(brush.Clip))
        {
            quads.Add(new Quad { Place = place, Glyph = glyph, Color = brush.Color, Clip = brush.Clip });
            owners.Add(Drawing);
        }
    }

    /// <summary>Stretches the middle of a sprite over an area; borders that do not fit shrink evenly.</summary>
    internal void AddSliced(in Brush brush, Sprite sprite, Area area, float unitsPerPixel)
    {
        var (left, top, right, bottom) = sprite.Border;
        var size = area.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;
        var scaleX = MathF.Min(unitsPerPixel, size.X / MathF.Max(left + right, 0.001f));
        var scaleY = MathF.Min(unitsPerPixel, size.Y / MathF.Max(top + bottom, 0.001f));
        ReadOnlySpan<float> x = [area.Min.X, area.Min.X + left * scaleX, area.Max.X - right * scaleX, area.Max.X];
        ReadOnlySpan<float> y = [area.Max.Y, area.Max.Y - top * scaleY, area.Min.Y + bottom * scaleY, area.Min.Y];
        ReadOnlySpan<float> u = [0, left / sprite.Size.X, 1 - right / sprite.Size.X, 1];
        ReadOnlySpan<float> v = [0, top / sprite.Size.Y, 1 - bottom / sprite.Size.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (x[column + 1] > x[column] && y[row] > y[row + 1])
                {
                    Add(brush, sprite, Corners.Of(x[column], y[row], x[column + 1], y[row + 1]),
                        Corners.Of(u[column], v[row], u[column + 1], v[row + 1]));
                }
            }
        }
    }

    /// <summary>A share of the sprite, swept from twelve o'clock, as a fan of triangles.</summary>
    internal void AddRadial(in Brush brush, Sprite sprite, Area area, float share)
    {
        const float Eighth = 0.125f;
        var centre = new Vector2(0.5f);
        for (var from = 0f; from < share; from += Eighth)
        {
            var (a, b) = (Rim(from), Rim(MathF.Min(from + Eighth, share)));
            Add(brush, sprite, new(At(centre), At(a), At(b), At(b)), new(centre, a, b, b));
        }

        Vector2 At(Vector2 uv) => area.At(new(uv.X, 1 - uv.Y));

        Vector2 Rim(float turns)
        {
            var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
            return centre + new Vector2(sin, -cos) * 0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        }
    }
}

/// <summary>How the next quads are drawn.</summary>
record struct Brush(Matrix3x2 ToScreen, Color Color, Material Material, Area Clip);

/// <summary>What a camera or the enclosing interface passes down to the things it shows.</summary>
record struct View(Matrix3x2 ToScreen, float Alpha, Area Clip);
