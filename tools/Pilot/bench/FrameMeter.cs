using System.Diagnostics;
using Raylib_cs;
using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>
/// Times each of the game's frames, from the scene to finished pixels, and right after it a bare loop that draws the
/// same quads from one texture. Needs an open window.
/// </summary>
sealed class FrameMeter : IDisposable
{
    const int PlainTexturePixels = 1024;

    /// <summary>As in the player's window, the art comes from a cache after the first run.</summary>
    readonly Renderer renderer = new(
        1,
        Console.Error.WriteLine,
        art: new RasterCache(Path.Combine(Path.GetTempPath(), "tornelo-pilot-art"), Console.Error.WriteLine));
    readonly DrawList list = new();
    readonly Texture2D plainTexture;
    readonly Stopwatch ours = new();
    readonly Stopwatch plain = new();
    int frames;
    long quads;

    public FrameMeter()
    {
        var image = Raylib.GenImageWhiteNoise(PlainTexturePixels, PlainTexturePixels, 0.5f);
        plainTexture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(plainTexture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
    }

    public int MostDrawCalls { get; private set; }

    public double DrawOverPlain => ours.Elapsed / plain.Elapsed;

    public double MeanMilliseconds => ours.Elapsed.TotalMilliseconds / frames;

    public double MeanQuads => (double)quads / frames;

    public void Draw(Stage stage)
    {
        renderer.Draw(Frame.Of(stage, list), Display.Width, Display.Height);
        AwaitPixels();
    }

    public void Measure(Stage stage)
    {
        ours.Start();
        Draw(stage);
        ours.Stop();
        plain.Start();
        DrawPlain();
        plain.Stop();
        frames++;
        quads += list.Quads.Length;
        MostDrawCalls = Math.Max(MostDrawCalls, renderer.DrawCalls);
    }

    public void Clear()
    {
        ours.Reset();
        plain.Reset();
        (frames, quads, MostDrawCalls) = (0, 0, 0);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(plainTexture);
        renderer.Dispose();
    }

    // Drawing calls only queue work; reading a pixel back waits for it.
    static unsafe void AwaitPixels() => Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));

    void DrawPlain()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (ref readonly var quad in list.Quads)
        {
            var (corner, across, down) = (quad.Place.A, quad.Place.B - quad.Place.A, quad.Place.D - quad.Place.A);
            var size = new Vector2(across.Length(), down.Length());

            // A mirrored quad is drawn from its other end, so that it covers the same pixels.
            if (across.X * down.Y < across.Y * down.X)
                (corner, across) = (quad.Place.B, -across);
            Raylib.DrawTexturePro(
                plainTexture, new(default, size), new(corner, size), default, across.Degrees(), Raylib_cs.Color.White);
        }

        Rlgl.DrawRenderBatchActive();
        AwaitPixels();
    }
}
