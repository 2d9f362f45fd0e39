using SkiaSharp;

namespace Tornelo.Desktop;

/// <summary>
/// Brings glyphs into the atlas, in white, at the size at which the window shows them. A glyph that has not been drawn
/// for a while may leave to make room, and is drawn again when it is next shown.
/// </summary>
sealed class GlyphStore(Atlas atlas, float pixelScale)
{
    /// <summary>Sizes and outlines are rounded to this many pixels, so that near ones share a raster.</summary>
    const float Grain = 0.25f;

    readonly Dictionary<(Glyph, string Language), Entry> entries = [];

    /// <param name="place">Where the glyph's raster goes, in pixels of the game's screen.</param>
    public AtlasRegion RegionOf(in Quad quad, string language, out Corners place)
    {
        var pen = quad.Place.D;
        var (right, down) = (quad.Place.C - pen, pen - quad.Place.A);
        var scale = Math.Max(right.Length(), down.Length()) / quad.Glyph.Size;
        var density = pixelScale * Detail.Factor(Detail.For(scale));
        var inPixels = new Glyph(
            quad.Glyph.CodePoint,
            Math.Max(1, Rounded(quad.Glyph.Size * density)),
            Rounded(quad.Glyph.Outline * density));
        if (!entries.TryGetValue((inPixels, language), out var entry))
            entry = Add(inPixels, language);
        entry.LastDrawn = atlas.Frame;

        // A level baseline between two rows of pixels would blur every horizontal stroke.
        if (right.Y == 0)
            pen.Y = MathF.Round(pen.Y * pixelScale) / pixelScale;

        place = entry.Ems.Through(new Matrix3x2(right.X, right.Y, down.X, down.Y, pen.X, pen.Y));
        return entry.Region!.Value;
    }

    static float Rounded(float pixels) => MathF.Round(pixels / Grain) * Grain;

    Entry Add(Glyph glyph, string language)
    {
        var shape = SystemTypeface.ShapeOf(glyph.CodePoint, language);
        var shrink = glyph.Size / SystemTypeface.Em;
        var bounds = SKMatrix.CreateScale(shrink, shrink).MapRect(shape.TightBounds);

        // The extra pixel stays clear, so that the glyph has a soft edge at any angle.
        bounds.Inflate(glyph.Outline + 1, glyph.Outline + 1);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        using var raster = new Raster(box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                Style = glyph.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeWidth = 2 * glyph.Outline / shrink,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.Translate(-box.Left, -box.Top);
            canvas.Scale(shrink);
            canvas.DrawPath(shape, paint);
        });
        var ems = Corners.Of(box.Left, box.Top, box.Right, box.Bottom).Through(Matrix3x2.CreateScale(1 / glyph.Size));
        var entry = entries[(glyph, language)] = new Entry(this, (glyph, language), ems) { LastDrawn = atlas.Frame };
        entry.Region = atlas.Add(raster, Atlas.Lasting, entry);
        return entry;
    }

    /// <param name="ems">The raster's corners as seen from the pen, y down.</param>
    sealed class Entry(GlyphStore store, (Glyph, string Language) key, Corners ems) : ITenant
    {
        public Corners Ems => ems;

        public AtlasRegion? Region { get; set; }

        public long LastDrawn { get; set; }

        public void Leave()
        {
            Region = null;
            store.entries.Remove(key);
        }
    }
}
