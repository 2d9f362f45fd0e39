namespace Tornelo.SoundMaker;

/// <summary>Raw tones and noise, of full scale and without an envelope.</summary>
public static class Oscillators
{
    public static Signal Sine(Curve hertz, double seconds) =>
        Run(hertz, seconds, (phase, _, _) => Math.Sin(Math.Tau * phase));

    public static Signal Saw(Curve hertz, double seconds) =>
        Run(hertz, seconds, (phase, step, _) => Ramp(phase, step));

    /// <summary>A width of 0.5 is a hollow square; narrower is more nasal.</summary>
    public static Signal Pulse(Curve hertz, double seconds, double width = 0.5) =>
        Run(hertz, seconds, (phase, step, _) => Ramp(phase, step) - Ramp(phase + width, step));

    /// <summary>Frequency modulation. Whole ratios are reedy, others metallic; the depth is the brightness.</summary>
    public static Signal Fm(Curve hertz, double seconds, double ratio, Curve depth) =>
        Run(hertz, seconds, (phase, _, time) =>
            Math.Sin(Math.Tau * phase + depth[time] * Math.Sin(Math.Tau * phase * ratio)));

    /// <summary>White noise, the same for the same seed.</summary>
    public static Signal Noise(double seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Silence(seconds).Map((_, _) => 2 * random.NextDouble() - 1);
    }

    /// <summary>Gives the wave its phase and the phase's step per sample, both in turns, and the time.</summary>
    static Signal Run(Curve hertz, double seconds, Func<double, double, double, double> wave)
    {
        var phase = 0.0;
        return Silence(seconds).Map((_, time) =>
        {
            var step = hertz[time] / SampleRate;
            var sample = wave(phase, step, time);
            phase += step;
            return sample;
        });
    }

    /// <summary>A sawtooth with its jump rounded over two samples; a sharp one aliases into a whistle.</summary>
    static double Ramp(double phase, double step)
    {
        phase %= 1;
        var afterJump = Math.Max(0, 1 - phase / step);
        var beforeJump = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + afterJump * afterJump - beforeJump * beforeJump;
    }
}
