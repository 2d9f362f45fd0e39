namespace Tornelo.Desktop;

/// <summary>
/// Mixes everything that the game plays into 48 kHz stereo: the same code feeds the sound card and renders a recording.
/// The game's calls come from its thread; <see cref="Render"/> may come from the device's own.
/// </summary>
public sealed class Mixer : IAudioDevice
{
    public const int Rate = 48000;

    /// <summary>5 ms: the fade of a voice that is cut, stopped, paused or resumed, too short to hear.</summary>
    public const int FadeFrames = Rate / 200;

    /// <summary>More at once only blur into noise, and each takes from the others' loudness.</summary>
    public const int MostOneShots = 16;

    /// <summary>Copies of one clip that may sound together; one more takes the place of the oldest.</summary>
    public const int MostCopies = 4;

    /// <summary>Copies that start closer than this are heard as one, only so loud that it distorts.</summary>
    const int ShortestGap = Rate / 25;

    /// <summary>How far the music steps back under a jingle, as a factor: -5 dB.</summary>
    const float DuckedMusic = 0.56f;

    /// <summary>The music steps back in 40 ms and returns in 400 ms.</summary>
    const float DuckStep = (1 - DuckedMusic) / (Rate * 0.04f);

    const float UnduckStep = (1 - DuckedMusic) / (Rate * 0.4f);

    readonly Lock gate = new();
    readonly ClipBank bank;
    readonly Random variation;
    readonly bool decodesAside;
    readonly List<Voice> voices = [];
    readonly Dictionary<AudioSource, Voice> tracks = [];
    readonly Dictionary<AudioClip, long> lastStarts = [];
    readonly Limiter limiter = new();
    float[] music = [];
    float[] effects = [];
    long frame;
    bool isSuspended;
    float running = 1;
    float duck = 1;

    /// <param name="bank">Where the clips come from.</param>
    /// <param name="seed">For the variation of one-shots: this mixer's own chance, none of the game's.</param>
    /// <param name="decodesAside">Decodes lasting clips on another thread, so that a new track does not hold up a
    /// frame. A recording decodes them at once, so that it is the same from run to run.</param>
    public Mixer(ClipBank bank, int seed, bool decodesAside)
    {
        (this.bank, this.decodesAside) = (bank, decodesAside);
        variation = new Random(seed);
    }

    public MixGains Gains { get; set; } = MixGains.Shipped;

    /// <summary>False plays each one-shot as it was made, for a test that compares them.</summary>
    public bool Varies { get; init; } = true;

    /// <summary>One-shots that sounded, however briefly.</summary>
    public int OneShotsPlayed { get; private set; }

    /// <summary>One-shots refused because the voices were taken by ones that matter more.</summary>
    public int VoicesRefused { get; private set; }

    /// <summary>One-shots cut short by a newer one.</summary>
    public int VoicesStolen { get; private set; }

    /// <summary>Starts so close to one of the same clip that they were heard as one.</summary>
    public int PlaysMerged { get; private set; }

    /// <summary>dB, the most that the limiter has turned the sum down.</summary>
    public float DeepestLimit => -20 * MathF.Log10(limiter.Lowest);

    public int OneShotsSounding
    {
        get
        {
            lock (gate)
                return voices.Count(voice => !voice.IsEnding && !voice.IsLasting);
        }
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (bank.Get(clip) is not { } samples)
            return;

        lock (gate)
        {
            if (lastStarts.TryGetValue(clip, out var last) && frame - last < ShortestGap)
            {
                PlaysMerged++;
                return;
            }

            var voice = new Voice(clip, samples, isMusic: false, frame);
            if (!MakeRoom(voice))
            {
                VoicesRefused++;
                return;
            }

            lastStarts[clip] = frame;
            var role = voice.Role;
            var (semitones, decibels) = Varies ? (Spread(role.Semitones), Spread(role.Decibels)) : (0, 0);
            voice.Pitch = MathF.Pow(2, semitones / 12);
            voice.Gain = volume * MathF.Pow(10, decibels / 20);
            voices.Add(voice);
            OneShotsPlayed++;
        }
    }

    public void Play(AudioSource source)
    {
        lock (gate)
        {
            if (tracks.TryGetValue(source, out var playing))
            {
                playing.Hold(false);
                return;
            }

            if (source.Clip is not { } clip)
                return;
            var track = new Voice(clip, null, SoundRole.IsMusic(clip.Id), frame)
            {
                IsLasting = true,
                Loop = source.Loop,
                Gain = source.Volume,
            };
            tracks[source] = track;
            voices.Add(track);
            if (decodesAside)
                Task.Run(() => Arrive(track, bank.Get(clip)));
            else
                track.Samples = bank.Get(clip);
        }
    }

    public void Pause(AudioSource source)
    {
        lock (gate)
            tracks.GetValueOrDefault(source)?.Hold(true);
    }

    public void Stop(AudioSource source)
    {
        lock (gate)
        {
            if (tracks.Remove(source, out var track))
                track.End();
        }
    }

    public void SetSuspended(bool suspended)
    {
        lock (gate)
            isSuspended = suspended;
    }

    /// <summary>On the game's thread, once a frame: the tracks follow their sources' volumes and loop flags.</summary>
    public void Update()
    {
        lock (gate)
        {
            foreach (var (source, track) in tracks)
            {
                track.Gain = source.Volume;
                track.Loop = source.Loop;
            }
        }
    }

    /// <summary>Fills interleaved stereo frames at <see cref="Rate"/>.</summary>
    public void Render(Span<float> stereo)
    {
        lock (gate)
        {
            stereo.Clear();
            if (isSuspended && running <= 0)
                return;
            if (music.Length < stereo.Length)
                (music, effects) = (new float[stereo.Length], new float[stereo.Length]);
            var musicBus = music.AsSpan(0, stereo.Length);
            var effectsBus = effects.AsSpan(0, stereo.Length);
            musicBus.Clear();
            effectsBus.Clear();

            var isDucking = false;
            foreach (var voice in voices)
            {
                voice.MixInto(voice.IsMusic ? musicBus : effectsBus);
                isDucking |= voice.Role.DucksMusic && !voice.IsEnding && !voice.IsDone;
            }

            voices.RemoveAll(static voice => voice.IsDone);
            Sum(stereo, musicBus, effectsBus, isDucking);
            limiter.Process(stereo);
            frame += stereo.Length / 2;
        }
    }

    void Sum(Span<float> stereo, Span<float> musicBus, Span<float> effectsBus, bool isDucking)
    {
        var (master, musicGain, effectsGain) = (Gains.Master, Gains.Music, Gains.Effects);
        const float RunStep = 1f / FadeFrames;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            running = isSuspended ? MathF.Max(0, running - RunStep) : MathF.Min(1, running + RunStep);
            duck = isDucking ? MathF.Max(DuckedMusic, duck - DuckStep) : MathF.Min(1, duck + UnduckStep);
            var (musicLevel, effectsLevel) = (master * running * musicGain * duck, master * running * effectsGain);
            stereo[i] = musicBus[i] * musicLevel + effectsBus[i] * effectsLevel;
            stereo[i + 1] = musicBus[i + 1] * musicLevel + effectsBus[i + 1] * effectsLevel;
        }
    }

    /// <summary>Frees a voice for the clip, fading out the one it takes; false when none may be taken.</summary>
    bool MakeRoom(Voice newcomer)
    {
        Voice? oldestCopy = null;
        Voice? weakest = null;
        var (copies, sounding) = (0, 0);
        foreach (var voice in voices)
        {
            if (voice.IsEnding || voice.IsLasting)
                continue;
            sounding++;
            if (voice.Clip == newcomer.Clip)
            {
                copies++;
                oldestCopy ??= voice;
            }

            if (weakest is null || voice.Role.Priority < weakest.Role.Priority)
                weakest = voice;
        }

        var victim = copies >= MostCopies ? oldestCopy
            : sounding >= MostOneShots ? weakest
            : null;
        if (victim is null)
            return true;
        if (victim.Role.Priority > newcomer.Role.Priority)
            return false;
        victim.End();
        VoicesStolen++;
        return true;
    }

    float Spread(float most) => most * (2 * variation.NextSingle() - 1);

    void Arrive(Voice track, Samples? samples)
    {
        lock (gate)
            track.Samples = samples;
    }
}
