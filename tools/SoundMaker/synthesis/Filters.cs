namespace Tornelo.SoundMaker;

/// <summary>Two-pole state-variable filters, which stay stable however fast the cut-off sweeps.</summary>
public static class Filters
{
    /// <summary>The resonance that gives no bump at the cut-off.</summary>
    const double Flat = 0.707;

    public static Signal LowPass(this Signal signal, Curve hertz, double resonance = Flat) =>
        Filter(signal, hertz, resonance, (low, _, _) => low);

    public static Signal BandPass(this Signal signal, Curve hertz, double resonance = 1.5) =>
        Filter(signal, hertz, resonance, (_, band, _) => band);

    public static Signal HighPass(this Signal signal, Curve hertz) =>
        Filter(signal, hertz, Flat, (_, _, high) => high);

    /// <summary>Rounds the peaks off. The overtones let a small speaker suggest a bass that it cannot play.</summary>
    public static Signal Drive(this Signal signal, double amount) =>
        signal.Map((sample, _) => Math.Tanh(sample * amount) / Math.Tanh(amount));

    static Signal Filter(Signal signal, Curve hertz, double resonance, Func<double, double, double, double> pick)
    {
        var damping = 1 / resonance;
        var bandState = 0.0;
        var lowState = 0.0;
        return signal.Map((sample, time) =>
        {
            var gain = Math.Tan(Math.PI * Math.Min(hertz[time] / SampleRate, 0.45));
            var high = (sample - (damping + gain) * bandState - lowState) / (1 + gain * (gain + damping));
            var band = gain * high + bandState;
            var low = gain * band + lowState;
            bandState = gain * high + band;
            lowState = gain * band + low;
            return pick(low, band * damping, high);
        });
    }
}
