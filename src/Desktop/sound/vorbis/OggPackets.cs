namespace Tornelo.Desktop;

/// <summary>
/// Where the packets of an Ogg file's one stream lie in it, found from its pages, and the sample count that its last
/// page gives. Each page's checksum and number are checked, so that a damaged or shortened file is refused before it
/// is played. The packets themselves stay in the file, each read when it is wanted (see <see cref="PacketWindow"/>),
/// with the headers, which are read at once.
/// </summary>
sealed class OggPackets
{
    const int HeaderBytes = 27;
    const byte Continued = 1;
    const byte LastPage = 4;

    /// <summary>A header, 255 lacing values and 255 segments of 255 bytes.</summary>
    const int MostPageBytes = HeaderBytes + 255 + 255 * 255;

    static readonly uint[] Crc = MakeCrc();

    /// <summary>By packet: where it starts in the packets laid end to end, and one more for the end of the last.</summary>
    readonly int[] starts;

    /// <summary>By page: where its body starts in the file, and where in the packets laid end to end.</summary>
    readonly long[] bodies;

    readonly int[] bodyStarts;

    readonly byte[] firsts;

    OggPackets(IFileBytes file, int[] starts, byte[] firsts, long[] bodies, int[] bodyStarts, long lastGranule) =>
        (File, this.starts, this.firsts, this.bodies, this.bodyStarts, LastGranule) =
        (file, starts, firsts, bodies, bodyStarts, lastGranule);

    public IFileBytes File { get; }

    public int Count => starts.Length - 1;

    /// <summary>The sample position at the end of the last page: the clip's length in frames.</summary>
    public long LastGranule { get; }

    /// <summary>The packet's first byte, which tells an audio packet's block size; 0 for an empty one.</summary>
    public byte FirstOf(int packet) => firsts[packet];

    /// <summary>Where the packet starts, with the packets laid end to end.</summary>
    public int StartOf(int packet) => starts[packet];

    public int LengthOf(int packet) => starts[packet + 1] - starts[packet];

    /// <summary>The bytes of all packets.</summary>
    public int Length => starts[^1];

    /// <summary>Reads the packets' bytes from the given place, laid end to end, skipping the pages' headers.</summary>
    /// <exception cref="IOException">The file can no longer be read.</exception>
    public void Copy(int from, Span<byte> into)
    {
        var page = Array.BinarySearch(bodyStarts, from);
        page = page >= 0 ? page : ~page - 1;
        using var reader = File.Open();
        while (!into.IsEmpty && page < bodies.Length)
        {
            var end = page + 1 < bodyStarts.Length ? bodyStarts[page + 1] : Length;
            var part = Math.Min(end - from, into.Length);
            if (part > 0)
            {
                reader.Read(bodies[page] + (from - bodyStarts[page]), into[..part]);
                into = into[part..];
                from += part;
            }

            page++;
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole Ogg stream.</exception>
    public static OggPackets Read(byte[] file) => Read(new BytesInMemory(file));

    /// <summary>Reads a page at a time into a buffer of one page, and keeps only where each page's body is.</summary>
    /// <exception cref="InvalidDataException">The file is not a whole Ogg stream, or cannot be read.</exception>
    public static OggPackets Read(IFileBytes file)
    {
        using var reader = file.Open();
        var total = reader.Length;
        if (total == 0)
            throw new InvalidDataException("it is empty");
        var page = new byte[MostPageBytes];
        List<int> starts = [0];
        List<byte> firsts = [];
        List<long> bodies = [];
        List<int> bodyStarts = [];
        var (length, at, expected, pending) = (0, 0L, 0u, false);
        uint serial = 0;
        long granule = -1;
        var ended = false;
        while (at < total)
        {
            if (ended)
                throw new InvalidDataException("there is more after its last page");
            var header = reader.Read(at, page.AsSpan(0, (int)Math.Min(HeaderBytes, total - at)));
            if (!page.AsSpan(0, Math.Min(4, header)).SequenceEqual("OggS"u8[..Math.Min(4, header)]))
                throw new InvalidDataException($"there is no page where one should start, at byte {at}");
            if (header < HeaderBytes)
                throw new InvalidDataException("it ends in the middle of a page");
            if (page[4] != 0)
                throw new InvalidDataException($"the page at byte {at} is of a later version of its format");
            var flags = page[5];
            var segments = page[26];
            var lacing = page.AsSpan(HeaderBytes, segments);
            if (reader.Read(at + HeaderBytes, lacing) < segments)
                throw new InvalidDataException("it ends in the middle of a page");
            var body = 0;
            foreach (var lace in lacing)
                body += lace;
            var size = HeaderBytes + segments + body;
            if (reader.Read(at + HeaderBytes + segments, page.AsSpan(HeaderBytes + segments, body)) < body)
                throw new InvalidDataException("it ends in the middle of a page");
            var whole = page.AsSpan(0, size);
            if (Checksum(whole) != BitConverter.ToUInt32(whole[22..26]))
                throw new InvalidDataException($"the page at byte {at} is damaged");
            var pageSerial = BitConverter.ToUInt32(whole[14..18]);
            var sequence = BitConverter.ToUInt32(whole[18..22]);
            if (expected == 0)
                serial = pageSerial;
            else if (pageSerial != serial)
                throw new InvalidDataException("it holds more than one stream");
            if (sequence != expected)
                throw new InvalidDataException($"page {expected} is missing");
            expected++;
            if (((flags & Continued) != 0) != pending)
                throw new InvalidDataException($"the page at byte {at} does not follow on from the one before");

            bodies.Add(at + HeaderBytes + segments);
            bodyStarts.Add(length);
            var offset = HeaderBytes + segments;
            foreach (var lace in lacing)
            {
                if (!pending)
                    firsts.Add(lace > 0 ? page[offset] : (byte)0);
                offset += lace;
                length += lace;
                pending = lace == 255;
                if (!pending)
                    starts.Add(length);
            }

            granule = BitConverter.ToInt64(whole[6..14]);
            ended = (flags & LastPage) != 0;
            at += size;
        }

        if (!ended || pending)
            throw new InvalidDataException("it ends before its last page");
        return new OggPackets(file, [.. starts], [.. firsts], [.. bodies], [.. bodyStarts], granule);
    }

    static uint Checksum(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            // The checksum is worked out with its own field read as zero.
            var value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ Crc[(byte)(crc >> 24) ^ value];
        }

        return crc;
    }

    static uint[] MakeCrc()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++)
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04c11db7 : r << 1;
            table[i] = r;
        }

        return table;
    }
}
