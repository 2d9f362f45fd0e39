using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tornelo.Tests;

/// <summary>A virtual screen of 1000 by 800, with what a person at it can see and do.</summary>
sealed class Desk : IDisposable
{
    const int Width = 1000;
    const int Height = 800;

    /// <summary>Where the game's window opens: nine tenths of the screen's height, in its middle.</summary>
    public static readonly Area OpenedWindow = Area.Around(new(500, 400), new(405, 720));

    readonly TempFolder folder = new();
    readonly VirtualScreen screen;

    public Desk(params string[] serverOptions) =>
        screen = new(["-screen", "0", $"{Width}x{Height}x24", "-noreset", "-fbdir", folder.Path, .. serverOptions]);

    public string Display => screen.Display;

    /// <summary>The identifier of the game's window; empty while it does not show.</summary>
    public string Window => Xdotool("search --onlyvisible --name ^Tornelo$");

    public string Xdotool(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The colours now on the screen, at a grid of points over an area.</summary>
    public List<SKColor> Look(Area area)
    {
        // The server keeps its picture in a window dump: a header, a palette, then the pixels.
        var dump = File.ReadAllBytes(folder.File("Xvfb_screen0"));
        var start = dump.Length - Width * Height * sizeof(uint);
        return Sample(area, (x, y) => BitConverter.ToUInt32(dump, start + (y * Width + x) * sizeof(uint)));
    }

    public static List<SKColor> Sample(Area area, Func<int, int, SKColor> colourAt)
    {
        const int Side = 24;
        return
        [
            .. from row in Enumerable.Range(0, Side)
               from column in Enumerable.Range(0, Side)
               let point = area.At(new Vector2(column + 0.5f, row + 0.5f) / Side)
               select colourAt((int)point.X, (int)point.Y).WithAlpha(byte.MaxValue),
        ];
    }

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void CloseWindow()
    {
        const long ClientMessage = 33;
        const long WordFormat = 32;
        var window = long.Parse(Window);
        var display = XOpenDisplay(Display);
        var message = new long[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, WordFormat);
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    /// <summary>Ends the X server under whatever runs on it.</summary>
    public void EndDisplay() => screen.Dispose();

    public void Dispose()
    {
        screen.Dispose();
        folder.Dispose();
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
