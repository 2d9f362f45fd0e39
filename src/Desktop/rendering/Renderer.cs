using Raylib_cs;
using Material = Tornelo.Engine.Material;

namespace Tornelo.Desktop;

/// <summary>Draws quads, with art rasterised for one size of the screen. Needs an open window.</summary>
public sealed class Renderer : IDisposable
{
    static readonly Raylib_cs.Color BarColour = new(0x17, 0x0e, 0x24, 0xff);

    readonly TriangleBatch batch = new(Display.Size);
    readonly Atlas atlas;
    readonly SpriteStore sprites;
    readonly GlyphStore glyphs;

    /// <param name="pixelScale">Pixels of the target for one of the game's screen.</param>
    /// <param name="exact">For still pictures: loads nothing ahead, and waits for each sprite's best size.</param>
    /// <param name="art">Where rasters drawn before are kept; without it all art is drawn anew.</param>
    /// <param name="loadAhead">Whether to begin at once what <see cref="LoadAhead"/> does.</param>
    public Renderer(
        float pixelScale, Action<string> log, bool exact = false, RasterCache? art = null, bool loadAhead = true)
    {
        PixelScale = pixelScale;
        // Exact frames are single pictures, with any amount of play between them.
        atlas = new Atlas(pixelScale, exact ? 0 : Atlas.FramesUntilIdle);
        glyphs = new GlyphStore(atlas, pixelScale);
        sprites = new SpriteStore(atlas, pixelScale, log, art) { Exact = exact };
        if (loadAhead)
            LoadAhead();
    }

    public float PixelScale { get; }

    /// <summary>Of the last frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>Fills the window or texture that is being drawn to, which has the given size in pixels.</summary>
    public void Draw(Frame frame, int width, int height)
    {
        sprites.Prepare(frame.Quads);
        StartWatch.Mark("art");
        var box = Letterbox.In(width, height);
        var bottom = height - box.Top - box.Height;
        if (box.Width < width || box.Height < height)
        {
            Raylib.ClearBackground(BarColour);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(box.Left, bottom, box.Width, box.Height);
        }

        var (red, green, blue, _) = frame.Background;
        Raylib.ClearBackground(Raylib.ColorFromNormalized(new Vector4(red, green, blue, 1)));
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(box.Left, bottom, box.Width, box.Height);

        batch.Begin();
        Span<Vertex> corners = stackalloc Vertex[PolygonClipper.MaxCorners];
        for (var i = 0; i < frame.Quads.Length; i++)
            Add(frame.Quads[i], i, frame.Language, corners);

        batch.Flush();
    }

    /// <summary>
    /// Has the art that every scene uses drawn into the cache in the background, so that later frames do not wait for
    /// it. Without a call, each sprite is drawn when a frame first shows it.
    /// </summary>
    public void LoadAhead() => sprites.LoadLastingFolders();

    public void Dispose()
    {
        sprites.Dispose();
        atlas.Dispose();
        batch.Dispose();
    }

    /// <summary>
    /// Waits for the art being drawn in the background, and leaves what the drawing context holds to the end of the
    /// process: for a window destroyed from outside, whose context can no longer be trusted to let go of it.
    /// </summary>
    public void Abandon() => sprites.Dispose();

    static Vertex PaintOf(in Quad quad)
    {
        var (red, green, blue, alpha) = quad.Color;
        var rgb = Vector3.Clamp(new Vector3(red, green, blue), Vector3.Zero, Vector3.One);
        var opacity = Math.Clamp(alpha, 0, 1);
        return quad.Material switch
        {
            Material.Hue => new Vertex { Tint = new Vector4(rgb, 1), HueShift = alpha },
            Material.Additive => new Vertex { Tint = new Vector4(rgb * opacity, 0) },
            _ => new Vertex { Tint = new Vector4(rgb * opacity, opacity) },
        };
    }

    void Add(in Quad quad, int index, string language, Span<Vertex> corners)
    {
        var (place, source) = (quad.Place, quad.Sprite == null ? Corners.Of(0, 0, 1, 1) : quad.Source);
        var region = quad.Sprite == null ? glyphs.RegionOf(quad, language, out place) : sprites.RegionOf(index);
        var paint = PaintOf(quad);
        corners[0] = paint with { Position = place.A, TexturePoint = region.At(source.A) };
        corners[1] = paint with { Position = place.B, TexturePoint = region.At(source.B) };
        corners[2] = paint with { Position = place.C, TexturePoint = region.At(source.C) };
        corners[3] = paint with { Position = place.D, TexturePoint = region.At(source.D) };
        batch.Add(region.Texture, corners[..PolygonClipper.ClipQuad(corners, quad.Clip.Min, quad.Clip.Max)]);
    }
}
