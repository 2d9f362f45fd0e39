using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>
/// The one window of the process, and its OpenGL context. Where none can be opened, the process ends with a message.
/// </summary>
public sealed class GameWindow : IDisposable
{
    const string Title = "Tornelo";
    const string Icon = "brand/icon";
    const float ShareOfMonitor = 0.9f;
    const float SmallestScale = 0.25f;
    const int IconPixels = 128;

    Task<Raster>? icon;

    GameWindow(ConfigFlags flags)
    {
        WindowFailure.Watch();
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Display.Width, Display.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>In real pixels.</summary>
    public int Width => Raylib.GetRenderWidth();

    /// <summary>In real pixels.</summary>
    public int Height => Raylib.GetRenderHeight();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsInUse => Raylib.IsWindowFocused() && !IsMinimised;

    /// <summary>True only until the window's events are polled again.</summary>
    public bool IsAskedToClose => Raylib.WindowShouldClose();

    /// <summary>Destroyed from outside, as a desktop's force-close does.</summary>
    public bool IsGone => XConnection.IsWindowLost;

    /// <summary>As large as the game's screen, and without waiting for the display between frames.</summary>
    public static GameWindow Hidden() => new(0);

    /// <summary>The player's window, out of sight until <see cref="Show"/>.</summary>
    public static GameWindow Open()
    {
        // Without "always run" the library blocks while minimised, before the game has heard of its pause.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;

        // The other systems measure windows in real pixels anyway.
        var window = new GameWindow(OperatingSystem.IsMacOS() ? flags | ConfigFlags.HighDpiWindow : flags);
        FitMonitor();
        return window;
    }

    /// <summary>
    /// Reads the icon on another thread, since the first frame need not wait for it, and sets it with the first frame
    /// presented after that. The data folder holds the icon's raster after the first start.
    /// </summary>
    public void SetIcon(RasterCache art) => icon = Task.Run(() =>
    {
        var sprite = Sprite.Named(Icon);
        return art.Rasterise(sprite.File, (IconPixels - 2 * Raster.Border) / sprite.Size.X);
    });

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    public void Present()
    {
        Raylib.SwapScreenBuffer();
        if (icon is { IsCompleted: true } read)
        {
            icon = null;
            TakeIcon(read.GetAwaiter().GetResult());
        }
    }

    public void Dispose()
    {
        icon?.ContinueWith(read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

        // Closing the context of a window destroyed from outside makes the driver finish drawing that nothing can show,
        // and that crashed it now and then. The process ends just after, and the system takes back all the window held.
        if (!IsGone)
            Raylib.CloseWindow();
    }

    unsafe void TakeIcon(Raster raster)
    {
        using var _ = raster;
        fixed (uint* pixels = raster.Pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var box = Letterbox.In((int)room.X, (int)(room.Y * ShareOfMonitor));
        var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(box.Width, box.Height)) / 2;
        var smallest = Display.Size * SmallestScale;
        Raylib.SetWindowMinSize((int)smallest.X, (int)smallest.Y);
        Raylib.SetWindowSize(box.Width, box.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
