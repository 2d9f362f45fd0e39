namespace Tornelo.SoundMaker;

/// <summary>One channel of sound, full scale at 1. Operations answer a new signal, so recipes chain them.</summary>
public sealed class Signal(float[] samples)
{
    public const int SampleRate = 48000;

    public float[] Samples => samples;

    public double Seconds => (double)samples.Length / SampleRate;

    public double Peak => samples.Max(Math.Abs);

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double GainOf(double decibels) => Math.Pow(10, decibels / 20);

    public static Signal Silence(double seconds) => new(new float[SamplesIn(seconds)]);

    public static Signal operator *(Signal signal, Curve gain) => signal.Map((sample, time) => sample * gain[time]);

    public static Signal operator +(Signal first, Signal second) => Arrange([(0, first), (0, second)]);

    /// <summary>Mixes sounds that start at the given seconds.</summary>
    public static Signal Arrange(IEnumerable<(double Start, Signal Sound)> events)
    {
        var placed = events.Select(item => (Offset: SamplesIn(item.Start), item.Sound.Samples)).ToList();
        var mix = new float[placed.Max(item => item.Offset + item.Samples.Length)];
        foreach (var (offset, source) in placed)
        {
            for (var i = 0; i < source.Length; i++)
                mix[offset + i] += source[i];
        }

        return new Signal(mix);
    }

    /// <summary>Mixes one sound for each index, a fixed gap in seconds apart.</summary>
    public static Signal Series(int count, double gap, Func<int, Signal> sound) =>
        Arrange(Enumerable.Range(0, count).Select(index => (index * gap, sound(index))));

    public Signal After(double seconds) => Arrange([(seconds, this)]);

    /// <summary>Passes each sample and its time through a function, in order, so it may keep state.</summary>
    public Signal Map(Func<double, double, double> shape)
    {
        var shaped = new float[samples.Length];
        for (var i = 0; i < shaped.Length; i++)
            shaped[i] = (float)shape(samples[i], (double)i / SampleRate);

        return new Signal(shaped);
    }

    /// <summary>Cuts to a loop and lays what rings past its end over its start, so that it has no seam.</summary>
    public Signal Fold(double seconds)
    {
        var loop = new float[SamplesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];

        return new Signal(loop);
    }
}
