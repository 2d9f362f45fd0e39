namespace Tornelo.Desktop;

/// <summary>
/// The inverse modified cosine transform of one block size: n/2 coefficients to n samples,
/// y[i] = Σ X[k] cos(2π/n (i + 1/2 + n/4)(k + 1/2)), through a type-IV cosine transform of n/2 worked out by a complex
/// transform of n/4.
/// </summary>
sealed class Imdct
{
    readonly int n;
    readonly float[] preCos;
    readonly float[] preSin;
    readonly float[] postCos;
    readonly float[] postSin;
    readonly float[] rootCos;
    readonly float[] rootSin;
    readonly int[] reversed;

    public Imdct(int n)
    {
        this.n = n;
        var (half, quarter) = (n / 2, n / 4);
        (preCos, preSin, postCos, postSin) = (new float[quarter], new float[quarter], new float[quarter], new float[quarter]);
        for (var m = 0; m < quarter; m++)
        {
            preCos[m] = (float)Math.Cos(Math.PI * m / half);
            preSin[m] = (float)-Math.Sin(Math.PI * m / half);
            postCos[m] = (float)Math.Cos(Math.PI * (4 * m + 1) / (4.0 * half));
            postSin[m] = (float)-Math.Sin(Math.PI * (4 * m + 1) / (4.0 * half));
        }

        (rootCos, rootSin) = (new float[quarter / 2 + 1], new float[quarter / 2 + 1]);
        for (var k = 0; k < rootCos.Length; k++)
        {
            rootCos[k] = (float)Math.Cos(2 * Math.PI * k / quarter);
            rootSin[k] = (float)-Math.Sin(2 * Math.PI * k / quarter);
        }

        reversed = new int[quarter];
        var bits = BitReader.BitsFor(quarter - 1);
        for (var i = 0; i < quarter; i++)
        {
            var r = 0;
            for (var b = 0; b < bits; b++)
                r |= ((i >> b) & 1) << (bits - 1 - b);
            reversed[i] = r;
        }
    }

    /// <summary>Buffers of n/4 that <see cref="Inverse"/> works in.</summary>
    public (float[] Re, float[] Im) Workspace() => (new float[n / 4], new float[n / 4]);

    /// <param name="coefficients">n/2 of them.</param>
    /// <param name="samples">n of them.</param>
    public void Inverse(ReadOnlySpan<float> coefficients, Span<float> samples, (float[] Re, float[] Im) work)
    {
        var (half, quarter) = (n / 2, n / 4);
        var (re, im) = work;

        // Even coefficients with the odd ones from the top, as complex values, turned.
        for (var m = 0; m < quarter; m++)
        {
            var (a, b) = (coefficients[2 * m], coefficients[half - 1 - 2 * m]);
            var at = reversed[m];
            re[at] = a * preCos[m] - b * preSin[m];
            im[at] = a * preSin[m] + b * preCos[m];
        }

        Transform(re, im);

        // u[2p] = Re Z[p], u[n/2 - 1 - 2p] = -Im Z[p], and y unfolds u by its symmetries.
        for (var p = 0; p < quarter; p++)
        {
            var (fr, fi) = (re[p], im[p]);
            var zr = fr * postCos[p] - fi * postSin[p];
            var zi = fr * postSin[p] + fi * postCos[p];
            Place(2 * p, zr, samples);
            Place(half - 1 - 2 * p, -zi, samples);
        }
    }

    /// <summary>Writes u[j] where it lands in y: y[j - n/4] = u[j], y[3n/4 - 1 - j] = -u[j], y[3n/4 + j] = -u[j].</summary>
    void Place(int j, float value, Span<float> samples)
    {
        var (half, quarter) = (n / 2, n / 4);
        if (j >= quarter)
            samples[j - quarter] = value;
        samples[half + quarter - 1 - j] = -value;
        if (j < quarter)
            samples[half + quarter + j] = -value;
    }

    /// <summary>An in-place forward transform of inputs already in bit-reversed order.</summary>
    void Transform(float[] re, float[] im)
    {
        var size = re.Length;
        for (var span = 1; span < size; span <<= 1)
        {
            var stride = size / (2 * span);
            for (var start = 0; start < size; start += 2 * span)
            {
                for (var k = 0; k < span; k++)
                {
                    var (wr, wi) = Root(k * stride, size);
                    var (i, j) = (start + k, start + k + span);
                    var tr = re[j] * wr - im[j] * wi;
                    var ti = re[j] * wi + im[j] * wr;
                    (re[j], im[j]) = (re[i] - tr, im[i] - ti);
                    (re[i], im[i]) = (re[i] + tr, im[i] + ti);
                }
            }
        }
    }

    /// <summary>e^(-2πi k / size) for k below size / 2.</summary>
    (float Re, float Im) Root(int k, int size) =>
        k <= size / 2 ? (rootCos[k], rootSin[k]) : (-rootCos[k - size / 2], -rootSin[k - size / 2]);
}
