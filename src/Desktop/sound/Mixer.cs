namespace Tornelo.Desktop;

/// <summary>
/// Mixes everything that the game plays into 48 kHz stereo: the same code feeds the sound card and renders a recording.
/// The game's calls come from its thread; <see cref="Render"/> may come from the device's own.
/// </summary>
public sealed class Mixer : IAudioDevice
{
    public const int Rate = 48000;

    /// <summary>5 ms: the fade of a voice that is cut, stopped, paused or resumed, and the ramp of a track's start.</summary>
    public const int FadeFrames = Rate / 200;

    /// <summary>2 ms: the ramp at a one-shot's start and end, too short to blunt its attack.</summary>
    public const int EdgeFrames = Rate / 500;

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

    /// <summary>
    /// What sounds already steps back under a blow (<see cref="SoundRole.IsBlow"/>), -6 dB, so that a hurt that follows
    /// explosions or lands in a loud bar still rises out of it: in 3 ms, held for 250 ms, back in 300 ms.
    /// </summary>
    public const float ImpactRoom = 0.5f;

    public const int ImpactRoomFrames = Rate / 4;

    const float ImpactRoomFall = (1 - ImpactRoom) / (Rate * 0.003f);

    const float ImpactRoomRise = (1 - ImpactRoom) / (Rate * 0.3f);

    readonly Lock gate = new();
    readonly Lock readying = new();
    readonly ClipBank bank;
    readonly Random variation;
    readonly bool decodesAside;
    readonly List<Voice> voices = [];
    readonly Dictionary<AudioSource, Voice> tracks = [];
    readonly Dictionary<AudioClip, long> lastStarts = [];
    readonly Dictionary<AudioClip, int> takesPlayed = [];
    readonly Limiter limiter = new();
    readonly float[][] buses = new float[Enum.GetValues<MixBus>().Length][];
    readonly List<(MusicStream Stream, int Packet)> toReadAhead = [];
    readonly List<(MusicStream Stream, (int Start, byte[] Bytes) Read)> readAhead = [];
    Task readied = Task.CompletedTask;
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
        Array.Fill(buses, []);
    }

    public MixGains Gains { get; set; } = MixGains.Shipped;

    /// <summary>False plays each one-shot as it was made, for a test that compares them.</summary>
    public bool Varies { get; init; } = true;

    /// <summary>Told of each one-shot that starts to sound, which it does with the next block.</summary>
    public Action<AudioClip>? Sounded { get; init; }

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
        var takes = bank.Takes(clip);
        if (takes.Count == 0)
            return;

        lock (gate)
        {
            if (lastStarts.TryGetValue(clip, out var last) && frame - last < ShortestGap)
            {
                PlaysMerged++;
                return;
            }

            // The takes in turn, so that a sound heard again and again never repeats its last.
            var take = takesPlayed.GetValueOrDefault(clip);
            var voice = new Voice(clip, takes[take % takes.Count].Open(0), frame);
            if (!MakeRoom(voice))
            {
                VoicesRefused++;
                return;
            }

            (lastStarts[clip], takesPlayed[clip]) = (frame, take + 1);
            var role = voice.Role;
            var (semitones, decibels) = Varies ? (PitchOf(clip, role), Spread(role.Decibels)) : (0, 0);
            voice.Pitch = MathF.Pow(2, semitones / 12);
            voice.Gain = volume * role.Gain * MathF.Pow(10, decibels / 20) / CopiesOf(voice);
            if (SoundRole.IsBlow(clip.Id))
            {
                foreach (var sounding in voices)
                    sounding.MakeRoom(ImpactRoomFrames);
            }

            voices.Add(voice);
            OneShotsPlayed++;
            Sounded?.Invoke(clip);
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
            var track = new Voice(clip, null, frame)
            {
                IsLasting = true,
                StartSeconds = source.StartSeconds,
                Loop = source.Loop,
            };
            track.Gain = source.Volume * track.Role.Gain;
            tracks[source] = track;
            voices.Add(track);
            var start = source.StartSeconds;
            if (bank.Ready(clip) is { } ready)
                track.Samples = ready.Open(start);
            else if (decodesAside)
                Task.Run(() => Arrive(track, bank.Get(clip)?.Open(start)));
            else
                track.Samples = bank.Get(clip)?.Open(start);
        }
    }

    /// <summary>
    /// Decodes a lasting clip ahead of its play, aside when lasting clips are decoded aside. Clips readied aside are
    /// decoded one after the other, in the order asked, so that a battle's loop and its boss's theme never take the
    /// memory of both decodings at once; one that is played meanwhile is decoded at once, or joins its decoding.
    /// </summary>
    public void Prepare(AudioClip clip)
    {
        if (!decodesAside)
        {
            bank.Get(clip);
            return;
        }

        lock (readying)
            readied = readied.ContinueWith(_ => bank.Get(clip), TaskScheduler.Default);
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

    /// <summary>
    /// On the game's thread, once a frame: the tracks follow their sources' volumes and loop flags, and the streams
    /// whose packets run out have the next ones read from their files here, outside the lock, so that the sound card's
    /// thread does not wait for the disk.
    /// </summary>
    public void Update()
    {
        lock (gate)
        {
            foreach (var (source, track) in tracks)
            {
                track.Gain = source.Volume * track.Role.Gain;
                track.Loop = source.Loop;
            }

            foreach (var voice in voices)
            {
                if (voice.Samples is MusicStream { ToReadAhead: >= 0 and var packet } stream)
                    toReadAhead.Add((stream, packet));
            }
        }

        if (toReadAhead.Count == 0)
            return;
        foreach (var (stream, packet) in toReadAhead)
        {
            if (stream.ReadAhead(packet) is { } read)
                readAhead.Add((stream, read));
        }

        toReadAhead.Clear();
        lock (gate)
        {
            foreach (var (stream, read) in readAhead)
                stream.Take(read);
        }

        readAhead.Clear();
    }

    /// <summary>Fills interleaved stereo frames at <see cref="Rate"/>.</summary>
    public void Render(Span<float> stereo)
    {
        lock (gate)
        {
            stereo.Clear();
            for (var bus = 0; bus < buses.Length; bus++)
            {
                if (buses[bus].Length < stereo.Length)
                    buses[bus] = new float[stereo.Length];
                buses[bus].AsSpan(0, stereo.Length).Clear();
            }

            if (isSuspended && running <= 0)
                return;

            var isDucking = false;
            foreach (var voice in voices)
            {
                voice.MixInto(buses[(int)voice.Role.Bus].AsSpan(0, stereo.Length));
                isDucking |= voice.Role.DucksMusic && !voice.IsEnding && !voice.IsDone;
            }

            voices.RemoveAll(static voice => voice.IsDone);
            Sum(stereo, isDucking);
            limiter.Process(stereo);
            frame += stereo.Length / 2;
        }
    }

    /// <summary>
    /// What one bus added to the last block, at the gains at which it went into the sum, before the limiter; read
    /// before the next block, on the thread that renders.
    /// </summary>
    public ReadOnlySpan<float> LastBlockOf(MixBus bus, int length) => buses[(int)bus].AsSpan(0, length);

    /// <summary>Sums the buses into the block, leaving each at the gains at which it went in.</summary>
    void Sum(Span<float> stereo, bool isDucking)
    {
        var (master, musicGain, effectsGain) = (Gains.Master, Gains.Music, Gains.Effects);
        var (music, chatter, events, rest) =
            (buses[(int)MixBus.Music], buses[(int)MixBus.Chatter], buses[(int)MixBus.Events], buses[(int)MixBus.Rest]);
        const float RunStep = 1f / FadeFrames;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            running = isSuspended ? MathF.Max(0, running - RunStep) : MathF.Min(1, running + RunStep);
            duck = isDucking ? MathF.Max(DuckedMusic, duck - DuckStep) : MathF.Min(1, duck + UnduckStep);
            var (musicLevel, effectsLevel) = (master * running * musicGain * duck, master * running * effectsGain);
            for (var channel = i; channel < i + 2; channel++)
            {
                music[channel] *= musicLevel;
                chatter[channel] *= effectsLevel;
                events[channel] *= effectsLevel;
                rest[channel] *= effectsLevel;
                stereo[channel] = music[channel] + chatter[channel] + events[channel] + rest[channel];
            }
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

    /// <summary>
    /// What a new impact's gain is divided by: one more than the copies of it that still sound. Machines that burst
    /// together are heard as one bigger burst rather than piling up, which would leave nothing for a hurt that follows
    /// them to rise over. Other sounds count as one.
    /// </summary>
    int CopiesOf(Voice newcomer) => newcomer.Role != SoundRole.Impact ? 1
        : 1 + voices.Count(voice => voice.Clip == newcomer.Clip && !voice.IsEnding && !voice.IsLasting);

    float Spread(float most) => most * (2 * variation.NextSingle() - 1);

    /// <summary>Semitones: as far as the role allows, and for a tonal clip only whole ones, so that it stays in tune.</summary>
    float PitchOf(AudioClip clip, SoundRole role)
    {
        if (!SoundRole.IsTonal(clip.Id))
            return Spread(role.Semitones);
        var steps = (int)role.Semitones;
        return variation.Next(-steps, steps + 1);
    }

    /// <summary>The gain of a voice that makes room for a blow, a frame on from the last.</summary>
    internal static float RoomStep(float room, bool isHeld) =>
        isHeld ? MathF.Max(ImpactRoom, room - ImpactRoomFall) : MathF.Min(1, room + ImpactRoomRise);

    void Arrive(Voice track, IClipFrames? samples)
    {
        lock (gate)
            track.Samples = samples;
    }
}
