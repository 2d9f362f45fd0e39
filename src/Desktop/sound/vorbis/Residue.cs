/*
 * Parses a residue's setup once, then uses it packet by packet to add decoded vectors onto the
 * channels' spectra. Read takes the setup's fields in their bit order and refuses book numbers
 * that Decode could not use, since Decode looks books up without checking. Decode fills the
 * caller's class buffer during its first pass and only consults it in the later ones. It hands
 * each partition to Spread, InRow or Interleaved, and a false from them ends the whole decoding.
 * The object's own fields stay as Read set them; a packet changes only the caller's bit reader,
 * spectra and class buffer.
 */
namespace Tornelo.Desktop;

/// <summary>
/// How a packet's spectra are coded: in partitions, each of a class read first, whose books add vectors to it in up to
/// eight passes. Of the three kinds, the first spreads a vector over its partition, the second lays it in a row, and
/// the third does so over the channels interleaved, as one vector.
/// </summary>
sealed class Residue
{
    readonly int kind;
    /// <summary>
    /// Both count places in the vector being decoded, so for kind 2 they run over the interleaved
    /// channels, not over one spectrum.
    /// </summary>
    readonly int begin;
    readonly int end;
    readonly int partitionSize;
    readonly int classifications;
    readonly int classbook;

    /// <summary>By class and pass: a book, or -1.</summary>
    readonly int[] books;

    Residue(int kind, int begin, int end, int partitionSize, int classifications, int classbook, int[] books) =>
        (this.kind, this.begin, this.end, this.partitionSize, this.classifications, this.classbook, this.books) =
        (kind, begin, end, partitionSize, classifications, classbook, books);

    public static Residue Read(ref BitReader bits, int kind, Codebook[] codebooks)
    {
        var begin = (int)bits.Read(24);
        var end = (int)bits.Read(24);
        // The one added keeps the size above zero, as partition counts are found by dividing by
        // it.
        var partitionSize = (int)bits.Read(24) + 1;
        var classifications = (int)bits.Read(6) + 1;
        var classbook = (int)bits.Read(8);
        var cascades = new int[classifications];
        for (var c = 0; c < classifications; c++)
        {
            var lowBits = (int)bits.Read(3);
            // Bit p set means that pass p has a book. Low bits 5 with high bits 1 give 13, so
            // passes 0, 2 and 3.
            cascades[c] = bits.ReadFlag() ? ((int)bits.Read(5) << 3) | lowBits : lowBits;
        }

        var books = new int[classifications * 8];
        for (var c = 0; c < classifications; c++)
        {
            for (var pass = 0; pass < 8; pass++)
            {
                // A book number is in the bits only where the cascade has its pass, so reading one
                // for an absent pass would shift all that follows.
                books[c * 8 + pass] = (cascades[c] & (1 << pass)) != 0 ? (int)bits.Read(8) : -1;
                if (books[c * 8 + pass] >= codebooks.Length || (books[c * 8 + pass] >= 0 && !codebooks[books[c * 8 + pass]].HasVectors))
                    throw new InvalidDataException("a residue names a codebook that it cannot use");
            }
        }

        // The classbook needs no vectors, as only its entry numbers are used, but with zero
        // dimensions Decode's partition loop would never advance.
        if (classbook >= codebooks.Length || codebooks[classbook].Dimensions == 0)
            throw new InvalidDataException("a residue names a codebook that it cannot use");
        return new Residue(kind, begin, end, partitionSize, classifications, classbook, books);
    }

    /// <summary>The most partitions of one vector for blocks of the given half size, for sizing the class buffer.</summary>
    public int MostPartitions(int half, int channels) =>
        (Math.Min(end, kind == 2 ? half * channels : half) / partitionSize) + 64;

    /// <summary>
    /// Adds the residue of the given channels to their spectra (cleared before); those marked silent are skipped. A
    /// packet that ends early leaves the rest as it is.
    /// </summary>
    /// <param name="classes">A buffer of at least channels × <see cref="MostPartitions"/>.</param>
    public void Decode(ref BitReader bits, Codebook[] codebooks, float[][] spectra, ReadOnlySpan<int> channels,
        ReadOnlySpan<bool> silent, int half, int[] classes)
    {
        var vectors = kind == 2 ? 1 : channels.Length;
        var size = kind == 2 ? half * channels.Length : half;
        // Clamped to this block: with half 128, two channels of kind 2 and an end of 300, the
        // vector stops at 256. A begin past the size leaves no partitions, and a remainder shorter
        // than a partition is not coded.
        var (from, to) = (Math.Min(begin, size), Math.Min(end, size));
        var partitions = (to - from) / partitionSize;
        if (partitions <= 0)
            return;

        Span<bool> skip = stackalloc bool[vectors];
        var anything = false;
        for (var v = 0; v < vectors; v++)
        {
            skip[v] = true;
            if (kind == 2)
            {
                // The interleaved vector is skipped only if all its channels are silent; one that
                // sounds makes the silent ones be decoded with it.
                foreach (var channel in channels)
                    skip[v] &= silent[channel];
            }
            else
            {
                skip[v] = silent[channels[v]];
            }

            anything |= !skip[v];
        }

        if (!anything)
            return;

        var book = codebooks[classbook];
        var perWord = book.Dimensions;
        // Each vector has its own row of this many classes, which the later passes find again by
        // the same stride.
        var stride = MostPartitions(half, spectra.Length);
        for (var pass = 0; pass < 8; pass++)
        {
            // The partition is advanced by the inner loop below, one class word's worth at a time.
            for (var partition = 0; partition < partitions;)
            {
                if (pass == 0)
                {
                    for (var v = 0; v < vectors; v++)
                    {
                        if (skip[v])
                            continue;
                        var word = book.Decode(ref bits);
                        if (word < 0)
                            return;
                        // The word holds one class per partition as digits in base
                        // classifications, the last partition's lowest. With 10 classes and 2
                        // dimensions, word 37 gives 3, then 7.
                        for (var i = perWord - 1; i >= 0; i--)
                        {
                            // The last word may reach past the final partition; those digits are
                            // dropped, but still divided away to get at the earlier ones.
                            if (partition + i < partitions)
                                classes[v * stride + partition + i] = word % classifications;
                            word /= classifications;
                        }
                    }
                }

                for (var i = 0; i < perWord && partition < partitions; i++, partition++)
                {
                    for (var v = 0; v < vectors; v++)
                    {
                        if (skip[v])
                            continue;
                        var vq = books[classes[v * stride + partition] * 8 + pass];
                        if (vq < 0)
                            continue;
                        var offset = from + partition * partitionSize;
                        var ok = kind switch
                        {
                            0 => Spread(ref bits, codebooks[vq], spectra[channels[v]].AsSpan(offset, partitionSize)),
                            1 => InRow(ref bits, codebooks[vq], spectra[channels[v]].AsSpan(offset, partitionSize)),
                            _ => Interleaved(ref bits, codebooks[vq], spectra, channels, offset, partitionSize),
                        };
                        if (!ok)
                            return;
                    }
                }
            }
        }
    }

    static bool Spread(ref BitReader bits, Codebook book, Span<float> target)
    {
        var dimensions = book.Dimensions;
        // Value j of vector i lands at i + j * step: for 8 places and 2 dimensions the step is 4,
        // and the first vector goes to places 0 and 4.
        var step = target.Length / dimensions;
        for (var i = 0; i < step; i++)
        {
            var entry = book.Decode(ref bits);
            if (entry < 0)
                return false;
            var vector = book.Vector(entry);
            for (var j = 0; j < dimensions; j++)
                target[i + j * step] += vector[j];
        }

        return true;
    }

    static bool InRow(ref BitReader bits, Codebook book, Span<float> target)
    {
        for (var i = 0; i < target.Length;)
        {
            var entry = book.Decode(ref bits);
            if (entry < 0)
                return false;
            foreach (var value in book.Vector(entry))
            {
                // A vector longer than what remains is cut off at the partition's end, so it
                // cannot spill into the next.
                if (i < target.Length)
                    target[i++] += value;
            }
        }

        return true;
    }

    static bool Interleaved(ref BitReader bits, Codebook book, float[][] spectra, ReadOnlySpan<int> channels,
        int offset, int length)
    {
        var count = channels.Length;
        var (at, end) = (offset, offset + length);
        while (at < end)
        {
            var entry = book.Decode(ref bits);
            if (entry < 0)
                return false;
            foreach (var value in book.Vector(entry))
            {
                if (at < end)
                {
                    // With two channels, place 10 is bin 5 of the first and place 11 is bin 5 of
                    // the second.
                    spectra[channels[at % count]][at / count] += value;
                    at++;
                }
            }
        }

        return true;
    }
}
