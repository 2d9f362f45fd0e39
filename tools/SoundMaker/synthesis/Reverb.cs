namespace Tornelo.SoundMaker;

/// <summary>A soft room: parallel damped echoes, smeared by all-pass stages.</summary>
public static class Reverb
{
    const double Damping = 0.3;
    const double Diffusion = 0.6;

    /// <summary>Low notes turn a room to mud, so they stay out of it.</summary>
    const double LowestHertz = 220;

    // In samples; primes, so that the echoes never pile up on one pitch.
    static readonly int[] EchoLengths = [1051, 1201, 1327, 1459, 1583, 1721, 1871, 1997];
    static readonly int[] SmearLengths = [521, 367, 173];

    /// <summary>Adds a share of room, which dies away in the given seconds.</summary>
    public static Signal InRoom(this Signal signal, double share, double seconds = 0.7) =>
        signal + Tail(signal, seconds) * share;

    /// <summary>The room alone. Two tails with different <paramref name="extraSamples"/> make a stereo pair.</summary>
    public static Signal Tail(Signal signal, double seconds, int extraSamples = 0)
    {
        var input = (signal + Silence(signal.Seconds + seconds)).HighPass(LowestHertz);
        var echoes = Arrange(EchoLengths.Select(length => (0.0, Echo(input, length + extraSamples, seconds))));
        return SmearLengths.Aggregate(echoes * (2.0 / EchoLengths.Length), Smear);
    }

    static Signal Echo(Signal signal, int length, double seconds)
    {
        var feedback = GainOf(-60.0 * length / SamplesIn(seconds));
        var line = new Queue<double>(new double[length]);
        var damped = 0.0;
        return signal.Map((sample, _) =>
        {
            var delayed = line.Dequeue();
            damped = delayed + Damping * (damped - delayed);
            line.Enqueue(sample + damped * feedback);
            return delayed;
        });
    }

    static Signal Smear(Signal signal, int length)
    {
        var line = new Queue<double>(new double[length]);
        return signal.Map((sample, _) =>
        {
            var delayed = line.Dequeue();
            var fed = sample + Diffusion * delayed;
            line.Enqueue(fed);
            return delayed - Diffusion * fed;
        });
    }
}
