using System.Numerics;

namespace Tornelo.SoundMaker;

/// <summary>
/// Brings a sound onto the equal-tempered grid of the music (A = 440 Hz), by its strongest partial. A recipe's modes
/// and bores are written in plain hertz for their colour, and land wherever their ratios take them; played over the
/// music, a shot a quarter tone off sours every chord it falls in.
/// </summary>
public static class Tuning
{
    /// <summary>Below this a partial is felt more than heard, and a small speaker leaves it out.</summary>
    const double LowestHertz = 60;

    /// <summary>Taps of the interpolator on either side of the point that it reads.</summary>
    const int HalfTaps = 16;

    const double CloseEnough = 3;

    const int MostPasses = 4;

    /// <summary>The frequency of the strongest partial, read from the whole sound finely enough to tell cents.</summary>
    public static double StrongestPartial(float[] samples)
    {
        var size = Math.Max(1 << 19, (int)BitOperations.RoundUpToPowerOf2((uint)samples.Length));
        var spectrum = new Complex[size];
        for (var i = 0; i < samples.Length; i++)
            spectrum[i] = samples[i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / samples.Length));
        Fourier.Transform(spectrum);

        var lowest = (int)Math.Ceiling(LowestHertz * size / SampleRate);
        var strongest = lowest;
        for (var bin = lowest; bin < size / 2 - 1; bin++)
        {
            if (spectrum[bin].Magnitude > spectrum[strongest].Magnitude)
                strongest = bin;
        }

        // The peak between the bins, from the parabola through the log magnitudes of the three around it.
        var (before, at, after) = (Log(strongest - 1), Log(strongest), Log(strongest + 1));
        var shift = 0.5 * (before - after) / (before - 2 * at + after);
        return (strongest + shift) * SampleRate / size;

        double Log(int bin) => Math.Log(spectrum[bin].Magnitude + 1e-30);
    }

    /// <summary>Cents from the nearest note of the grid, -50 to 50.</summary>
    public static double CentsOff(double hertz)
    {
        var key = 69 + Octave * Math.Log2(hertz / 440);
        return 100 * (key - Math.Round(key));
    }

    /// <summary>The sound played faster or slower, by no more than a quarter tone, so that its strongest partial is on a note.</summary>
    /// <remarks>
    /// A partial that glides is read where it dwells, and moving the sound may hand the lead to another partial, so it
    /// is read again after each move, until it sits within <see cref="CloseEnough"/> cents.
    /// </remarks>
    public static Signal InTune(this Signal signal)
    {
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var cents = CentsOff(StrongestPartial(signal.Samples));
            if (Math.Abs(cents) <= CloseEnough)
                break;
            signal = signal.Faster(Math.Pow(2, -cents / 1200));
        }

        return signal;
    }

    /// <summary>Read at <paramref name="ratio"/> times its speed through a windowed sinc, so that no image is left.</summary>
    public static Signal Faster(this Signal signal, double ratio)
    {
        var source = signal.Samples;
        var played = new float[(int)(source.Length / ratio)];
        // Faster also raises what lies near the top: the sinc is narrowed so that nothing folds back.
        var cutoff = Math.Min(1, 1 / ratio);
        for (var i = 0; i < played.Length; i++)
        {
            var position = i * ratio;
            var whole = (int)Math.Floor(position);
            var sum = 0.0;
            for (var k = whole - HalfTaps + 1; k <= whole + HalfTaps; k++)
            {
                if (k < 0 || k >= source.Length)
                    continue;
                var distance = position - k;
                var sinc = distance == 0 ? 1 : Math.Sin(Math.PI * cutoff * distance) / (Math.PI * cutoff * distance);
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * distance / HalfTaps);
                sum += source[k] * cutoff * sinc * window;
            }

            played[i] = (float)sum;
        }

        return new Signal(played);
    }
}
