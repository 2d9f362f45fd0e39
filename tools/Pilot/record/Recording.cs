using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>A game whose every step is followed by what its mixer would have sent the sound card meanwhile.</summary>
sealed class Recording : GameDriver
{
    const int FramesPerStep = Mixer.Rate / Clock.StepsPerSecond;

    readonly float[] block = new float[2 * FramesPerStep];
    readonly List<float> taken = [];

    Recording(Mixer mixer) => (Mixer, Sound) = (mixer, new SoundRecorder { Through = mixer });

    public Mixer Mixer { get; }

    /// <summary>The lasting clips that played while the steps were kept, music and ambience, in their order.</summary>
    public List<string> Lasting { get; } = [];

    /// <summary>Whether the steps are kept; before, they are mixed all the same, so that the mix runs on.</summary>
    public bool IsTaking { get; set; }

    /// <summary>Interleaved stereo at <see cref="Mixer.Rate"/>.</summary>
    public IReadOnlyList<float> Taken => taken;

    /// <param name="seed">The game's, and the mixer's for its own chance.</param>
    public static Recording Of(int seed) =>
        new(new Mixer(new ClipBank(Console.Error.WriteLine), seed, decodesAside: false)) { Seed = seed };

    public override void Step()
    {
        base.Step();
        Mixer.Update();
        Mixer.Render(block);
        if (!IsTaking)
            return;
        taken.AddRange(block);
        foreach (var source in Sound.Playing)
        {
            if (source.Clip is { } clip && !Lasting.Contains(clip.Id))
                Lasting.Add(clip.Id);
        }
    }
}
