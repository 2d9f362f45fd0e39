namespace Tornelo.SoundMaker;

/// <summary>
/// A file of assets/audio, and how to render its channels; a loop of music also tells where its sections start.
/// </summary>
public sealed record Clip(string Id, Func<Signal[]> Render, Func<double[]>? SectionStarts = null)
{
    /// <summary>Below this share of the peak a tail is not heard, and would only keep a voice busy.</summary>
    const double TailFloor = 0.003;

    const double RumbleHertz = 35;

    /// <summary>
    /// Silence after an effect's end: some decoders leave out the last block of a stream, which must then hold nothing.
    /// </summary>
    const double SilentEnd = 0.01;

    /// <summary>
    /// A sound that plays once, with its loudest moment at the given decibels, and its strongest partial on a note of
    /// the music's tuning, since the game plays it over the music and moves it only by whole steps.
    /// </summary>
    public static Clip Effect(string id, double level, Func<Signal> recipe) =>
        new(id, () => [Trim(recipe().HighPass(RumbleHertz)).InTune().AtLevel(level)]);

    /// <summary>A sound of noise, thuds and glides that plays once: it rings no note, and is left as it is.</summary>
    public static Clip Noise(string id, double level, Func<Signal> recipe) =>
        new(id, () => [Trim(recipe().HighPass(RumbleHertz)).AtLevel(level)]);

    /// <summary>
    /// An effect in <paramref name="count"/> takes, played in turn: the first keeps the id, the others are named
    /// id_take2 and on, beside it.
    /// </summary>
    public static Clip[] Takes(string id, double level, int count, Func<Take, Signal> recipe) =>
    [
        .. Enumerable.Range(1, count).Select(number =>
            Effect(number == 1 ? id : $"{id}_take{number}", level, () => recipe(new Take(number)))),
    ];

    /// <summary>A sound that repeats after the given seconds; the recipe should ring on past them.</summary>
    public static Clip Loop(string id, double level, double seconds, Func<Signal> recipe) =>
        new(id, () => [recipe().Fold(seconds).AtLevel(level)]);

    public static Clip Music(string id, double level, Func<Song> score) =>
        new(id, () => score().Mix(level), () => score().SectionStarts);

    static Signal Trim(Signal signal)
    {
        var floor = signal.Peak * TailFloor;
        var last = Array.FindLastIndex(signal.Samples, sample => Math.Abs(sample) > floor);
        var faded = new Signal(signal.Samples[..last]).Held(0.0005, 0.005);
        return Arrange([(0.0, faded), (faded.Seconds, Silence(SilentEnd))]);
    }
}
