namespace Tornelo.Pilot;

/// <summary>
/// Loudness as broadcasters measure it: K-weighted, in 400 ms blocks every 100 ms, gated at -70 LUFS and then 10 LU
/// under the mean; and the true peak, between the samples as well, by oversampling four times.
/// </summary>
sealed class Loudness
{
    public const int Rate = 48000;

    const int BlockFrames = Rate * 4 / 10;
    const int HopFrames = Rate / 10;
    const int ShortTermFrames = Rate * 3;
    const double AbsoluteGate = -70;
    const double RelativeGate = -10;

    /// <summary>Taps of the interpolator on either side of the point between two samples.</summary>
    const int HalfTaps = 8;

    const int Oversampling = 4;

    static readonly double[][] Interpolator = Enumerable.Range(1, Oversampling - 1).Select(Phase).ToArray();

    /// <summary>The K-weighted power of both channels summed up to each frame, from which any stretch is read.</summary>
    readonly double[] running;

    Loudness(
        double integrated, double truePeak, double momentaryMax, double shortTermMax, List<double> shortTerm,
        double[] running)
    {
        (Integrated, TruePeak, MomentaryMax, ShortTermMax, ShortTermEachSecond) =
            (integrated, truePeak, momentaryMax, shortTermMax, shortTerm);
        this.running = running;
    }

    public int Frames => running.Length - 1;

    /// <summary>LUFS; negative infinity for silence.</summary>
    public double Integrated { get; }

    /// <summary>dBTP.</summary>
    public double TruePeak { get; }

    /// <summary>LUFS over 400 ms.</summary>
    public double MomentaryMax { get; }

    /// <summary>LUFS over 3 s.</summary>
    public double ShortTermMax { get; }

    /// <summary>LUFS over the 3 s up to the end of each second.</summary>
    public IReadOnlyList<double> ShortTermEachSecond { get; }

    /// <param name="stereo">Interleaved left and right at <see cref="Rate"/>.</param>
    public static Loudness Of(IReadOnlyList<float> stereo)
    {
        var frames = stereo.Count / 2;
        var (left, right) = (new double[frames], new double[frames]);
        for (var i = 0; i < frames; i++)
            (left[i], right[i]) = (stereo[2 * i], stereo[2 * i + 1]);

        var truePeak = Math.Max(PeakOf(left), PeakOf(right));
        var power = new double[frames];
        foreach (var channel in new[] { left, right })
        {
            var weighted = KWeighted(channel);
            for (var i = 0; i < frames; i++)
                power[i] += weighted[i] * weighted[i];
        }

        var running = new double[frames + 1];
        for (var i = 0; i < frames; i++)
            running[i + 1] = running[i] + power[i];
        double MeanPower(int end, int length) => (running[end] - running[end - length]) / length;

        var blocks = new List<double>();
        for (var end = BlockFrames; end <= frames; end += HopFrames)
            blocks.Add(MeanPower(end, BlockFrames));
        var shortTerm = new List<double>();
        for (var end = Rate; end <= frames; end += Rate)
            shortTerm.Add(Lufs(MeanPower(end, Math.Min(end, ShortTermFrames))));
        var shortTermMax = Enumerable.Range(0, Math.Max(0, (frames - ShortTermFrames) / HopFrames + 1))
            .Select(hop => Lufs(MeanPower(ShortTermFrames + hop * HopFrames, ShortTermFrames)))
            .DefaultIfEmpty(double.NegativeInfinity).Max();

        var loud = blocks.Where(block => Lufs(block) > AbsoluteGate).ToList();
        var gate = loud.Count == 0 ? double.PositiveInfinity : Lufs(loud.Average()) + RelativeGate;
        var gated = loud.Where(block => Lufs(block) > gate).ToList();
        var integrated = gated.Count == 0 ? double.NegativeInfinity : Lufs(gated.Average());
        var momentaryMax = blocks.Select(Lufs).DefaultIfEmpty(double.NegativeInfinity).Max();
        return new(integrated, 20 * Math.Log10(truePeak), momentaryMax, shortTermMax, shortTerm, running);
    }

    /// <summary>
    /// What a laptop's speaker leaves of the signal, as far as loudness goes: a fourth-order Butterworth high-pass at
    /// 400 Hz, the two halves of it at the quality factors of that order.
    /// </summary>
    public static float[] ThroughLaptop(IReadOnlyList<float> stereo)
    {
        const double Corner = 400;
        var frames = stereo.Count / 2;
        var filtered = new float[stereo.Count];
        for (var channel = 0; channel < 2; channel++)
        {
            var signal = new double[frames];
            for (var i = 0; i < frames; i++)
                signal[i] = stereo[2 * i + channel];
            foreach (var quality in new[] { 0.54119610, 1.30656296 })
                signal = HighPass(signal, Corner, quality);
            for (var i = 0; i < frames; i++)
                filtered[2 * i + channel] = (float)signal[i];
        }

        return filtered;
    }

    /// <summary>
    /// LU by which a sound that starts at <paramref name="onset"/> rises over the frames before it: its loudest 400 ms
    /// that starts within <paramref name="reach"/> frames of the onset, tried every <paramref name="hop"/>, against
    /// the <paramref name="before"/> frames up to the onset.
    /// </summary>
    public double Rise(int onset, int before, int reach, int hop) =>
        Enumerable.Range(0, reach / hop + 1).Max(step => Between(onset + step * hop, onset + step * hop + BlockFrames))
        - Between(onset - before, onset);

    /// <summary>LUFS of the frames from start up to end, ungated.</summary>
    public double Between(int start, int end) =>
        Lufs((running[Math.Clamp(end, 0, Frames)] - running[Math.Clamp(start, 0, Frames)]) / Math.Max(1, end - start));

    static double Lufs(double meanPower) => -0.691 + 10 * Math.Log10(meanPower);

    /// <summary>The two filters of the K-weighting at 48 kHz: a shelf 4 dB up over 1.5 kHz, and a high-pass.</summary>
    static double[] KWeighted(double[] channel)
    {
        var shelf = Biquad(channel, [1.53512485958697, -2.69169618940638, 1.19839281085285],
            [-1.69065929318241, 0.73248077421585]);
        return Biquad(shelf, [1, -2, 1], [-1.99004745483398, 0.99007225036621]);
    }

    static double[] HighPass(double[] input, double corner, double quality)
    {
        var angle = 2 * Math.PI * corner / Rate;
        var (cosine, alpha) = (Math.Cos(angle), Math.Sin(angle) / (2 * quality));
        var a0 = 1 + alpha;
        var b = new[] { (1 + cosine) / 2 / a0, -(1 + cosine) / a0, (1 + cosine) / 2 / a0 };
        return Biquad(input, b, [-2 * cosine / a0, (1 - alpha) / a0]);
    }

    static double[] Biquad(double[] input, double[] b, double[] a)
    {
        var output = new double[input.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var x = input[i];
            var y = b[0] * x + b[1] * x1 + b[2] * x2 - a[0] * y1 - a[1] * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            output[i] = y;
        }

        return output;
    }

    static double PeakOf(double[] channel)
    {
        var peak = 0.0;
        for (var i = 0; i < channel.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(channel[i]));
            foreach (var taps in Interpolator)
            {
                var sum = 0.0;
                for (var k = 0; k < taps.Length; k++)
                {
                    var at = i - HalfTaps + 1 + k;
                    if (at >= 0 && at < channel.Length)
                        sum += channel[at] * taps[k];
                }

                peak = Math.Max(peak, Math.Abs(sum));
            }
        }

        return peak;
    }

    /// <summary>A windowed sinc that reads the signal a fraction of a sample after each sample.</summary>
    static double[] Phase(int phase)
    {
        var fraction = (double)phase / Oversampling;
        var taps = new double[2 * HalfTaps];
        for (var k = 0; k < taps.Length; k++)
        {
            // Tap k weighs the sample at i - HalfTaps + 1 + k for the point i + fraction.
            var distance = k - HalfTaps + 1 - fraction;
            var sinc = Math.Sin(Math.PI * distance) / (Math.PI * distance);
            var window = 0.5 + 0.5 * Math.Cos(Math.PI * distance / HalfTaps);
            taps[k] = sinc * window;
        }

        return taps;
    }
}
