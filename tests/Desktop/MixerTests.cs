/*
 * Checks how the mixer shares, varies, fades and limits its voices, and how the clip bank decodes
 * clips and keeps them. Most tests replace the decoder with made-up clips of a known level, so the
 * expected output is that level times the gain from LevelOf. In them the mixer's time moves on as
 * Render pulls frames, so the order and length of the Render calls place each sound in time.
 * Rendered buffers hold left and right samples in turn, which is why many checks read the even
 * indices only. A few tests use the shipped clips instead, and one fights a whole battle with and
 * without sound.
 */
using Tornelo.BattleWorld;
using Tornelo.Desktop;
using Tornelo.Harness;
using Tornelo.Pilot;

namespace Tornelo.Tests;

public class MixerTests
{
    /// <summary>
    /// The frames of 50 ms, long enough for Swell, which needs 10 ms, to reach its full level.
    /// </summary>
    const int Block = Mixer.Rate / 20;

    /// <summary>Rises from nothing to 0.1 in 10 ms, so that only a cut can make the output jump.</summary>
    static readonly Samples Swell = new(
        [.. Enumerable.Range(0, Mixer.Rate).Select(frame => MathF.Min(0.1f, frame * 10f / Mixer.Rate))], 1, Mixer.Rate);

    [Fact]
    public void A_clip_that_takes_the_voice_of_its_oldest_copy_fades_that_one_out()
    {
        var mixer = Plain(_ => Swell);
        // The copies start one block apart, so they differ in age and each has reached 0.1 before
        // the next begins.
        for (var copy = 0; copy < Mixer.MostCopies; copy++)
        {
            mixer.PlayOnce("ball_bounce", 1);
            Render(mixer, Block);
        }

        // One copy more than MostCopies, so the oldest has to give up its voice.
        mixer.PlayOnce("ball_bounce", 1);
        var after = Render(mixer, Block);

        Assert.Equal(1, mixer.VoicesStolen);
        // Index 2 * i is the left sample of frame i and 2 * i - 2 that of the frame before, so
        // this is the change from frame to frame.
        var jumps = Enumerable.Range(1, after.Length / 2 - 1).Select(i => MathF.Abs(after[2 * i] - after[2 * i - 2]));
        // A hard cut would drop the output by 0.1 times the clip's gain within one frame; a fade
        // spreads that drop over many frames.
        Assert.InRange(jumps.Max(), 0, 0.001f);
        // With the fade over, exactly MostCopies copies are left, each at 0.1 times the gain.
        Assert.Equal(Mixer.MostCopies * 0.1f * LevelOf("ball_bounce"), after[^2], 4);
    }

    /// <summary>
    /// Against a mixer full of shots, a boss attack and a bounce each get in by stealing one voice.
    /// Against one full of boss attacks the bounce is refused, while the jingle still takes a
    /// voice.
    /// </summary>
    [Theory]
    [InlineData("shot", "boss01_attack", 1, 0)]
    [InlineData("shot", "ball_bounce", 1, 0)]
    [InlineData("boss", "ball_bounce", 0, 1)]
    [InlineData("boss", "level_completed", 1, 0)]
    public void At_the_limit_a_sound_takes_a_voice_only_from_one_that_matters_as_little(
        string fill, string newcomer, int stolen, int refused)
    {
        // As many different clips as it takes for MostCopies of each to reach MostOneShots. The
        // limit on copies of one clip is then met but not passed, and only the newcomer meets the
        // overall limit.
        var mixer = Plain(_ => Swell);
        var clips = Enumerable.Range(0, Mixer.MostOneShots / Mixer.MostCopies)
            .Select(i => fill == "shot" ? $"shot_{i}" : $"boss{i + 1:00}_attack").ToList();
        for (var copy = 0; copy < Mixer.MostCopies; copy++)
        {
            clips.ForEach(clip => mixer.PlayOnce(clip, 1));
            Render(mixer, Block);
        }

        mixer.PlayOnce(newcomer, 1);
        Render(mixer, Block);

        Assert.Equal((stolen, refused), (mixer.VoicesStolen, mixer.VoicesRefused));
        // Stolen or refused, the newcomer leaves the number of sounding voices at the limit.
        Assert.Equal(Mixer.MostOneShots, mixer.OneShotsSounding);
    }

    /// <summary>
    /// Each row gives the widest pitch shift in semitones, the widest gain change in decibels, and
    /// whether the pitch may only move by whole semitones.
    /// </summary>
    [Theory]
    [InlineData("ball_bounce", 1.5, 2, false)]
    [InlineData("ui_click", 0.4, 0.8, false)]
    [InlineData("coin_pickup", 1, 2, true)]
    [InlineData("boss01_attack", 1, 1.5, true)]
    [InlineData("ui_popup", 0, 0.8, true)]
    [InlineData("level_completed", 0, 0.5, true)]
    [InlineData("shot_0", 0, 0.6, true)]
    public void Each_play_varies_in_pitch_and_gain_as_far_as_its_role_allows_and_a_tonal_one_only_by_semitones(
        string clip, double semitones, double decibels, bool onSteps)
    {
        const double Hertz = 1000;
        // Varies is not switched off here as it is in Plain. The last lambda says that no further
        // takes exist, and the fixed seed makes the 40 plays repeatable.
        var mixer = new Mixer(new ClipBank(_ => { }, _ => Tone(Hertz, Mixer.Rate / 5), _ => false), 3, decodesAside: false)
        {
            Gains = new(1, 1, 1),
        };
        // A sine with a peak of 0.1 has a root mean square of 0.1 / √2; the clip's gain scales it
        // to the loudness of an unvaried play.
        var level = LevelOf(clip) * 0.1 / Math.Sqrt(2);
        List<(double Semitones, double Decibels)> plays = [];
        for (var play = 0; play < 40; play++)
        {
            mixer.PlayOnce(clip, 1);
            // The tone lasts 0.2 s and half a second is rendered, so each play has died away
            // before the next and is measured alone.
            var heard = Render(mixer, Mixer.Rate / 2).Where((_, i) => i % 2 == 0).ToArray();
            var (pitch, rms) = Measure(heard);
            // Both are distances from the unvaried play: 1059.5 Hz against 1000 Hz is 1 semitone,
            // and twice the level is about 6 dB.
            plays.Add((12 * Math.Log2(pitch / Hertz), 20 * Math.Log10(rms / level)));
        }

        // The upper bound keeps the variation within its range; the lower one, half the range,
        // fails if the plays hardly vary. For a range of 0 semitones only 0 to 0.01 passes.
        Assert.InRange(plays.Max(play => Math.Abs(play.Semitones)), 0.5 * semitones, semitones + 0.01);
        Assert.InRange(plays.Max(play => Math.Abs(play.Decibels)), 0.5 * decibels, decibels + 0.01);
        if (onSteps)
        {
            Assert.All(plays, play => Assert.InRange(play.Semitones - Math.Round(play.Semitones), -0.1, 0.1));
            // A range of 1 semitone has three steps, -1, 0 and 1, and 40 plays must hit them all;
            // a range of 0 has one.
            Assert.Equal(2 * (int)semitones + 1, plays.Select(play => Math.Round(play.Semitones)).Distinct().Count());
        }
    }

    /// <summary>The frequency between the first and last upward crossing of 0, and the loudness in the middle.</summary>
    static (double Hertz, double Rms) Measure(float[] heard)
    {
        // Each crossing is placed between two samples by a straight line: with -1 at index 9 and 3
        // at index 10 it lies at 10 - 3 / 4 = 9.25. Whole indices would be too coarse to tell
        // small pitch shifts apart.
        var crossings = Enumerable.Range(1, heard.Length - 1)
            .Where(i => heard[i - 1] < 0 && heard[i] >= 0)
            .Select(i => i - heard[i] / (double)(heard[i] - heard[i - 1]))
            .ToList();
        // Leaving out the first and last period keeps the ramps at the edges out of the loudness,
        // and running from crossing to crossing covers nearly whole periods.
        var middle = heard.Skip((int)crossings[1]).Take((int)(crossings[^2] - crossings[1])).ToList();
        // As many crossings as n enclose n - 1 periods.
        return ((crossings.Count - 1) * Mixer.Rate / (crossings[^1] - crossings[0]),
            Math.Sqrt(middle.Average(sample => (double)sample * sample)));
    }

    [Fact]
    public void A_clip_with_takes_plays_them_in_turn()
    {
        // The three takes differ only in level, so the level heard tells which one played.
        var levels = new Dictionary<string, float> { ["shot_2"] = 0.1f, ["shot_2_take2"] = 0.2f, ["shot_2_take3"] = 0.3f };
        var bank = new ClipBank(
            _ => { },
            file => Steady(levels[Path.GetFileNameWithoutExtension(file)], Mixer.Rate / 20),
            file => levels.ContainsKey(Path.GetFileNameWithoutExtension(file)));
        var mixer = new Mixer(bank, 1, decodesAside: false) { Varies = false, Gains = new(1, 1, 1) };
        List<double> heard = [];
        for (var play = 0; play < 7; play++)
        {
            mixer.PlayOnce("shot_2", 1);
            // Index Rate / 50 in the stereo buffer is frame Rate / 100, so the sample is taken 10
            // ms in. Each take lasts 50 ms of the 100 ms rendered and is over before the next
            // play; dividing by the gain gives back the take's own level.
            heard.Add(Math.Round(Render(mixer, Mixer.Rate / 10)[Mixer.Rate / 50] / LevelOf("shot_2"), 3));
        }

        Assert.Equal([0.1, 0.2, 0.3, 0.1, 0.2, 0.3, 0.1], heard);
    }

    /// <summary>
    /// A one-shot ramps over EdgeFrames and music over FadeFrames, also when the music starts in
    /// the middle of its clip.
    /// </summary>
    [Theory]
    [InlineData("ball_bounce", 0, Mixer.EdgeFrames)]
    [InlineData("music_battle", 0, Mixer.FadeFrames)]
    [InlineData("music_battle", 0.5f, Mixer.FadeFrames)]
    public void A_voice_ramps_in_from_silence_and_out_to_it(string clip, float startSeconds, int ramp)
    {
        // A clip that starts and ends far from 0, as a loop heard from the middle of a bar does.
        var steady = Steady(0.5f, Mixer.Rate);
        var mixer = Plain(_ => steady);
        var source = new AudioSource { Clip = clip, StartSeconds = startSeconds };
        // Music starts through a source, which alone carries StartSeconds. Loop is not set, so the
        // clip runs out within the two seconds rendered and its end can be checked too.
        if (clip.StartsWith("music", StringComparison.Ordinal))
            mixer.Play(source);
        else
            mixer.PlayOnce(clip, 1);
        var heard = Render(mixer, 2 * Mixer.Rate).Where((_, i) => i % 2 == 0).ToArray();
        var (level, first) = (0.5f * LevelOf(clip), Array.FindIndex(heard, sample => sample > 0));
        var last = Array.FindLastIndex(heard, sample => sample > 0);

        var steps = heard.Zip(heard.Skip(1), (before, after) => MathF.Abs(after - before)).ToList();
        // An even ramp moves by level / ramp in each frame; the extra 1 percent allows for
        // rounding.
        Assert.InRange(steps.Max(), 0, level / ramp * 1.01f);
        Assert.InRange(heard[first], 0, level / ramp * 1.01f);
        Assert.Equal(level, heard[first + ramp], 4);
        // The ramps lie within the clip and do not lengthen it: started at 0.5 s, a clip of one
        // second sounds for half of Rate frames.
        Assert.Equal((1 - startSeconds) * Mixer.Rate, last - first + 1, 1);
        Assert.InRange(heard[last], 0, level / ramp * 1.01f);
    }

    [Fact]
    public void The_music_steps_back_under_a_jingle_and_returns_after_it()
    {
        var steady = Steady(0.5f, Mixer.Rate);
        // The jingle is silence, so whatever changes in the output is the music's own level.
        var silent = new Samples(new float[Mixer.Rate / 2], 1, Mixer.Rate);
        var mixer = Plain(file => file.Contains("music", StringComparison.Ordinal) ? steady : silent);
        var music = new AudioSource { Clip = "music_battle", Loop = true };
        mixer.Play(music);
        var alone = Render(mixer, Block)[^1];

        mixer.PlayOnce("level_completed", 1);
        var under = Render(mixer, Block)[^1];
        // A full second outlasts the jingle's half second and leaves the music time to come back
        // up.
        Render(mixer, Mixer.Rate);
        var back = Render(mixer, Block)[^1];

        // From -6 to -3 dB means that the music keeps about 50 to 71 percent of its level.
        Assert.InRange(20 * MathF.Log10(under / alone), -6, -3);
        Assert.Equal(alone, back, 4);
    }

    [Fact]
    public void A_blow_makes_room_in_what_already_sounds_and_gives_it_back()
    {
        // At four seconds the burst outlasts the 0.7 s rendered in all, so it still counts in the
        // last comparison. The blow is silent and adds nothing itself.
        var steady = Steady(0.1f, 4 * Mixer.Rate);
        var silent = new Samples(new float[Mixer.Rate], 1, Mixer.Rate);
        var mixer = Plain(file => file.Contains("cannon_hurt", StringComparison.Ordinal) ? silent : steady);
        mixer.Play(new AudioSource { Clip = "music_battle", Loop = true });
        mixer.PlayOnce("ball_burst", 1);
        var alone = Render(mixer, Block)[^1];

        mixer.PlayOnce("cannon_hurt", 1);
        var under = Render(mixer, Block)[^1];
        mixer.PlayOnce("coin_pickup", 1);
        var withLater = Render(mixer, Block)[^1];
        Render(mixer, Mixer.Rate / 2);
        var back = Render(mixer, Block)[^1];

        // Music and burst are both turned down by the same factor.
        Assert.Equal(alone * Mixer.ImpactRoom, under, 4);
        // The coin began after the blow, so it sounds at its full gain on top of the lowered rest.
        Assert.Equal(under + 0.1f * LevelOf("coin_pickup"), withLater, 4);
        // The room is given back by 0.65 s after the blow began, although the blow's own clip
        // lasts a second.
        Assert.Equal(alone + 0.1f * LevelOf("coin_pickup"), back, 4);
    }

    [Fact]
    public void A_hurt_that_follows_three_explosions_rises_out_of_them_on_a_laptop()
    {
        // The shipped clips as a busy level plays them: its music at the battle's volume, three machines bursting a
        // tenth of a second apart, and the cannon hurt 0.3 s after the last.
        const int Block = Mixer.Rate * 4 / 10;
        // Gains is left as the mixer sets it, unlike in Plain; only the random variation is off,
        // so that each run measures the same mix.
        var mixer = new Mixer(new ClipBank(_ => { }), 1, decodesAside: false) { Varies = false };
        mixer.Play(new AudioSource { Clip = "music_chapter09", Loop = true, Volume = 0.45f });
        var taken = new List<float>();
        void Run(double seconds)
        {
            var block = new float[2 * (int)(seconds * Mixer.Rate)];
            mixer.Render(block);
            taken.AddRange(block);
        }

        // Two seconds of music alone come first, so the explosions fall into a mix that is already
        // running.
        Run(2);
        for (var explosion = 0; explosion < 3; explosion++)
        {
            mixer.PlayOnce("machine_explosion", 1);
            Run(0.1);
        }

        // The last explosion began 0.1 s before this point, so another 0.2 s puts the hurt 0.3 s
        // after it.
        Run(0.2);
        // The list holds two samples for each frame, so half its count is the frame at which the
        // hurt starts.
        var onset = taken.Count / 2;
        mixer.PlayOnce("cannon_hurt", 1);
        Run(1.2);
        var laptop = Loudness.Of(Loudness.ThroughLaptop(taken));

        Assert.InRange(laptop.Rise(onset, Block, Mixer.Rate * 6 / 10, Mixer.Rate / 100), 3, 30);
    }

    [Fact]
    public void A_loop_readied_ahead_reaches_the_device_within_20_ms_of_its_play()
    {
        // A shipped loop through the decoder and the thread of the sound card; 20 ms is the first block.
        const int FirstFrames = Mixer.Rate / 50;
        var bank = new ClipBank(_ => { });
        var mixer = new Mixer(bank, 1, decodesAside: true);
        AudioClip loop = "music_chapter01";
        mixer.Prepare(loop);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Decoding runs aside, so the test polls for it. If the 20 s run out, the first block is
        // silent and the check on its peak fails.
        while (bank.Ready(loop) is null && waited.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(10);

        mixer.Play(new AudioSource { Clip = loop, Loop = true });
        var first = Render(mixer, FirstFrames);
        // For contrast, a mixer with an empty bank plays the same loop unprepared: its first block
        // is silence, as rendering does not wait for the decoding.
        var late = new Mixer(new ClipBank(_ => { }), 1, decodesAside: true);
        late.Play(new AudioSource { Clip = loop, Loop = true });
        var unready = Render(late, FirstFrames);

        Assert.InRange(first.Max(MathF.Abs), 0.01f, 1);
        Assert.All(unready, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void The_bank_keeps_the_latest_long_clips_ready_and_lets_the_oldest_go()
    {
        var decoded = new List<string>();
        // The decoder notes each call, so the list shows what was decoded and how often. Ten
        // seconds make each clip a long one for the bank.
        var bank = new ClipBank(_ => { }, file =>
        {
            decoded.Add(Path.GetFileNameWithoutExtension(file));
            return Steady(0.1f, 10 * Mixer.Rate);
        });
        // One loop more than the bank keeps, so exactly the first has to go.
        var loops = Enumerable.Range(1, ClipBank.MostLongKept + 1).Select(i => (AudioClip)$"music_{i}").ToList();
        loops.ForEach(loop => bank.Get(loop));
        bank.Get(loops[1]);

        Assert.Null(bank.Ready(loops[0]));
        Assert.All(loops.Skip(1), loop => Assert.NotNull(bank.Ready(loop)));
        // One decoding for each loop: asking for the second loop again was answered from what the
        // bank had kept.
        Assert.Equal(loops.Count, decoded.Count);
    }

    [Fact]
    public async Task A_clip_asked_for_while_it_is_decoded_waits_for_that_decoding()
    {
        var decodings = 0;
        using var release = new ManualResetEventSlim();
        var bank = new ClipBank(_ => { }, _ =>
        {
            Interlocked.Increment(ref decodings);
            // Holds the decoding open until the test sets the event, so the second request surely
            // arrives while the first is under way.
            release.Wait();
            return Steady(0.1f, 10 * Mixer.Rate);
        });
        var first = Task.Run(() => bank.Get("music_1"));
        // The second request may start only once the first is inside the decoder; otherwise either
        // could be the one that decodes.
        SpinWait.SpinUntil(() => Volatile.Read(ref decodings) == 1);
        var second = Task.Run(() => bank.Get("music_1"));

        // Time for the second to start a decoding of its own, if it would.
        SpinWait.SpinUntil(() => Volatile.Read(ref decodings) > 1, TimeSpan.FromMilliseconds(300));
        release.Set();

        var (firstGot, secondGot) = (await first, await second);

        Assert.Same(firstGot, secondGot);
        Assert.Equal(1, decodings);
        Assert.Same(firstGot, bank.Get("music_1"));
    }

    /// <summary>A long clip as streamed, a short one as kept whole: the library's 16 bits, or one step of them off.</summary>
    [Theory]
    [InlineData("music_chapter08")]
    [InlineData("ball_bounce")]
    public unsafe void A_clip_as_played_reads_as_the_floats_that_the_library_gives_within_a_16_bit_step(string clip)
    {
        var file = ((AudioClip)clip).File;
        var played = ClipBank.Load(file).Open(0);
        // The reference is loaded by the library directly, past ClipBank, and lives in unmanaged
        // memory.
        var wave = Raylib_cs.Raylib.LoadWave(file);
        var floats = Raylib_cs.Raylib.LoadWaveSamples(wave);
        try
        {
            // The tolerance of 1 / 32768 is one step of 16 bits, so it only means something if the
            // file has that size.
            Assert.Equal(16, (int)wave.SampleSize);
            Assert.Equal((int)wave.SampleCount, played.Frames);
            Assert.Equal((int)wave.Channels, played.Channels);
            for (var i = 0; i < played.Frames * played.Channels; i++)
            {
                // The library's floats hold the channels in turn: in stereo, i = 5 is frame 2,
                // channel 1.
                var sample = played.At(i / played.Channels, i % played.Channels);
                if (Math.Abs(sample - floats[i]) > 1 / 32768f)
                    Assert.Fail($"Sample {i} reads {sample}, the library gives {floats[i]}");
            }
        }
        finally
        {
            // Nothing else frees this memory, so it is released in the finally block even when a
            // check fails.
            Raylib_cs.Raylib.UnloadWaveSamples(floats);
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void A_clip_that_cannot_be_read_plays_nothing_and_is_logged_once()
    {
        using var folder = new TempFolder();
        var garbage = folder.File("broken.ogg");
        File.WriteAllText(garbage, "not a sound");
        List<string> log = [];
        // Two ways to fail, in two banks that write to one log: a clip without a file, and a file
        // that does not decode.
        var missing = new Mixer(new ClipBank(log.Add), 1, decodesAside: false);
        var broken = new Mixer(new ClipBank(log.Add, _ => Samples.Decode(garbage)), 1, decodesAside: false);

        // Each mixer takes two turns, so the second shows that a failed clip stays silent and is
        // not logged again.
        foreach (var mixer in new[] { missing, broken, missing, broken })
        {
            mixer.PlayOnce(mixer == missing ? "no_such_sound" : "ball_bounce", 1);
            Assert.All(Render(mixer, Block), sample => Assert.Equal(0, sample));
        }

        Assert.Equal(2, log.Count);
        Assert.Contains("no_such_sound", log[0], StringComparison.Ordinal);
        Assert.Contains("ball_bounce", log[1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_seed_and_hand_give_the_same_battle_with_sound_and_without()
    {
        // The mixer draws from a seed of its own, 5, while the game runs on 7; a sound that used
        // up the game's random numbers would change the battle.
        var mixer = new Mixer(new ClipBank(_ => { }), seed: 5, decodesAside: false);
        var silent = Fight(null);
        var heard = Fight(mixer);

        Assert.Equal(silent, heard);
        // Guards against an empty proof: if few sounds were played, equal battles would say
        // little.
        Assert.InRange(mixer.OneShotsPlayed, 200, int.MaxValue);
    }

    /// <summary>Where everything stands after half a minute of a boss level.</summary>
    static string Fight(Mixer? mixer)
    {
        using var game = new TestGame { Seed = 7, Sound = new SoundRecorder { Through = mixer } };
        game.Start(new PreparedSave { Level = ShippedLevels.Last(0), SpeedLevel = 7, PowerLevel = 6 });
        var trial = LevelTrial.Begin(game);
        var player = new Player(game);
        // Holds the stereo frames of one game step, so the sound keeps pace with the battle.
        var block = new float[2 * Mixer.Rate / Clock.StepsPerSecond];
        for (var step = 0; step < 30 * Clock.StepsPerSecond; step++)
        {
            // The game moves first, then the mixer, so the sounds of a step are rendered within
            // it. Without a mixer the last two calls fall away and the game's steps stay the same.
            player.Step();
            mixer?.Update();
            mixer?.Render(block);
        }

        var balls = Stage.FindAll<BaseBall>().Select(ball => $"{ball.Node.Position} {ball.hp}");
        var boss = Stage.Find<BaseBoss>();
        var cannon = trial.World.CannonTransform.Position;
        // Coins, hits, health and positions go into one string, so two runs are equal only if all
        // of these agree.
        return $"{trial.Coins} {trial.Hits} {boss?.hp} {cannon} {string.Join(';', balls)}";
    }

    [Fact]
    public void However_many_sound_at_once_the_sum_stays_under_the_ceiling()
    {
        var mixer = Plain(_ => Steady(0.7f, Mixer.Rate));
        // Four different clips of 0.7 each, so the limit on copies of one clip plays no part.
        foreach (var clip in new[] { "boss01_attack", "boss02_attack", "boss03_attack", "ball_bounce" })
            mixer.PlayOnce(clip, 1);
        var loud = Render(mixer, Block);

        // The lower bound shows that the limiter was really at work: a sum that stayed well below
        // the ceiling would fail.
        Assert.InRange(loud.Max(MathF.Abs), Limiter.Ceiling * 0.99f, Limiter.Ceiling);
    }

    /// <summary>Plays each clip as it is, at the gains of the game's volumes alone.</summary>
    static Mixer Plain(Func<string, Samples> decode) =>
        new(new ClipBank(_ => { }, decode), 1, decodesAside: false) { Varies = false, Gains = new(1, 1, 1) };

    /// <summary>
    /// Reads the gain from the game's own table, so the expected levels follow when a clip's gain
    /// is changed.
    /// </summary>
    static float LevelOf(string clip) => SoundRole.Of(clip).Gain;

    static Samples Steady(float level, int frames) => new([.. Enumerable.Repeat(level, frames)], 1, Mixer.Rate);

    /// <summary>
    /// The peak of 0.1 is what the pitch and gain test counts on for its reference level.
    /// </summary>
    static Samples Tone(double hertz, int frames) => new(
        [.. Enumerable.Range(0, frames).Select(frame => 0.1f * MathF.Sin((float)(2 * Math.PI * hertz * frame / Mixer.Rate)))],
        1, Mixer.Rate);

    /// <summary>
    /// Renders on the calling thread and moves the mixer on by that many frames; calls that drop
    /// the result serve only to let time pass.
    /// </summary>
    static float[] Render(Mixer mixer, int frames)
    {
        var stereo = new float[2 * frames];
        mixer.Render(stereo);
        return stereo;
    }
}
