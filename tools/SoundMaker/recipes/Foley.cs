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

    public static Signal Puff(double hertz, double seconds) =>
        Noise(seconds).BandPass(Glide(hertz, hertz / 2, seconds), 1).LowPass(hertz * 2.5).Struck() * 3;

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
        (Thump(150, 48, seconds * 0.8) * 0.8
        + Noise(seconds, 3).LowPass(Glide(brightness, 200, seconds)).LowPass(brightness * 1.5).Struck() * 3).Drive(1.4);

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

    public static Signal Zap(double from, double to, double seconds) =>
        Fm(Glide(from, to, seconds * 0.8), seconds, 2, Glide(1.4, 0.2, seconds)).Struck(0.005);
}
