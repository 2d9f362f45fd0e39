using System.Numerics;

namespace Tornelo.SoundMaker;

/// <summary>The spectrum of a stretch of sound.</summary>
public static class Fourier
{
    /// <summary>An in-place radix-2 Fourier transform; the length must be a power of two.</summary>
    public static void Transform(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (data[i], data[j]) = (data[j], data[i]);
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var (even, odd) = (data[start + k], data[start + k + length / 2] * w);
                    (data[start + k], data[start + k + length / 2]) = (even + odd, even - odd);
                    w *= turn;
                }
            }
        }
    }

    /// <summary>
    /// The power of each bin of a Hann-windowed frame, in decibels, from 0 Hz up to half the rate; the frame's length
    /// must be a power of two.
    /// </summary>
    public static double[] PowerOf(ReadOnlySpan<float> frame)
    {
        var data = new Complex[frame.Length];
        for (var i = 0; i < frame.Length; i++)
            data[i] = frame[i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / frame.Length));
        Transform(data);
        var power = new double[frame.Length / 2 + 1];
        for (var bin = 0; bin < power.Length; bin++)
            power[bin] = 10 * Math.Log10(Math.Pow(data[bin].Magnitude, 2) + 1e-20);
        return power;
    }
}
