namespace Tornelo.Desktop;

/// <summary>
/// Holds the sum under a ceiling: it sees each peak 2 ms ahead and turns the gain down in a straight line to meet it,
/// then lets it back up over about a tenth of a second. Both channels share one gain, so that nothing moves sideways.
/// </summary>
public sealed class Limiter
{
    /// <summary>-2 dBFS, which keeps the peaks between the samples too under -1 dBTP.</summary>
    public const float Ceiling = 0.79f;

    const int Lookahead = Mixer.Rate / 500;

    /// <summary>The share of the way back to full gain made each frame: about 100 ms to get most of it back.</summary>
    const float Release = 1f / (Mixer.Rate / 10);

    readonly float[] delayed = new float[2 * Lookahead];
    /// <summary>What each frame in the delay needs, and the one arriving.</summary>
    readonly float[] needed = new float[Lookahead + 1];
    readonly float[] lowest = new float[Lookahead];
    /// <summary>In double, or what it gains and loses at every frame would drift it off the gains that it sums.</summary>
    double lowestSum = Lookahead;
    float gain = 1;
    int at;
    int arriving;

    public Limiter()
    {
        Array.Fill(needed, 1f);
        Array.Fill(lowest, 1f);
    }

    /// <summary>The lowest gain it has applied, 1 while it has had nothing to do.</summary>
    public float Lowest { get; private set; } = 1;

    /// <summary>Limits interleaved stereo in place, later by <see cref="Lookahead"/> frames.</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            // A step under the quotient, so that the product cannot round to over the ceiling.
            needed[arriving] = peak > Ceiling ? MathF.BitDecrement(Ceiling / peak) : 1;
            arriving = (arriving + 1) % needed.Length;

            // The lowest gain needed by the frame that leaves now or any after it, averaged over the lookahead, comes
            // down in a straight line and is at each peak no higher than that peak needs.
            var least = 1f;
            foreach (var value in needed)
                least = MathF.Min(least, value);
            lowestSum += least - lowest[at];
            lowest[at] = least;
            var ramp = (float)(lowestSum / Lookahead);
            gain = MathF.Min(ramp, gain + (1 - gain) * Release);
            Lowest = MathF.Min(Lowest, gain);

            var (left, right) = (delayed[2 * at], delayed[2 * at + 1]);
            (delayed[2 * at], delayed[2 * at + 1]) = (stereo[i], stereo[i + 1]);
            stereo[i] = left * gain;
            stereo[i + 1] = right * gain;
            at = (at + 1) % Lookahead;
        }
    }
}
