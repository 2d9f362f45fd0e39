namespace Tornelo.SoundMaker;

/// <summary>The gestures that the effects are put together from. Pitches are in hertz, lengths in seconds.</summary>
public static class Foley
{
    /// <summary>A soft body landing: a tone that drops.</summary>
    public static Signal Thump(double from, double to, double seconds) =>
        Sine(Glide(from, to, seconds * 0.45), seconds).Struck();

    /// <summary>A cork or a bubble: a tone that rises.</summary>
    public static Signal Bloop(double from, double to, double seconds) =>
        Sine(Glide(from, to, seconds * 0.6), seconds).Struck(0.005);

    public static Signal Puff(double hertz, double seconds, int seed = 1) =>
        Noise(seconds, seed).BandPass(Glide(hertz, hertz / 2, seconds), 1).LowPass(hertz * 2.5).Struck() * 3;

    public static Signal Whoosh(Curve hertz, double seconds, double peakAt = 0.4) =>
        Noise(seconds, 2).BandPass(hertz, 2.2).LowPass(4500).Swell(peakAt) * 3;

    public static Signal Knock(double hertz, double seconds = 0.08) =>
        Sine(hertz, seconds).Struck(0.001) + Sine(hertz * 2.4, seconds / 2.5).Struck(0.001) * 0.4;

    public static Signal Chink(double hertz, double seconds) =>
        Sine(hertz, seconds).Struck(0.002) + Sine(hertz * 2.01, seconds / 2).Struck(0.002) * 0.22;

    /// <summary>Struck metal, with the overtones of a free bar.</summary>
    public static Signal Clang(double hertz, double seconds) =>
        Sine(hertz, seconds).Struck() * 0.6
        + Sine(hertz * 1.012, seconds).Struck() * 0.25
        + Sine(hertz * 2.76, seconds * 0.6).Struck() * 0.4
        + Sine(hertz * 5.4, seconds * 0.25).Struck() * 0.15;

    /// <summary>An explosion or a heavy landing; the brightness is where its noise starts to close from.</summary>
    public static Signal Boom(double seconds, double brightness) =>
        (Thump(150, 48, seconds * 0.8) * 0.6 + Weight(150, 48, seconds * 0.6) * 0.3
        + Noise(seconds, 3).LowPass(Glide(brightness, 350, seconds)).LowPass(brightness * 1.5).Struck() * 3).Drive(1.4);

    /// <summary>Bits that fall ever quieter, at uneven times and pitches round the given one.</summary>
    public static Signal Debris(int count, double seconds, double hertz, Func<double, double, Signal> bit)
    {
        var random = new Random(count);
        return Arrange(Enumerable.Range(0, count).Select(index =>
        {
            var share = (index + random.NextDouble()) / count;
            return (share * seconds, bit(hertz * Math.Pow(2, random.NextDouble() - 0.5), 0.1) * (1 - 0.8 * share));
        }));
    }

    /// <summary>Notes by name, one after another.</summary>
    public static Signal Run(Instrument instrument, string notes, double gap, double hold = 0.05)
    {
        var names = notes.Split(' ');
        return Series(names.Length, gap, index => instrument(Hertz(names[index]), hold));
    }

    /// <summary>Notes by name, all at once.</summary>
    public static Signal Together(Instrument instrument, string notes, double hold) => Run(instrument, notes, 0, hold);

    /// <summary>A throat that says "ah": a buzz through the vowel's two resonances.</summary>
    public static Signal Voice(Curve hertz, double seconds)
    {
        var buzz = Saw(hertz, seconds);
        var vowel = buzz.BandPass(Glide(720, 520, seconds), 4) + buzz.BandPass(Glide(1150, 900, seconds), 5) * 0.7;
        return (vowel * 2.5 + buzz.LowPass(260) * 0.6).Held(0.02, seconds * 0.6);
    }

    /// <summary>
    /// A struck body ringing in its own modes: each mode's pitch as a ratio to the given one, its gain, and its length
    /// as a share of the given seconds. Ratios that are no whole numbers make metal, glass and wood of it.
    /// </summary>
    public static Signal Modes(
        double hertz, double seconds, params (double Ratio, double Gain, double Length)[] modes) =>
        Arrange(modes.Select(mode =>
            (0.0, Sine(hertz * mode.Ratio, seconds * mode.Length).Struck(0.0008) * mode.Gain)));

    /// <summary>
    /// A hollow rubber ball landing: its shell rings, squashed a little sharp and settling, over the thud of its
    /// weight and the slap of its skin.
    /// </summary>
    public static Signal Rubber(double hertz, double seconds) =>
        Sine(Glide(hertz * 1.3, hertz, seconds * 0.2), seconds).Struck(0.0015)
        + Sine(Glide(hertz * 2.9, hertz * 2.3, seconds * 0.15), seconds * 0.45).Struck(0.001) * 0.3
        + Thump(hertz * 0.62, hertz * 0.4, seconds * 0.7) * 0.55
        + Noise(0.012, 7).BandPass(hertz * 4.5, 1.2).Struck(0.001) * 0.2;

    /// <summary>Thin struck metal, a coin or a blade: the partials of a free plate, and a bright tick.</summary>
    public static Signal Metal(double hertz, double seconds) =>
        Modes(hertz, seconds, (1, 1, 1), (1.594, 0.62, 0.75), (2.136, 0.42, 0.55), (2.653, 0.3, 0.4),
            (3.156, 0.2, 0.3), (3.652, 0.12, 0.22))
        + Noise(0.006, 11).BandPass(Math.Min(hertz * 4, 9000), 0.9).Struck(0.0003) * 0.45;

    /// <summary>
    /// A barrel's report: a crack of noise that rings in the bore at the given pitch, over the body of a tone an
    /// octave down whose overtones carry it on a small speaker.
    /// </summary>
    public static Signal Blast(double hertz, double seconds, int seed = 1) =>
        (Noise(seconds, seed).BandPass(Glide(hertz * 1.3, hertz * 0.8, seconds), 2.5).Struck(0.0008) * 2.5
        + Noise(seconds * 0.4, seed + 1).HighPass(hertz * 2).LowPass(6000).Struck(0.0003) * 0.5
        + Saw(Glide(hertz * 0.6, hertz * 0.45, seconds * 0.5), seconds).LowPass(Glide(hertz * 5, hertz, seconds), 1.2)
            .Struck(0.001) * 0.8).LowPass(7500);

    /// <summary>A small switch: a hard tick, then the short hollow body of its case.</summary>
    public static Signal Click(double hertz) =>
        Noise(0.005, 5).BandPass(hertz * 2.6, 1.4).Struck(0.0004) * 1.1
        + Modes(hertz, 0.03, (1, 1, 1), (2.71, 0.35, 0.5))
        + Sine(Glide(hertz * 0.5, hertz * 0.42, 0.02), 0.04).Struck(0.0005) * 0.7;

    /// <summary>Grit: tiny hard ticks round the given pitch, falling ever quieter and further apart.</summary>
    public static Signal Crackle(int count, double seconds, double hertz, int seed = 3)
    {
        var random = new Random(seed);
        return Arrange(Enumerable.Range(0, count).Select(index =>
        {
            var share = Math.Pow((index + random.NextDouble()) / count, 1.6);
            var tick = Noise(0.007, seed + index).BandPass(hertz * Math.Pow(2, random.NextDouble() - 0.5), 2.5);
            return (share * seconds, tick.Struck(0.0002) * (1 - 0.75 * share) * (0.5 + random.NextDouble()));
        }));
    }

    /// <summary>
    /// The weight of a heavy body told to a small speaker: the overtones of a falling thump from the fourth up, each
    /// shorter than the one below, from which the ear hears the drop that the speaker leaves out.
    /// </summary>
    public static Signal Weight(double from, double to, double seconds) =>
        Arrange(WeightSigns.Select((sign, index) =>
        {
            var overtone = index + LowestWeightOvertone;
            return (0.0, Thump(from * overtone, to * overtone, seconds * 4 / overtone) * (2.0 * sign / overtone));
        }));

    const int LowestWeightOvertone = 4;

    /// <summary>The overtones' signs, from the fourth to the tenth, chosen so that their peaks never meet.</summary>
    static readonly int[] WeightSigns = [-1, -1, -1, 1, 1, -1, 1];

    /// <summary>The snap of a hard blow, a few milliseconds of noise round the given pitch.</summary>
    public static Signal Crack(double hertz, double seconds = 0.03, int seed = 21) =>
        Noise(seconds, seed).BandPass(Glide(hertz, hertz * 0.7, seconds), 1.1).Struck(0.0003) * 2;

    public static Signal Zap(double from, double to, double seconds) =>
        Fm(Glide(from, to, seconds * 0.8), seconds, 2, Glide(1.4, 0.2, seconds)).Struck(0.005);
}
