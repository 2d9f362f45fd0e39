namespace Tornelo.SoundMaker;

/// <summary>Shapes of volume. Each begins and ends at zero, so that no sound clicks.</summary>
public static class Envelopes
{
    /// <summary>The natural logarithm of how far a struck sound falls over its length: about 40 dB.</summary>
    const double StruckFall = 4.6;

    /// <summary>Rises quickly and dies away over the signal's length.</summary>
    public static Signal Struck(this Signal signal, double attack = 0.003) =>
        signal.Map((sample, time) => sample * Math.Exp(-StruckFall * time / signal.Seconds))
            .Held(attack, signal.Seconds / 5);

    /// <summary>Fades in, holds and fades out.</summary>
    public static Signal Held(this Signal signal, double attack, double release) =>
        signal.Map((sample, time) => sample * Smooth(time / attack) * Smooth((signal.Seconds - time) / release));

    /// <summary>Grows until the given share of the signal's length and shrinks from there.</summary>
    public static Signal Swell(this Signal signal, double peakAt = 0.5) =>
        signal.Held(signal.Seconds * peakAt, signal.Seconds * (1 - peakAt));

    static double Smooth(double share) => share >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * share);
}
