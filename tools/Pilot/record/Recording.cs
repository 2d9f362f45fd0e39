using System.Diagnostics;
using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>A game whose every step is followed by what its mixer would have sent the sound card meanwhile.</summary>
sealed class Recording : GameDriver
{
    public const int FramesPerStep = Mixer.Rate / Clock.StepsPerSecond;

    /// <summary>
    /// Under this volume a loop is fading in or out, or the battle is paused: the battle's music plays at 0.45 and a
    /// boss's at 0.64.
    /// </summary>
    const float LeastPlayingVolume = 0.3f;

    readonly float[] block = new float[2 * FramesPerStep];
    readonly List<float> taken = [];
    readonly Dictionary<MixBus, List<float>> buses = Enum.GetValues<MixBus>().ToDictionary(bus => bus, _ => new List<float>());
    readonly Stopwatch mixing = new();

    /// <param name="seed">The game's, and the mixer's for its own chance.</param>
    public Recording(int seed)
    {
        Seed = seed;
        Mixer = new(new ClipBank(Tell), seed, decodesAside: false) { Sounded = Note };
        Sound = new() { Through = Mixer };
    }

    public Mixer Mixer { get; }

    /// <summary>Clips that could not be played.</summary>
    public List<string> Unreadable { get; } = [];

    /// <summary>The share of one core that the mixer took, against the time of the sound it made.</summary>
    public double MixingLoad => mixing.Elapsed.TotalSeconds * Mixer.Rate / (taken.Count / 2.0);

    /// <summary>The lasting clips that played while the steps were kept, music and ambience, in their order.</summary>
    public List<string> Lasting { get; } = [];

    /// <summary>The one-shots that began to sound while the steps were kept, with the frame of the recording.</summary>
    public List<(string Clip, int Frame)> Onsets { get; } = [];

    /// <summary>For each kept step, whether music was playing at a battle's volume, neither paused nor fading.</summary>
    public List<bool> MusicPlaying { get; } = [];

    /// <summary>Whether the steps are kept; before, they are mixed all the same, so that the mix runs on.</summary>
    public bool IsTaking { get; set; }

    /// <summary>Interleaved stereo at <see cref="Mixer.Rate"/>.</summary>
    public IReadOnlyList<float> Taken => taken;

    /// <summary>What each bus added to <see cref="Taken"/>, before the limiter.</summary>
    public IReadOnlyList<float> Bus(MixBus bus) => buses[bus];

    public override void Step()
    {
        base.Step();
        Mixer.Update();
        if (!IsTaking)
        {
            Mixer.Render(block);
            return;
        }

        mixing.Start();
        Mixer.Render(block);
        mixing.Stop();
        taken.AddRange(block);
        foreach (var (bus, kept) in buses)
            kept.AddRange(Mixer.LastBlockOf(bus, block.Length));
        MusicPlaying.Add(Sound.Playing.Any(source =>
            source.Clip?.Id.StartsWith("music", StringComparison.Ordinal) == true && source.Volume >= LeastPlayingVolume));
        foreach (var source in Sound.Playing)
        {
            if (source.Clip is { } clip && !Lasting.Contains(clip.Id))
                Lasting.Add(clip.Id);
        }
    }

    /// <summary>The frame of the recording at which the block that it starts in will be kept.</summary>
    void Note(AudioClip clip)
    {
        if (IsTaking)
            Onsets.Add((clip.Id, taken.Count / 2));
    }

    void Tell(string problem)
    {
        Console.Error.WriteLine(problem);
        Unreadable.Add(problem);
    }
}
