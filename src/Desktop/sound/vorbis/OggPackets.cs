namespace Tornelo.Desktop;

/// <summary>
/// The packets of an Ogg file's one stream, gathered from its pages and laid end to end, with the sample count that
/// its last page gives. Each page's checksum and number are checked, so that a damaged or shortened file is refused
/// before it is played.
/// </summary>
sealed class OggPackets
{
    const int HeaderBytes = 27;
    const byte Continued = 1;
    const byte LastPage = 4;

    static readonly uint[] Crc = MakeCrc();

    readonly byte[] data;
    readonly int[] starts;

    OggPackets(byte[] data, int[] starts, long lastGranule) => (this.data, this.starts, LastGranule) = (data, starts, lastGranule);

    public int Count => starts.Length - 1;

    /// <summary>The sample position at the end of the last page: the clip's length in frames.</summary>
    public long LastGranule { get; }

    /// <summary>The bytes the packets take, about the file's size.</summary>
    public int Bytes => data.Length;

    public ReadOnlySpan<byte> this[int index] => data.AsSpan(starts[index], starts[index + 1] - starts[index]);

    /// <exception cref="InvalidDataException">The file is not a whole Ogg stream.</exception>
    public static OggPackets Read(ReadOnlySpan<byte> file)
    {
        var data = new byte[file.Length];
        List<int> starts = [0];
        var (length, at, expected, pending) = (0, 0, 0u, false);
        uint serial = 0;
        long granule = -1;
        var ended = false;
        if (file.IsEmpty)
            throw new InvalidDataException("it is empty");
        while (at < file.Length)
        {
            if (ended)
                throw new InvalidDataException("there is more after its last page");
            var page = file[at..];
            if (!page[..Math.Min(4, page.Length)].SequenceEqual("OggS"u8[..Math.Min(4, page.Length)]))
                throw new InvalidDataException($"there is no page where one should start, at byte {at}");
            if (page.Length < HeaderBytes)
                throw new InvalidDataException("it ends in the middle of a page");
            if (page[4] != 0)
                throw new InvalidDataException($"the page at byte {at} is of a later version of its format");
            var flags = page[5];
            var segments = page[26];
            if (page.Length < HeaderBytes + segments)
                throw new InvalidDataException("it ends in the middle of a page");
            var lacing = page.Slice(HeaderBytes, segments);
            var body = 0;
            foreach (var lace in lacing)
                body += lace;
            var size = HeaderBytes + segments + body;
            if (page.Length < size)
                throw new InvalidDataException("it ends in the middle of a page");
            page = page[..size];
            if (Checksum(page) != BitConverter.ToUInt32(page[22..26]))
                throw new InvalidDataException($"the page at byte {at} is damaged");
            var pageSerial = BitConverter.ToUInt32(page[14..18]);
            var sequence = BitConverter.ToUInt32(page[18..22]);
            if (starts.Count == 1 && length == 0 && !pending)
                serial = pageSerial;
            else if (pageSerial != serial)
                throw new InvalidDataException("it holds more than one stream");
            if (sequence != expected)
                throw new InvalidDataException($"page {expected} is missing");
            expected++;
            if (((flags & Continued) != 0) != pending)
                throw new InvalidDataException($"the page at byte {at} does not follow on from the one before");

            var content = page[(HeaderBytes + segments)..];
            foreach (var lace in lacing)
            {
                content[..lace].CopyTo(data.AsSpan(length));
                content = content[lace..];
                length += lace;
                pending = lace == 255;
                if (!pending)
                    starts.Add(length);
            }

            granule = BitConverter.ToInt64(page[6..14]);
            ended = (flags & LastPage) != 0;
            at += size;
        }

        if (!ended || pending)
            throw new InvalidDataException("it ends before its last page");
        return new OggPackets(data, [.. starts], granule);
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
