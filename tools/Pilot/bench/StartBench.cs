using System.Diagnostics;
using System.Runtime.InteropServices;
using Tornelo.Desktop;
using Tornelo.Services;

namespace Tornelo.Pilot;

/// <summary>
/// Starts the player's program again and again on one prepared save, in a real window, and times each start to the
/// first frame on which the home screen takes a click, as the game logs it. The first start finds a new data folder.
/// </summary>
sealed class StartBench : IDisposable
{
    const int WarmStarts = 10;
    const int PollMilliseconds = 2;
    const int SigTerm = 15;

    /// <summary>The runtime's setting, in bytes, that ./run.sh gives the game.</summary>
    const string Gen0Budget = "DOTNET_GCgen0size";
    const string GameGen0Budget = "0x200000";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly string dataFolder = Directory.CreateTempSubdirectory("tornelo-bench-").FullName;

    /// <summary>What ./run.sh starts.</summary>
    static string Program =>
        Path.GetFullPath(Path.Combine(Assets.Shipped, "../src/Desktop/bin/Release/net10.0/Tornelo.dll"));

    string LogFile => Path.Combine(dataFolder, "logs", "tornelo.log");

    public void Run(PreparedSave save, Report report)
    {
        using (var platform = LocalPlatform.Open(new(dataFolder, Assets.Shipped, TimeProvider.System, new())))
            save.WriteTo(platform.Services.Settings, DateTime.Now);

        var first = Start();
        var warm = Enumerable.Range(0, WarmStarts).Select(_ => Start()).ToList();
        var homeScreen = warm.Select(start => start.HomeScreenMs).Order().ToList();
        Console.WriteLine($"The first start took {first.HomeScreenMs:F0} ms to the home screen; warm starts "
            + $"{string.Join(", ", warm.Select(start => $"{start.HomeScreenMs:F0}"))} ms. Their peaks: "
            + $"{string.Join(", ", warm.Prepend(first).Select(start => $"{start.PeakMb:F0}"))} MB.");
        report.AtMost("first_start_ms", Math.Round(first.HomeScreenMs), 2000);
        report.AtMost("start_ms", Math.Round(Median(homeScreen)), 1200);
        report.Set("start_ms_worst", Math.Round(homeScreen[^1]));
        report.Set("first_frame_ms", Math.Round(Median([.. warm.Select(start => start.FirstFrameMs).Order()])));
        report.AtMost("peak_mb", Math.Round(warm.Append(first).Max(start => start.PeakMb)), 200);
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    static double Median(List<double> sorted) => (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int process, int signal);

    Figures Start()
    {
        if (!File.Exists(Program))
            throw new FileNotFoundException("Build the game first: ./run.sh --help", Program);

        var logged = File.Exists(LogFile) ? new FileInfo(LogFile).Length : 0;
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Program, "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [Gen0Budget] = GameGen0Budget },
        })!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            double? firstFrame = null;
            while (true)
            {
                var lines = NewLines(logged);
                var now = clock.Elapsed.TotalMilliseconds;
                firstFrame ??= lines.Any(line => line.Contains(StartWatch.FirstFrame)) ? now : null;
                if (lines.Any(line => line.Contains(StartWatch.HomeScreen)))
                    return new(firstFrame ?? now, now, PeakMemory.Of(game.Id));
                if (game.HasExited)
                    throw new InvalidOperationException($"The game ended before its home screen: {errors.Result}");
                if (clock.Elapsed > Patience)
                    throw new TimeoutException("The home screen did not take clicks in time");
                Thread.Sleep(PollMilliseconds);
            }
        }
        finally
        {
            // Asked to end, the game stores what it holds, as when the window is closed.
            _ = kill(game.Id, SigTerm);
            if (!game.WaitForExit(Patience))
                game.Kill();
        }
    }

    List<string> NewLines(long from)
    {
        if (!File.Exists(LogFile))
            return [];

        using var file =
            new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Seek(Math.Min(from, file.Length), SeekOrigin.Begin);
        using var reader = new StreamReader(file);
        return [.. reader.ReadToEnd().Split('\n')];
    }

    sealed record Figures(double FirstFrameMs, double HomeScreenMs, double PeakMb);
}
