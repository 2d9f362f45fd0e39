namespace Tornelo.SoundMaker;

/// <summary>The pitched voices of the music and the jingles; each is an <see cref="Instrument"/>.</summary>
public static class Instruments
{
    /// <summary>Two oscillators this far apart beat slowly, like two players on one note.</summary>
    const double Detune = 1.004;

    public static Signal Marimba(double hertz, double seconds) =>
        Sine(hertz, seconds + 0.35).Struck()
        + Sine(hertz * 4, 0.12).Struck() * 0.3
        + Sine(hertz * 2, 0.2).Struck() * 0.15;

    public static Signal Bell(double hertz, double seconds) =>
        Sine(hertz, seconds + 0.5).Struck()
        + Sine(hertz * 2, seconds + 0.25).Struck() * 0.25
        + Sine(hertz * 3.01, 0.18).Struck() * 0.14;

    public static Signal Pluck(double hertz, double seconds) =>
        Saw(hertz, seconds + 0.2).LowPass(Glide(hertz * 9, hertz * 2, 0.14), 1.1).Struck();

    public static Signal Lead(double hertz, double seconds)
    {
        // The vibrato sets in late, as a singer's does, and so leaves short notes straight.
        var pitch = new Curve(time => hertz * (1 + Math.Min(time * 0.02, 0.007) * Math.Sin(Math.Tau * 5.5 * time)));
        var tone = Pulse(pitch, seconds + 0.03, 0.35) + Sine(hertz / 2, seconds + 0.03) * 0.25;
        return (tone.LowPass(Glide(4200, 2200, 0.2)) * Glide(1, 0.65, 0.25)).Held(0.008, 0.07);
    }

    public static Signal Flute(double hertz, double seconds) =>
        (Fm(((Curve)hertz).Wobble(5, 0.005), seconds + 0.06, 1, 0.7).HighPass(hertz / 2)
        + Noise(seconds + 0.06).BandPass(hertz * 2, 6) * 0.3).Held(0.035, 0.1);

    public static Signal Brass(double hertz, double seconds)
    {
        var breath = new Curve(time => hertz + 3000 * Math.Min(time / 0.04, 1) * (0.5 + 0.5 * Math.Exp(-5 * time)));
        return Ensemble(hertz, seconds + 0.05).LowPass(breath, 1).Held(0.018, 0.08);
    }

    public static Signal Strings(double hertz, double seconds) =>
        Ensemble(hertz, seconds + 0.25).LowPass(1700).Held(0.15, 0.3);

    public static Signal RoundBass(double hertz, double seconds) =>
        ((Sine(hertz, seconds) * 0.7 + Saw(hertz, seconds).LowPass(Glide(1300, 380, 0.15), 1.2) * -0.8)
        * Glide(1, 0.55, 0.35)).Held(0.005, 0.04);

    public static Signal GrowlBass(double hertz, double seconds) =>
        Saw(hertz, seconds).LowPass(Glide(1800, 420, 0.12), 1.6).Drive(1.8).HighPass(30).Held(0.004, 0.035);

    public static Signal Timpani(double hertz, double seconds) =>
        Sine(Glide(hertz * 1.25, hertz, 0.04), seconds + 0.6).Struck()
        + Sine(hertz * 1.5, 0.45).Struck() * 0.4
        + Sine(hertz * 1.98, 0.3).Struck() * 0.3
        + Noise(0.08).LowPass(900).Struck() * 1.2;

    public static Signal Celesta(double hertz, double seconds) =>
        Sine(hertz, seconds + 0.7).Struck(0.001)
        + Sine(hertz * 2, seconds + 0.3).Struck(0.001) * 0.3
        + Sine(hertz * 4, 0.15).Struck(0.001) * 0.12;

    /// <summary>A hammered pan: its overtones sit in tune, and its note settles a little after the strike.</summary>
    public static Signal SteelPan(double hertz, double seconds)
    {
        var pitch = Glide(hertz * 0.985, hertz, 0.025);
        return Sine(pitch, seconds + 0.4).Struck(0.002)
            + Sine(hertz * 2, seconds + 0.2).Struck(0.002) * 0.55
            + Sine(hertz * 3, 0.2).Struck(0.002) * 0.18;
    }

    /// <summary>Drawbars of an organ, with a slow tremolo.</summary>
    public static Signal Organ(double hertz, double seconds)
    {
        var length = seconds + 0.06;
        var pipes = Sine(hertz / 2, length) * 0.35 + Sine(hertz, length) + Sine(hertz * 2, length) * 0.45
            + Sine(hertz * 3, length) * 0.25 + Sine(hertz * 4, length) * 0.12;
        return (pipes * ((Curve)1).Wobble(5.8, 0.12)).Held(0.012, 0.05);
    }

    /// <summary>Two reeds a shade apart, like a squeezebox.</summary>
    public static Signal Reed(double hertz, double seconds)
    {
        var length = seconds + 0.05;
        var reeds = Pulse(hertz, length, 0.3) + Pulse(hertz * Detune, length, 0.3) * 0.7;
        return reeds.LowPass(Math.Min(hertz * 6, 5000)).Held(0.02, 0.05);
    }

    /// <summary>Voices on "ah": a wide chord through the two formants of the vowel.</summary>
    public static Signal Choir(double hertz, double seconds)
    {
        var voices = Ensemble(hertz, seconds + 0.3);
        return (voices.BandPass(730, 2.5) + voices.BandPass(1090, 3) * 0.6 + voices.LowPass(500) * 0.4)
            .Held(0.2, 0.3);
    }

    static Signal Ensemble(double hertz, double seconds) =>
        Saw(((Curve)hertz).Wobble(5.2, 0.002), seconds)
        + (Saw(hertz * Detune, seconds) + Saw(hertz / Detune, seconds).After(0.003)) * 0.45;
}
