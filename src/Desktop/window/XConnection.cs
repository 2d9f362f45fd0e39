using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tornelo.Desktop;

/// <summary>
/// Xlib's own handlers end the process at the first X error, and when the display goes away, before the game is
/// saved: a window that the desktop destroys, or an X server that ends under the game, would lose what is unsaved.
/// These take their place. An error, which only a window destroyed from outside gives the game, ends the loop as a
/// closed window does; a display that is gone can take no more requests, so the game is ended from the handler itself.
/// </summary>
static unsafe partial class XConnection
{
    const string Library = "libX11.so.6";

    static volatile bool isWindowLost;
    static Func<int>? endWithoutDisplay;

    /// <summary>Set once an X request has failed, which the window's own end of the loop reads.</summary>
    public static bool IsWindowLost => isWindowLost;

    /// <summary>The last error, as Xlib names its parts, for the log.</summary>
    public static string LastError { get; private set; } = "";

    /// <summary>Call once the window is open, since opening it sets handlers of its own for a while.</summary>
    /// <param name="endWithoutDisplay">Ends the game without the display, and gives the code to exit with.</param>
    public static void Watch(Func<int> endWithoutDisplay)
    {
        if (!OperatingSystem.IsLinux())
            return;

        XConnection.endWithoutDisplay = endWithoutDisplay;
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnDisplayLost);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library, so the window is not on X and none of this applies.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, ErrorEvent* error)
    {
        LastError = $"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode}";
        isWindowLost = true;
        return 0;
    }

    /// <summary>Xlib ends the process once this returns, so it does not.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnDisplayLost(nint display)
    {
        var end = Interlocked.Exchange(ref endWithoutDisplay, null);
        Environment.Exit(end?.Invoke() ?? 1);
        return 0;
    }

    /// <summary>
    /// Ends the process without the libraries' own clean-up at its end. After a window destroyed from outside, the
    /// drawing driver's could find its memory spoilt and abort; by then the game has stored and closed all of its own.
    /// </summary>
    public static void EndAtOnce(int code)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        QuitProcess(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void QuitProcess(int code);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    /// <summary>Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
