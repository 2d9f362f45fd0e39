namespace Tornelo.Desktop;

/// <summary>Reads a packet's bits, the lowest of each byte first. Reading past its end gives zeros and says so.</summary>
ref struct BitReader(ReadOnlySpan<byte> data)
{
    readonly ReadOnlySpan<byte> data = data;
    int bit;

    public bool IsPastEnd { get; private set; }

    /// <summary>Bits not yet read.</summary>
    public readonly int Left => data.Length * 8 - bit;

    public uint Read(int count)
    {
        if (count == 0)
            return 0;
        if (count > Left)
        {
            IsPastEnd = true;
            bit = data.Length * 8;
            return 0;
        }

        var value = Peek(count);
        bit += count;
        return value;
    }

    public bool ReadFlag() => Read(1) != 0;

    /// <summary>The next bits, at most 32, with zeros past the end.</summary>
    public readonly uint Peek(int count)
    {
        var (at, shift) = (bit >> 3, bit & 7);
        ulong window = 0;
        for (var i = 0; i < 5 && at + i < data.Length; i++)
            window |= (ulong)data[at + i] << (8 * i);
        return (uint)((window >> shift) & ((1ul << count) - 1));
    }

    public void Skip(int count)
    {
        if (count > Left)
        {
            IsPastEnd = true;
            bit = data.Length * 8;
        }
        else
        {
            bit += count;
        }
    }

    /// <summary>The bits needed to write values up to the given one.</summary>
    public static int BitsFor(long value)
    {
        var bits = 0;
        for (; value > 0; value >>= 1)
            bits++;
        return bits;
    }
}
