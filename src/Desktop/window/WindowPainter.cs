using System.Diagnostics;

namespace Tornelo.Desktop;

/// <summary>Shows the game in a window, and rasterises its art anew once a new size has settled.</summary>
public sealed class WindowPainter(GameWindow window, Action<string> log, RasterCache art) : IDisposable
{
    static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(0.4);

    readonly DrawList drawList = new();
    readonly Stopwatch sinceResize = new();
    Renderer? renderer;
    (int Width, int Height) size;
    bool isLoadingAhead;

    /// <summary>Whether the last frame no longer suits the window, even if the game has stood still.</summary>
    public bool IsOutdated => size != (window.Width, window.Height) || sinceResize.Elapsed > SettlingTime;

    public void Paint(Stage stage)
    {
        if (size != (window.Width, window.Height))
        {
            size = (window.Width, window.Height);
            sinceResize.Restart();
        }

        var renderer = FittingRenderer();
        StartWatch.Mark("renderer");
        renderer.Draw(Frame.Of(stage, drawList), size.Width, size.Height);
        StartWatch.Mark("draw");
        window.Present();
    }

    /// <summary>
    /// From now on, and for each later size of the window, the lasting art is drawn ahead in the background. Until
    /// then each frame draws only what it shows: on the way in, the drawing ahead would only compete with it, for the
    /// processor and for memory.
    /// </summary>
    public void LoadAhead()
    {
        if (isLoadingAhead)
            return;

        isLoadingAhead = true;
        renderer?.LoadAhead();
    }

    public void Dispose()
    {
        // The window's context is left to the process's end, so its programs and textures are too.
        if (window.IsGone)
            renderer?.Abandon();
        else
            renderer?.Dispose();
    }

    Renderer FittingRenderer()
    {
        var scale = Letterbox.In(size.Width, size.Height).Scale;
        if (sinceResize.Elapsed > SettlingTime)
        {
            sinceResize.Reset();
            if (renderer?.PixelScale != scale)
            {
                renderer?.Dispose();
                renderer = null;
            }
        }

        return renderer ??= new Renderer(scale, log, art: art, loadAhead: isLoadingAhead);
    }
}
