using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tornelo.Tests;

/// <summary>A virtual screen, with what a person at it can do to the game's window and see of it.</summary>
sealed class Desk : IDisposable
{
    public const int Width = 1000;
    public const int Height = 800;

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

    public SKColor[] Look()
    {
        // The server keeps its picture in a window dump: a header, a palette, then the pixels.
        var dump = File.ReadAllBytes(folder.File("Xvfb_screen0"));
        var pixels = MemoryMarshal.Cast<byte, SKColor>(dump.AsSpan(^(Width * Height * sizeof(uint))));
        return [.. pixels.ToArray().Select(pixel => pixel.WithAlpha(byte.MaxValue))];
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
