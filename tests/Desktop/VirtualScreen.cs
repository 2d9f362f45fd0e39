using System.Diagnostics;

namespace Tornelo.Tests;

/// <summary>An X server of the tests' own, so that they never touch the real pointer or focus.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;
    bool isEnded;

    public VirtualScreen(params string[] options)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    /// <summary>Why tests that need a screen cannot run here; null where they can.</summary>
    public static string? Lack => OperatingSystem.IsLinux() ? null : "Needs Xvfb, which only Linux has.";

    public string Display { get; }

    public void Dispose()
    {
        if (isEnded)
            return;
        isEnded = true;

        // Killed outright, the server would leave its socket behind.
        Process.Start("kill", $"{server.Id}").WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }
}
