using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>
/// Keeps the window library's messages off the terminal, and ends the process with one line when no window can be had.
/// The library only logs that failure and then crashes, so it has to be caught in the log.
/// </summary>
static unsafe class WindowFailure
{
    const string NoOpenGl = "This display does not offer OpenGL 3.3.";

    static readonly (string Message, string Reason)[] Fatal =
    [
        ("GLFW: Failed to initialize GLFW", "There is no display to open a window on."),
        ("GLFW: Failed to get primary monitor", "This display has no monitor."),
        ("GLFW: Failed to initialize Window", NoOpenGl),
        ("GLFW: Error: 65542", NoOpenGl), // API unavailable
        ("GLFW: Error: 65543", NoOpenGl), // version unavailable
        ("GLFW: Error: 65545", NoOpenGl), // pixel format unavailable
    ];

    public static void Watch()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        if (Raylib.IsWindowReady())
            return;

        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        foreach (var (message, reason) in Fatal)
        {
            if (!text.StartsWith(message, StringComparison.Ordinal))
                continue;

            // The library cannot be returned to, so the process ends here.
            ReadAhead.Settle();
            Environment.Exit(Failure.Report(reason));
        }
    }
}
