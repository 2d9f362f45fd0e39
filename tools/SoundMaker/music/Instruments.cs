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

    /// <summary>Plucked quills: every overtone at once, dulling as the string rings.</summary>
    public static Signal Harpsichord(double hertz, double seconds) =>
        (Saw(hertz, seconds + 0.6) * 0.7 + Pulse(hertz * 2, seconds + 0.6, 0.3) * 0.3)
        .LowPass(Glide(Math.Min(hertz * 20, 12000), Math.Min(hertz * 5, 4000), 0.5)).HighPass(hertz / 2).Struck(0.001);

    /// <summary>Steel bars: the overtones of a bar are far above its note, and ring briefly.</summary>
    public static Signal Glockenspiel(double hertz, double seconds) =>
        Sine(hertz, seconds + 1.1).Struck(0.0005)
        + Sine(hertz * 2.76, 0.45).Struck(0.0005) * 0.3
        + Sine(hertz * 5.4, 0.22).Struck(0.0005) * 0.16;

    /// <summary>A tone without a body, trembling; it seems to come from nowhere.</summary>
    public static Signal Theremin(double hertz, double seconds)
    {
        var length = seconds + 0.12;
        var pitch = ((Curve)hertz).Wobble(6.3, 0.011);
        return (Sine(pitch, length) + Sine(hertz * 2, length) * 0.1 + Sine(hertz * 3, length) * 0.04).Held(0.06, 0.12);
    }

    /// <summary>A thumb piano: a round note with a tinny overtone and the buzz of the tine.</summary>
    public static Signal Kalimba(double hertz, double seconds) =>
        Sine(hertz, seconds + 0.6).Struck(0.001)
        + Sine(hertz * 5.95, 0.12).Struck(0.0005) * 0.25
        + Noise(0.015, 50).BandPass(hertz * 3, 3).Struck(0.0005) * 0.3;

    /// <summary>A thin square of an old game machine.</summary>
    public static Signal Chip(double hertz, double seconds) =>
        Pulse(hertz, seconds + 0.02, 0.25).LowPass(6500).HighPass(hertz / 2).Held(0.003, 0.03);

    /// <summary>A distorted guitar's root and fifth: the riff of a fight.</summary>
    public static Signal PowerChord(double hertz, double seconds) =>
        (Saw(hertz, seconds + 0.05) + Saw(hertz * 1.4983, seconds + 0.05) * 0.8
        + Saw(hertz * Detune, seconds + 0.05) * 0.6).Drive(4).LowPass(3000, 0.9).HighPass(80).Held(0.003, 0.05);

    /// <summary>Little more than a sine, felt as much as heard; its drive lets a small speaker hint at it.</summary>
    public static Signal SubBass(double hertz, double seconds) =>
        (Sine(hertz, seconds) + Sine(hertz * 2, seconds) * 0.25).Drive(1.5).Held(0.004, 0.05);

    /// <summary>The oom of an oom-pah: a puff of brass at the bottom of a march.</summary>
    public static Signal Tuba(double hertz, double seconds) =>
        Pulse(hertz, seconds + 0.04, 0.45).LowPass(Glide(hertz * 7, hertz * 3, 0.12)).Held(0.02, 0.06);

    public static Signal Harp(double hertz, double seconds) =>
        (Sine(hertz, seconds + 0.9) + Sine(hertz * 2, seconds + 0.5) * 0.3
        + Sine(hertz * 3, 0.4) * 0.12 + Sine(hertz * 4, 0.2) * 0.06).Struck(0.001);

    /// <summary>Violins high up, bowed bright, where <see cref="Strings"/> is the section's warm middle.</summary>
    public static Signal Violins(double hertz, double seconds) =>
        Ensemble(hertz, seconds + 0.25).LowPass(6000).HighPass(hertz * 0.8).Held(0.08, 0.25);

    static Signal Ensemble(double hertz, double seconds) =>
        Saw(((Curve)hertz).Wobble(5.2, 0.002), seconds)
        + (Saw(hertz * Detune, seconds) + Saw(hertz / Detune, seconds).After(0.003)) * 0.45;
}
