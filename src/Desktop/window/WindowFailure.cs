using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>
/// Keeps the window library's messages off the terminal, and ends the process with one line when no window can be had.
/// The library only logs that failure and then crashes on its first OpenGL call, so it has to be caught in the log.
/// </summary>
static unsafe class WindowFailure
{
    public static void Watch()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var reason = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => "There is no display to open a window on.",
            "GLFW: Failed to initialize Window" => "This display does not offer OpenGL 3.3.",
            var text when text.StartsWith("GLFW: Failed to get primary monitor") => "This display has no monitor.",
            _ => null,
        };
        if (reason != null)
        {
            Environment.Exit(Failure.Report(reason));
        }
    }
}
