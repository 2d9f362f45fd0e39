namespace Tornelo.Desktop;

/// <summary>
/// A floor of the second kind: a curve of straight lines in decibels between points along the spectrum, by which the
/// decoded residue is multiplied.
/// </summary>
sealed class Floor
{
    static readonly int[] Ranges = [256, 128, 86, 64];

    /// <summary>The curve's steps: 140 dB over 256 of them, up to 1.</summary>
    static readonly float[] Levels = [.. Enumerable.Range(0, 256).Select(step => (float)Math.Pow(10, (step - 255) * 140.0 / 256 / 20))];

    readonly int[] partitionClasses;
    readonly int[] classDimensions;
    readonly int[] classSubclasses;
    readonly int[] classMasterbooks;
    readonly int[][] subclassBooks;
    readonly int multiplier;
    readonly int[] xs;
    readonly int[] low;
    readonly int[] high;

    /// <summary>The points' indices in the order of their places along the spectrum.</summary>
    readonly int[] sorted;

    Floor(int[] partitionClasses, int[] classDimensions, int[] classSubclasses, int[] classMasterbooks,
        int[][] subclassBooks, int multiplier, int[] xs)
    {
        (this.partitionClasses, this.classDimensions, this.classSubclasses) = (partitionClasses, classDimensions, classSubclasses);
        (this.classMasterbooks, this.subclassBooks, this.multiplier, this.xs) = (classMasterbooks, subclassBooks, multiplier, xs);
        (low, high) = (new int[xs.Length], new int[xs.Length]);
        for (var i = 2; i < xs.Length; i++)
        {
            var (lowest, highest) = (0, 1);
            for (var j = 0; j < i; j++)
            {
                if (xs[j] < xs[i] && xs[j] > xs[lowest])
                    lowest = j;
                if (xs[j] > xs[i] && xs[j] < xs[highest])
                    highest = j;
            }

            (low[i], high[i]) = (lowest, highest);
        }

        sorted = [.. Enumerable.Range(0, xs.Length).OrderBy(i => xs[i])];
    }

    /// <summary>How many points the curve has: the size of the buffer that <see cref="Decode"/> fills.</summary>
    public int Points => xs.Length;

    public static Floor Read(ref BitReader bits, int books)
    {
        var partitions = (int)bits.Read(5);
        var partitionClasses = new int[partitions];
        var classes = 0;
        for (var i = 0; i < partitions; i++)
        {
            partitionClasses[i] = (int)bits.Read(4);
            classes = Math.Max(classes, partitionClasses[i] + 1);
        }

        var (dimensions, subclasses, masterbooks) = (new int[classes], new int[classes], new int[classes]);
        var subclassBooks = new int[classes][];
        for (var c = 0; c < classes; c++)
        {
            dimensions[c] = (int)bits.Read(3) + 1;
            subclasses[c] = (int)bits.Read(2);
            if (subclasses[c] != 0)
                masterbooks[c] = Book((int)bits.Read(8));
            subclassBooks[c] = new int[1 << subclasses[c]];
            for (var s = 0; s < subclassBooks[c].Length; s++)
                subclassBooks[c][s] = (int)bits.Read(8) - 1 is var book and >= 0 ? Book(book) : -1;
        }

        var multiplier = (int)bits.Read(2) + 1;
        var rangeBits = (int)bits.Read(4);
        List<int> xs = [0, 1 << rangeBits];
        foreach (var c in partitionClasses)
        {
            for (var d = 0; d < dimensions[c]; d++)
                xs.Add((int)bits.Read(rangeBits));
        }

        if (xs.Count > 65 || xs.Distinct().Count() != xs.Count)
            throw new InvalidDataException("a floor is damaged");
        return new Floor(partitionClasses, dimensions, subclasses, masterbooks, subclassBooks, multiplier, [.. xs]);

        int Book(int book) => book < books ? book : throw new InvalidDataException("a floor names a codebook that is not there");
    }

    /// <summary>Reads the curve's points for one channel; false when the channel is silent in this packet.</summary>
    public bool Decode(ref BitReader bits, Codebook[] books, Span<int> ys)
    {
        if (!bits.ReadFlag())
            return false;
        var range = Ranges[multiplier - 1];
        var yBits = BitReader.BitsFor(range - 1);
        ys[0] = (int)bits.Read(yBits);
        ys[1] = (int)bits.Read(yBits);
        var offset = 2;
        foreach (var c in partitionClasses)
        {
            var (dimensions, subclassBits) = (classDimensions[c], classSubclasses[c]);
            var mask = (1 << subclassBits) - 1;
            var value = subclassBits > 0 ? books[classMasterbooks[c]].Decode(ref bits) : 0;
            for (var d = 0; d < dimensions; d++)
            {
                var book = subclassBooks[c][value & mask];
                value >>= subclassBits;
                ys[offset + d] = book >= 0 ? books[book].Decode(ref bits) : 0;
            }

            offset += dimensions;
        }

        return !bits.IsPastEnd;
    }

    /// <summary>
    /// Multiplies the spectrum by the curve through the points that <see cref="Decode"/> read, each first predicted
    /// from its neighbours and moved by what was read.
    /// </summary>
    /// <param name="used">As many flags as points, a buffer for the points that bend the curve.</param>
    public void Apply(Span<int> ys, Span<bool> used, Span<float> spectrum)
    {
        var range = Ranges[multiplier - 1];
        used[0] = used[1] = true;
        for (var i = 2; i < xs.Length; i++)
        {
            var (lo, hi) = (low[i], high[i]);
            var predicted = Predict(xs[lo], ys[lo], xs[hi], ys[hi], xs[i]);
            var read = ys[i];
            var (highRoom, lowRoom) = (range - predicted, predicted);
            var room = Math.Min(highRoom, lowRoom) * 2;
            if (read == 0)
            {
                used[i] = false;
                ys[i] = predicted;
                continue;
            }

            used[lo] = used[hi] = used[i] = true;
            ys[i] = read >= room
                ? highRoom > lowRoom ? read - lowRoom + predicted : predicted - read + highRoom - 1
                : (read & 1) != 0 ? predicted - (read + 1) / 2 : predicted + read / 2;
        }

        var n = spectrum.Length;
        var (lx, ly) = (0, ys[sorted[0]] * multiplier);
        var (hx, hy) = (0, 0);
        for (var s = 1; s < sorted.Length; s++)
        {
            var i = sorted[s];
            if (!used[i])
                continue;
            (hx, hy) = (xs[i], ys[i] * multiplier);
            Line(lx, ly, hx, hy, spectrum);
            (lx, ly) = (hx, hy);
        }

        if (hx < n)
            Line(hx, hy, n, hy, spectrum);
    }

    static int Predict(int x0, int y0, int x1, int y1, int x)
    {
        var dy = y1 - y0;
        var offset = Math.Abs(dy) * (x - x0) / (x1 - x0);
        return dy < 0 ? y0 - offset : y0 + offset;
    }

    /// <summary>Multiplies the spectrum from x0 up to x1 by the line's levels, stepped in whole steps as the format does.</summary>
    static void Line(int x0, int y0, int x1, int y1, Span<float> spectrum)
    {
        var dy = y1 - y0;
        var width = x1 - x0;
        if (width <= 0)
            return;
        var slope = dy / width;
        var step = dy < 0 ? slope - 1 : slope + 1;
        var rise = Math.Abs(dy) - Math.Abs(slope) * width;
        var (y, error) = (y0, 0);
        var end = Math.Min(x1, spectrum.Length);
        for (var x = x0; x < end; x++)
        {
            if (x > x0)
            {
                error += rise;
                if (error >= width)
                {
                    error -= width;
                    y += step;
                }
                else
                {
                    y += slope;
                }
            }

            spectrum[x] *= Levels[Math.Clamp(y, 0, 255)];
        }
    }
}
