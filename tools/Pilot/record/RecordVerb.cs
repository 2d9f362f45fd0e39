using System.CommandLine;
using Tornelo.Desktop;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>Plays a battle and records what the game would send to the sound card, with the loudness of it.</summary>
static class RecordVerb
{
    const int Chapters = 10;
    const double QuietestLufs = -21;
    const double LoudestLufs = -16;
    const double HighestPeak = -1;

    /// <summary>How far the music stands over the shots, bounces and coins, in LU.</summary>
    const double LeastMusicOverChatter = 2;

    /// <summary>How far an attack, an explosion or a hurt cannon rises over the 3 s before it on a laptop, in LU.</summary>
    const double LeastEventRise = 6;

    const int SecondsBeforeEvent = 3;

    /// <summary>
    /// The most share of 3 s windows in which the shots, bounces and coins stand less than
    /// <see cref="LeastMusicOverChatter"/> under the music on a laptop: a section that a laptop cannot play leaves them
    /// alone, however well the whole battle balances.
    /// </summary>
    const double MostChatterNearMusic = 0.05;

    /// <summary>How far a hurt of the cannon or a boss's attack rises over the 400 ms just before it, on a laptop.</summary>
    const double LeastHurtRise = 3;

    /// <summary>An event is as loud as its loudest 400 ms that starts within this long of its onset.</summary>
    const double EventReachSeconds = 0.6;

    static readonly Argument<FileInfo> Target = new("FILE") { Description = "A 48 kHz WAV file to write" };

    static readonly Option<int> Chapter = new Option<int>("--chapter")
    {
        Description = "The chapter from 1",
        HelpName = "K",
        DefaultValueFactory = _ => 1,
    }.AcceptOnlyFromAmong([.. Enumerable.Range(1, Chapters).Select(chapter => $"{chapter}")]);

    static readonly Option<int?> Level = new("--level")
    {
        Description = "The level of the chapter, from 1; its boss level when left out",
        HelpName = "N",
    };

    static readonly Option<bool> Survival = new("--survival")
    {
        Description = "A survival run from a mid-game save instead of a chapter's level",
    };

    static readonly Option<float> Seconds = new("--seconds")
    {
        Description = "How long from the touch that starts the battle",
        HelpName = "S",
        DefaultValueFactory = _ => 120,
    };

    public static Command Command() =>
        new Command("record", "Records a battle as the sound card would get it")
            {
                Target, Chapter, Level, Survival, Seconds, Verb.Seed,
            }
            .Does((given, report) => Run(
                given.GetValue(Target)!, given.GetValue(Survival) ? null : (given.GetValue(Chapter), given.GetValue(Level)),
                given.GetValue(Seconds), given.GetValue(Verb.Seed), report));

    /// <param name="battle">The chapter and level to play, or none for survival.</param>
    static void Run(FileInfo file, (int Chapter, int? Level)? battle, float seconds, int seed, Report report)
    {
        using var game = new Recording(seed);
        var navigator = new Navigator(game) { WatchesVideos = true };
        if (battle is var (chapter, level))
        {
            var save = ChapterTours.WellArmed(chapter - 1, level);
            var levels = BalanceFiles.Load().arena_master_datas.arena_datas[chapter - 1].n_level;
            if (save.Level < 1 || save.Level > levels)
                throw new ArgumentException($"Chapter {chapter} has levels 1 to {levels}");
            game.Start(save);
            navigator.GoHome();
            game.StartBattle();
        }
        else
        {
            game.Start(SurvivalVerb.MidGame);
            navigator.GoHome();
            game.EnterSurvival();
        }

        game.IsTaking = true;
        navigator.TryUntil(() => false, seconds);
        game.IsTaking = false;

        WaveFile.Write(file.FullName, game.Taken, Mixer.Rate);
        var loudness = Loudness.Of(game.Taken);
        var timeline = loudness.ShortTermEachSecond.Where((_, second) => second % 5 == 4).Select(Shown);
        Console.WriteLine($"Short-term loudness every 5 s: {string.Join(" ", timeline)}");
        var minutes = game.Taken.Count / 2.0 / Mixer.Rate / 60;
        report.Set("seconds", minutes * 60);
        report.Set("integrated_lufs", loudness.Integrated);
        report.Require(
            loudness.Integrated is >= QuietestLufs and <= LoudestLufs,
            $"the loudness is {loudness.Integrated:F1} LUFS, outside {QuietestLufs} to {LoudestLufs}");
        report.AtMost("true_peak_dbtp", loudness.TruePeak, HighestPeak);
        report.Set("momentary_max_lufs", loudness.MomentaryMax);
        report.Set("short_term_max_lufs", loudness.ShortTermMax);
        ReportBuses(game, report);
        report.Set("onsets_per_minute", game.Onsets.Count / minutes);
        var shots = game.Onsets.Count(onset => SoundRole.Of(onset.Clip) == SoundRole.Shot);
        report.Set("shots_per_minute", shots / minutes);
        ReportEvents(game, report);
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

    static void ReportBuses(Recording game, Report report)
    {
        var music = Loudness.Of(game.Bus(MixBus.Music)).Integrated;
        var chatter = Loudness.Of(game.Bus(MixBus.Chatter)).Integrated;
        report.Set("music_lufs", music);
        report.Set("chatter_lufs", chatter);
        report.Set("events_lufs", Loudness.Of(game.Bus(MixBus.Events)).Integrated);
        report.Set("rest_lufs", Loudness.Of(game.Bus(MixBus.Rest)).Integrated);
        report.Require(
            music - chatter >= LeastMusicOverChatter,
            $"the chatter is {chatter - music:+0.0;-0.0} LU from the music, not {LeastMusicOverChatter} under it");
        report.AtMost("chatter_near_music_share", ChatterNearMusic(game), MostChatterNearMusic);
    }

    /// <summary>
    /// The share of 3 s windows, one a second, in which the chatter on a laptop stands less than
    /// <see cref="LeastMusicOverChatter"/> under the music. Only windows through which the battle's music played on
    /// are counted, not a pause, a change of loop or what follows the battle, nor those without chatter.
    /// </summary>
    static double ChatterNearMusic(Recording game)
    {
        var music = Loudness.Of(Loudness.ThroughLaptop(game.Bus(MixBus.Music)));
        var chatter = Loudness.Of(Loudness.ThroughLaptop(game.Bus(MixBus.Chatter)));
        const int Window = 3 * Mixer.Rate;
        var (windows, near) = (0, new List<string>());
        for (var end = Window; end <= music.Frames; end += Mixer.Rate)
        {
            var (musicLevel, chatterLevel) = (music.Between(end - Window, end), chatter.Between(end - Window, end));
            var steps = game.MusicPlaying.Skip((end - Window) / Recording.FramesPerStep).Take(Window / Recording.FramesPerStep);
            if (!double.IsFinite(chatterLevel) || !steps.All(playing => playing))
                continue;
            windows++;
            if (musicLevel - chatterLevel < LeastMusicOverChatter)
                near.Add($"{end / Mixer.Rate} s {Shown(musicLevel)}/{Shown(chatterLevel)}");
        }

        Console.WriteLine($"3 s windows whose chatter is near the music on a laptop (music/chatter LUFS): {string.Join(", ", near)}");
        return windows == 0 ? 0 : (double)near.Count / windows;
    }

    /// <summary>
    /// How far each boss attack, explosion and hurt of the cannon rises on a laptop over the 3 s before it. One that
    /// follows another within those 3 s is heard as part of it, and is counted apart.
    /// </summary>
    static void ReportEvents(Recording game, Report report)
    {
        var laptop = Loudness.Of(Loudness.ThroughLaptop(game.Taken));
        const int Before = SecondsBeforeEvent * Mixer.Rate;
        const int Block = Mixer.Rate * 4 / 10;
        const int Hop = Mixer.Rate / 10;
        const int Reach = (int)(EventReachSeconds * Mixer.Rate);
        var events = game.Onsets.Where(onset => SoundRole.Of(onset.Clip) == SoundRole.Impact).ToList();
        List<(string Clip, int Onset, double Rise)> alone = [];
        var followers = 0;
        for (var i = 0; i < events.Count; i++)
        {
            var (clip, onset) = events[i];
            if (onset < Before || onset + Reach + Block > laptop.Frames)
                continue;
            if (i > 0 && onset - events[i - 1].Frame < Before)
            {
                followers++;
                continue;
            }

            alone.Add((clip, onset, laptop.Rise(onset, Before, Reach, Hop)));
        }

        ReportHurts(report, laptop, events);
        var each = alone.Select(heard => $"{heard.Onset / (double)Mixer.Rate:F1} s {heard.Clip} {heard.Rise:F1}");
        Console.WriteLine($"Each impact's rise on a laptop, LU: {string.Join(", ", each)}");
        report.Set("events_heard", alone.Count);
        report.Set("events_following", followers);
        if (alone.Count == 0)
            return;
        var least = alone.MinBy(heard => heard.Rise);
        report.Set("event_rise_median_lu", alone.Select(heard => heard.Rise).Order().ElementAt(alone.Count / 2));
        report.Set("event_rise_least", least.Clip);
        report.Set("event_rise_least_lu", least.Rise);
        report.Require(
            least.Rise >= LeastEventRise,
            $"{least.Clip} rises {least.Rise:F1} LU on a laptop over the 3 s before it, not {LeastEventRise}");
    }

    /// <summary>
    /// How far each hurt of the cannon and each boss's attack rises on a laptop over the 400 ms just before it, the ones
    /// that follow another blow as well: its loudest 400 ms that starts within <see cref="EventReachSeconds"/> of it.
    /// </summary>
    static void ReportHurts(Report report, Loudness laptop, List<(string Clip, int Frame)> events)
    {
        const int Block = Mixer.Rate * 4 / 10;
        const int Hop = Mixer.Rate / 100;
        const int Reach = (int)(EventReachSeconds * Mixer.Rate);
        var rises = events
            .Where(onset => SoundRole.IsBlow(onset.Clip) && onset.Frame >= Block && onset.Frame + Reach + Block <= laptop.Frames)
            .Select(onset => (onset.Clip, onset.Frame, Rise: laptop.Rise(onset.Frame, Block, Reach, Hop)))
            .ToList();
        var each = rises.Select(hurt => $"{hurt.Frame / (double)Mixer.Rate:F1} s {hurt.Clip} {hurt.Rise:F1}");
        Console.WriteLine($"Each hurt's rise over the 400 ms before it on a laptop, LU: {string.Join(", ", each)}");
        report.Set("hurts", rises.Count);
        if (rises.Count == 0)
        {
            report.Set("hurt_rise_least_lu", null);
            return;
        }

        var least = rises.MinBy(hurt => hurt.Rise);
        report.Set("hurt_rise_least", $"{least.Clip} at {least.Frame / (double)Mixer.Rate:F1} s");
        report.Set("hurt_rise_least_lu", least.Rise);
        report.Require(
            least.Rise >= LeastHurtRise,
            $"{least.Clip} rises {least.Rise:F1} LU on a laptop over the 400 ms before it, not {LeastHurtRise}");
    }

    static string Shown(double lufs) => double.IsFinite(lufs) ? $"{lufs:F1}" : "-inf";
}
