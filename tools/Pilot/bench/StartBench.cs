using System.Diagnostics;
using System.Runtime.InteropServices;
using Tornelo.Desktop;
using Tornelo.Services;

namespace Tornelo.Pilot;

/// <summary>
/// Starts the player's program again and again on one prepared save, in a real window, and times each start to the
/// first frame on which the home screen takes a click, as the game logs it. The first start finds a new data folder.
/// Last, a start goes on into the save's battle, which a hand on the window plays, and its peak is measured there.
/// </summary>
sealed class StartBench(PreparedSave save) : IDisposable
{
    const int WarmStarts = 10;
    const int PollMilliseconds = 2;
    const int SigTerm = 15;

    /// <summary>The runtime's setting, in bytes, that ./run.sh gives the game.</summary>
    const string Gen0Budget = "DOTNET_GCgen0size";
    const string GameGen0Budget = "0x200000";

    /// <summary>The C library's arenas, as many as ./run.sh gives the game.</summary>
    const string ArenaLimit = "MALLOC_ARENA_MAX";
    const string GameArenaLimit = "2";

    /// <summary>What the game logs as a story battle starts, and as the cannon is hit in one.</summary>
    const string BattleStarts = "LogPlay: ";
    const string CannonHit = "Gun collide enemy";

    const double HomeSeconds = 3;
    const double BattleSeconds = 30;
    const double AfterSeconds = 2;
    const int Touches = 3;
    const double TouchPatienceSeconds = 3;
    const double SweepSeconds = 0.8;
    const int SweepSteps = 8;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Across the field, at the height where a thumb holds the cannon.</summary>
    static readonly (Vector2 Left, Vector2 Right) Sweep = (new(150, 480), new(570, 480));

    readonly string dataFolder = Directory.CreateTempSubdirectory("tornelo-bench-").FullName;
    readonly NullSoundCard? nullSoundCard = NullSoundCard.Made();

    /// <summary>What ./run.sh starts.</summary>
    static string Program =>
        Path.GetFullPath(Path.Combine(Assets.Shipped, "../src/Desktop/bin/Release/net10.0/Tornelo.dll"));

    string LogFile => Path.Combine(dataFolder, "logs", "tornelo.log");

    public void Run(Report report)
    {
        var first = Start();
        var warm = Enumerable.Range(0, WarmStarts).Select(_ => Start()).ToList();
        var homeScreen = warm.Select(start => start.HomeScreenMs).Order().ToList();
        Console.WriteLine($"The first start took {first.HomeScreenMs:F0} ms to the home screen; warm starts "
            + $"{string.Join(", ", warm.Select(start => $"{start.HomeScreenMs:F0}"))} ms. Their peaks: "
            + $"{string.Join(", ", warm.Prepend(first).Select(start => $"{start.PeakMb:F0}"))} MB, with {HomeSeconds} s on "
            + "the home screen.");
        report.AtMost("first_start_ms", Math.Round(first.HomeScreenMs), 2000);
        report.AtMost("start_ms", Math.Round(Median(homeScreen)), 1000);
        report.Set("start_ms_worst", Math.Round(homeScreen[^1]));
        report.Set("first_frame_ms", Math.Round(Median([.. warm.Select(start => start.FirstFrameMs).Order()])));
        report.AtMost("peak_mb", Math.Round(warm.Append(first).Max(start => start.PeakMb)), 200);
    }

    /// <summary>
    /// Starts the game once more, touches the field on its home screen and plays the battle by sweeping the cannon
    /// to and fro, for half a minute or until the cannon is hit. The peak counts from the battle's start.
    /// </summary>
    public void Battle(Report report)
    {
        using var game = new Game(this);
        game.WaitFor(StartWatch.HomeScreen);
        var hand = ScreenHand.Of(game.Process.Id);

        // A touch that comes as the window first takes input may go unnoticed, as it would for a player.
        var touches = 0;
        do
        {
            if (++touches > Touches)
                throw new TimeoutException("The battle did not start on a touch of the field");
            hand.Press(Sweep.Left);
            hand.Release();
        }
        while (!game.TryWaitFor(BattleStarts, TimeSpan.FromSeconds(TouchPatienceSeconds)));

        PeakMemory.Restart(game.Process.Id);

        var clock = Stopwatch.StartNew();
        hand.Press(Sweep.Left);
        var played = TimeSpan.Zero;
        for (var sweep = 0; played == TimeSpan.Zero; sweep++)
        {
            var (from, to) = sweep % 2 == 0 ? Sweep : (Sweep.Right, Sweep.Left);
            for (var step = 1; step <= SweepSteps; step++)
            {
                hand.MoveTo(Vector2.Lerp(from, to, (float)step / SweepSteps));
                Thread.Sleep(TimeSpan.FromSeconds(SweepSeconds / SweepSteps));
            }

            if (clock.Elapsed.TotalSeconds > BattleSeconds || game.Unseen().Any(line => line.Contains(CannonHit)))
                played = clock.Elapsed;
        }

        // What a hit brings up is still the battle's.
        hand.Release();
        Thread.Sleep(TimeSpan.FromSeconds(AfterSeconds));
        var peak = PeakMemory.Of(game.Process.Id);
        game.AssertSounding();
        var until = played.TotalSeconds > BattleSeconds ? "" : ", until the cannon was hit";
        Console.WriteLine(
            $"The battle in the window was played for {played.TotalSeconds:F0} s{until}; the game's peak there was "
            + $"{peak:F0} MB.");
        report.AtMost("battle_peak_mb", Math.Round(peak), 200);
    }

    public void Dispose()
    {
        Directory.Delete(dataFolder, recursive: true);
        nullSoundCard?.Dispose();
    }

    static double Median(List<double> sorted) => (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int process, int signal);

    /// <summary>
    /// Before every start, since a run may go past midnight: the save of the day before would then bring the daily
    /// reward up over the home screen, which a player sees only once a day.
    /// </summary>
    void WriteSave()
    {
        using var platform = LocalPlatform.Open(new(dataFolder, Assets.Shipped, TimeProvider.System, new()));
        save.WriteTo(platform.Services.Settings, DateTime.Now);
    }

    Figures Start()
    {
        using var game = new Game(this);
        var firstFrame = game.WaitFor(StartWatch.FirstFrame);
        var homeScreen = game.WaitFor(StartWatch.HomeScreen);

        // What the home screen goes on to load while the player looks at it counts too.
        Thread.Sleep(TimeSpan.FromSeconds(HomeSeconds));
        var peak = PeakMemory.Of(game.Process.Id);
        game.AssertSounding();
        return new(firstFrame, homeScreen, peak);
    }

    sealed record Figures(double FirstFrameMs, double HomeScreenMs, double PeakMb);

    /// <summary>A run of the player's program on the bench's data folder, ended as the window's closing would.</summary>
    sealed class Game : IDisposable
    {
        readonly StartBench bench;
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly Task<string> errors;
        readonly List<string> seen = [];
        long logged;
        bool silent;

        public Game(StartBench bench)
        {
            if (!File.Exists(Program))
                throw new FileNotFoundException("Build the game first: ./run.sh --help", Program);

            this.bench = bench;
            bench.WriteSave();
            logged = File.Exists(bench.LogFile) ? new FileInfo(bench.LogFile).Length : 0;
            var start = new ProcessStartInfo("dotnet", [Program, "--data-dir", bench.dataFolder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { [Gen0Budget] = GameGen0Budget, [ArenaLimit] = GameArenaLimit },
            };
            if (bench.nullSoundCard is { } card)
                start.Environment[NullSoundCard.Setting] = card.Configuration;
            Process = System.Diagnostics.Process.Start(start)!;
            errors = Process.StandardError.ReadToEndAsync();
            _ = Process.StandardOutput.ReadToEndAsync();
        }

        public Process Process { get; }

        /// <returns>The milliseconds since the process was started, when the line was first seen.</returns>
        public double WaitFor(string what) => TryWaitFor(what, Patience, out var at)
            ? at
            : throw new TimeoutException($"The game did not log \"{what}\" in time");

        public bool TryWaitFor(string what, TimeSpan patience) => TryWaitFor(what, patience, out _);

        bool TryWaitFor(string what, TimeSpan patience, out double at)
        {
            var since = clock.Elapsed;
            var passed = 0;
            while (true)
            {
                seen.AddRange(NewLines());
                at = clock.Elapsed.TotalMilliseconds;
                if (seen.Skip(passed).FirstOrDefault(line => line.Contains(what)) is { } found)
                {
                    seen.RemoveRange(0, seen.IndexOf(found) + 1);
                    return true;
                }

                passed = seen.Count;
                if (Process.HasExited)
                    throw new InvalidOperationException($"The game ended before \"{what}\": {errors.Result}");
                if (clock.Elapsed - since > patience)
                    return false;
                Thread.Sleep(PollMilliseconds);
            }
        }

        /// <summary>A silent game never decodes its music, so its memory would not be a player's.</summary>
        public void AssertSounding()
        {
            seen.AddRange(NewLines());
            if (silent)
                throw new InvalidOperationException($"The game logged \"{SoundDevice.Missing}\"; its memory would leave the music out");
        }

        /// <summary>Of the log, since the last line waited for.</summary>
        public List<string> Unseen()
        {
            seen.AddRange(NewLines());
            return seen;
        }

        List<string> NewLines()
        {
            if (!File.Exists(bench.LogFile))
                return [];

            using var file = new FileStream(
                bench.LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            file.Seek(Math.Min(logged, file.Length), SeekOrigin.Begin);
            using var reader = new StreamReader(file);
            var text = reader.ReadToEnd();

            // A line still being written is read with the next look.
            var complete = text.LastIndexOf('\n') + 1;
            logged += System.Text.Encoding.UTF8.GetByteCount(text.AsSpan(0, complete));
            List<string> lines = [.. text[..complete].Split('\n', StringSplitOptions.RemoveEmptyEntries)];
            silent |= lines.Exists(line => line.Contains(SoundDevice.Missing));
            return lines;
        }

        public void Dispose()
        {
            // Asked to end, the game stores what it holds, as when the window is closed.
            _ = kill(Process.Id, SigTerm);
            if (!Process.WaitForExit(Patience))
                Process.Kill();
            Process.Dispose();
        }
    }
}
