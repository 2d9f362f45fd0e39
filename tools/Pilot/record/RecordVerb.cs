using System.CommandLine;
using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>Plays a battle and records what the game would send to the sound card, with the loudness of it.</summary>
static class RecordVerb
{
    const int Chapters = 10;
    const double QuietestLufs = -21;
    const double LoudestLufs = -16;
    const double HighestPeak = -1;

    static readonly Argument<FileInfo> Target = new("FILE") { Description = "A 48 kHz WAV file to write" };

    static readonly Option<int> Chapter = new Option<int>("--chapter")
    {
        Description = "The chapter from 1, whose boss level is played",
        HelpName = "K",
        DefaultValueFactory = _ => 1,
    }.AcceptOnlyFromAmong([.. Enumerable.Range(1, Chapters).Select(chapter => $"{chapter}")]);

    static readonly Option<float> Seconds = new("--seconds")
    {
        Description = "How long from the touch that starts the battle",
        HelpName = "S",
        DefaultValueFactory = _ => 120,
    };

    public static Command Command() =>
        new Command("record", "Records a battle as the sound card would get it") { Target, Chapter, Seconds, Verb.Seed }
            .Does((given, report) => Run(
                given.GetValue(Target)!, given.GetValue(Chapter), given.GetValue(Seconds), given.GetValue(Verb.Seed),
                report));

    static void Run(FileInfo file, int chapter, float seconds, int seed, Report report)
    {
        using var game = new Recording(seed);
        var navigator = new Navigator(game) { WatchesVideos = true };
        game.Start(ChapterTours.WellArmed(chapter - 1));
        navigator.GoHome();
        game.StartBattle();
        game.IsTaking = true;
        navigator.TryUntil(() => false, seconds);
        game.IsTaking = false;

        WaveFile.Write(file.FullName, game.Taken, Mixer.Rate);
        var loudness = Loudness.Of(game.Taken);
        var timeline = loudness.ShortTermEachSecond.Where((_, second) => second % 5 == 4).Select(Shown);
        Console.WriteLine($"Short-term loudness every 5 s: {string.Join(" ", timeline)}");
        report.Set("seconds", game.Taken.Count / 2.0 / Mixer.Rate);
        report.Set("integrated_lufs", loudness.Integrated);
        report.Require(
            loudness.Integrated is >= QuietestLufs and <= LoudestLufs,
            $"the loudness is {loudness.Integrated:F1} LUFS, outside {QuietestLufs} to {LoudestLufs}");
        report.AtMost("true_peak_dbtp", loudness.TruePeak, HighestPeak);
        report.Set("momentary_max_lufs", loudness.MomentaryMax);
        report.Set("short_term_max_lufs", loudness.ShortTermMax);
        report.Set("lasting", string.Join(' ', game.Lasting));
        report.AtMost("clips_unreadable", game.Unreadable.Count, 0);
        report.Set("mixing_load", game.MixingLoad);
        report.Set("one_shots", game.Mixer.OneShotsPlayed);
        report.Set("limiter_max_db", game.Mixer.DeepestLimit);
        report.Set("voices_dropped", game.Mixer.VoicesRefused + game.Mixer.VoicesStolen);
        report.Set("voices_refused", game.Mixer.VoicesRefused);
        report.Set("voices_stolen", game.Mixer.VoicesStolen);
        report.Set("plays_merged", game.Mixer.PlaysMerged);
    }

    static string Shown(double lufs) => double.IsFinite(lufs) ? $"{lufs:F1}" : "-inf";
}
