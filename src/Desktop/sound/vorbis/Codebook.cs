namespace Tornelo.Desktop;

/// <summary>
/// One of a stream's codebooks: a prefix code over its entries, and for those that stand for vectors, the vectors.
/// Codes up to <see cref="TableBits"/> long are found in one look-up, longer ones by walking the code's tree.
/// </summary>
sealed class Codebook
{
    const int TableBits = 10;
    const uint Sync = 0x564342;

    /// <summary>Each node's two children: another node, the complement of an entry (a leaf), or 0 for none.</summary>
    readonly int[] tree;

    /// <summary>By the next <see cref="tableBits"/> bits: an entry and its code's length, (entry &lt;&lt; 5) | length, or -1.</summary>
    readonly int[] table;

    readonly int tableBits;
    readonly float[]? vectors;

    Codebook(int dimensions, int entries, int[] tree, int[] table, int tableBits, float[]? vectors)
    {
        (Dimensions, Entries) = (dimensions, entries);
        (this.tree, this.table, this.tableBits, this.vectors) = (tree, table, tableBits, vectors);
    }

    public int Dimensions { get; }

    public int Entries { get; }

    public bool HasVectors => vectors is not null;

    public ReadOnlySpan<float> Vector(int entry) => vectors.AsSpan(entry * Dimensions, Dimensions);

    /// <summary>The next entry, or -1 at the packet's end or on a code that the book does not have.</summary>
    public int Decode(ref BitReader bits)
    {
        var found = table[bits.Peek(tableBits)];
        if (found >= 0)
        {
            var length = found & 31;
            if (length > bits.Left)
            {
                bits.Skip(length);
                return -1;
            }

            bits.Skip(length);
            return found >> 5;
        }

        var node = 0;
        while (true)
        {
            var bit = (int)bits.Read(1);
            if (bits.IsPastEnd)
                return -1;
            var child = tree[2 * node + bit];
            if (child < 0)
                return ~child;
            if (child == 0)
                return -1;
            node = child;
        }
    }

    public static Codebook Read(ref BitReader bits)
    {
        if (bits.Read(24) != Sync)
            throw new InvalidDataException("a codebook is damaged");
        var dimensions = (int)bits.Read(16);
        var entries = (int)bits.Read(24);
        var lengths = new byte[entries];
        if (bits.ReadFlag())
        {
            var length = (int)bits.Read(5) + 1;
            for (var entry = 0; entry < entries; length++)
            {
                var count = (int)bits.Read(BitReader.BitsFor(entries - entry));
                if (length > 32 || entry + count > entries)
                    throw new InvalidDataException("a codebook's lengths are damaged");
                lengths.AsSpan(entry, count).Fill((byte)length);
                entry += count;
            }
        }
        else
        {
            var sparse = bits.ReadFlag();
            for (var entry = 0; entry < entries; entry++)
            {
                if (!sparse || bits.ReadFlag())
                    lengths[entry] = (byte)(bits.Read(5) + 1);
            }
        }

        var (tree, table, tableBits) = Build(lengths);
        var lookup = (int)bits.Read(4);
        float[]? vectors = null;
        if (lookup is 1 or 2)
            vectors = ReadVectors(ref bits, lookup, dimensions, entries);
        else if (lookup != 0)
            throw new InvalidDataException($"a codebook has a lookup of type {lookup}");
        if (bits.IsPastEnd)
            throw new InvalidDataException("the setup ends in the middle of a codebook");
        return new Codebook(dimensions, entries, tree, table, tableBits, vectors);
    }

    /// <summary>
    /// Gives each used entry in turn the lowest code of its length that is still free, as the format lays down; a
    /// book whose lengths ask for more codes than there are is refused.
    /// </summary>
    static (int[] Tree, int[] Table, int TableBits) Build(byte[] lengths)
    {
        var longest = 0;
        var used = 0;
        foreach (var length in lengths)
        {
            longest = Math.Max(longest, length);
            used += length > 0 ? 1 : 0;
        }

        List<int> tree = [0, 0];
        List<bool> full = [false];
        var tableBits = Math.Clamp(longest, 1, TableBits);
        var table = new int[1 << tableBits];
        Array.Fill(table, -1);
        for (var entry = 0; entry < lengths.Length; entry++)
        {
            if (lengths[entry] == 0)
                continue;
            var length = lengths[entry];
            if (!Place(0, 0, 0u, out var code))
            {
                // A book of one entry gives it the one-bit code 0.
                if (used == 1)
                    break;
                throw new InvalidDataException("a codebook has more codes than fit");
            }

            if (length <= tableBits)
            {
                var reversed = 0;
                for (var i = 0; i < length; i++)
                    reversed |= (int)((code >> (length - 1 - i)) & 1) << i;
                for (var rest = 0; rest < 1 << (tableBits - length); rest++)
                    table[reversed | (rest << length)] = (entry << 5) | length;
            }

            bool Place(int node, int depth, uint path, out uint code)
            {
                code = 0;
                if (full[node])
                    return false;
                for (var bit = 0; bit < 2; bit++)
                {
                    var child = tree[2 * node + bit];
                    var childPath = (path << 1) | (uint)bit;
                    if (depth + 1 == length)
                    {
                        if (child != 0)
                            continue;
                        tree[2 * node + bit] = ~entry;
                        code = childPath;
                        Refresh(node);
                        return true;
                    }

                    if (child < 0)
                        continue;
                    if (child == 0)
                    {
                        child = full.Count;
                        tree[2 * node + bit] = child;
                        tree.AddRange([0, 0]);
                        full.Add(false);
                    }

                    if (Place(child, depth + 1, childPath, out code))
                    {
                        Refresh(node);
                        return true;
                    }
                }

                return false;
            }
        }

        return ([.. tree], table, tableBits);

        void Refresh(int node)
        {
            static bool Taken(List<int> tree, List<bool> full, int child) => child < 0 || (child > 0 && full[child]);
            full[node] = Taken(tree, full, tree[2 * node]) && Taken(tree, full, tree[2 * node + 1]);
        }
    }

    static float[] ReadVectors(ref BitReader bits, int lookup, int dimensions, int entries)
    {
        var minimum = Unpack(bits.Read(32));
        var delta = Unpack(bits.Read(32));
        var valueBits = (int)bits.Read(4) + 1;
        var sequenced = bits.ReadFlag();
        var values = lookup == 1 ? LatticeSide(entries, dimensions) : (long)entries * dimensions;
        if (values <= 0 || values > bits.Left / valueBits + 1)
            throw new InvalidDataException("a codebook's values are damaged");
        var multiplicands = new int[values];
        for (var i = 0; i < values; i++)
            multiplicands[i] = (int)bits.Read(valueBits);

        var vectors = new float[(long)entries * dimensions];
        for (var entry = 0; entry < entries; entry++)
        {
            var last = 0f;
            var divisor = 1L;
            for (var i = 0; i < dimensions; i++)
            {
                var offset = lookup == 1 ? (int)(entry / divisor % values) : entry * dimensions + i;
                var value = multiplicands[offset] * delta + minimum + last;
                if (sequenced)
                    last = value;
                vectors[entry * dimensions + i] = value;
                divisor *= values;
            }
        }

        return vectors;
    }

    /// <summary>The most values in each dimension such that their lattice has no more points than there are entries.</summary>
    static long LatticeSide(int entries, int dimensions)
    {
        if (dimensions == 0)
            return 0;
        var side = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (Math.Pow(side + 1, dimensions) <= entries)
            side++;
        while (side > 0 && Math.Pow(side, dimensions) > entries)
            side--;
        return side;
    }

    /// <summary>The format's own 32-bit float: a 21-bit mantissa, a 10-bit exponent and a sign.</summary>
    public static float Unpack(uint packed)
    {
        double mantissa = packed & 0x1fffff;
        var exponent = (int)((packed & 0x7fe00000) >> 21);
        if ((packed & 0x80000000) != 0)
            mantissa = -mantissa;
        return (float)Math.ScaleB(mantissa, exponent - 788);
    }
}
