/*
 * Runs the built program as a child process and lets a test watch it from outside, through its log
 * file, exit code and output streams. Constructing it starts the program; a test then polls with
 * WaitUntil and ends with WaitForExit or Kill. Dispose kills whatever still runs, so a failed test
 * leaves no game behind.
 */
using System.Diagnostics;

namespace Tornelo.Tests;

/// <summary>The real program, started as a player would start it.</summary>
sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly Task<string> output;
    readonly Task<string> errors;

    public GameProcess(string? display, params string[] arguments)
        : this(display, new ProcessStartInfo("dotnet", [typeof(Desktop.Renderer).Assembly.Location, .. arguments]))
    {
    }

    public GameProcess(string? display, ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display;
        process = Process.Start(start)!;
        // Both streams are drained from the start, because a child that fills an unread pipe
        // blocks and would not exit.
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool IsRunning => !process.HasExited;

    public static bool HasLogged(TempFolder data, string text)
    {
        var path = data.File("logs/tornelo.log");
        if (!File.Exists(path))
            return false;
        // Sharing for ReadWrite lets the game keep its log open for writing meanwhile.
        using var log = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Contains(text);
    }

    public (int Code, string Output, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void WaitUntil(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            // The error text is complete only after the process ends, so it is read only then;
            // reading it earlier would block.
            Assert.True(IsRunning, IsRunning ? null : $"The game ended before {what}: {errors.Result}");
            Assert.True(waited.Elapsed < (patience ?? Patience), $"Waited in vain until {what}.");
            Thread.Sleep(10);
        }
    }

    /// <summary>By SIGKILL: none of the game's end steps run.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
