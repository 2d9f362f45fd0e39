using Raylib_cs;
using SkiaSharp;

namespace Tornelo.Desktop;

/// <summary>
/// Takes pictures through the game's renderer, in a window that is never shown. It needs a display, of any size, and
/// has to stay on the thread that made it.
/// </summary>
public sealed class Photographer : IDisposable
{
    readonly GameWindow window = GameWindow.Hidden();
    readonly RenderTexture2D film;
    readonly Renderer renderer;

    /// <param name="scale">At 1 a picture has 720 by 1280 pixels.</param>
    public Photographer(float scale = 1)
    {
        var size = Display.Size * scale;
        film = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
        renderer = new Renderer(scale, Console.Error.WriteLine, exact: true);
    }

    /// <summary>Of the last picture.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Saves what the game shows now as a PNG file.</summary>
    public void Save(Stage stage, string path)
    {
        using var picture = Take(Frame.Of(stage, new DrawList()));
        SavePng(picture, path);
    }

    public unsafe SKBitmap Take(Frame frame)
    {
        var (width, height) = (film.Texture.Width, film.Texture.Height);
        Raylib.BeginTextureMode(film);
        renderer.Draw(frame, width, height);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        Raylib.EndTextureMode();

        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Buffer.MemoryCopy(pixels, (void*)picture.GetPixels(), picture.ByteCount, picture.ByteCount);
        Raylib.MemFree(pixels);
        return picture;
    }

    public static void SavePng(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.UnloadRenderTexture(film);
        window.Dispose();
    }
}
