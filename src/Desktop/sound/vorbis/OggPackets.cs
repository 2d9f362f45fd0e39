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

    /// <summary>A header, 255 lacing values and 255 segments of 255 bytes.</summary>
    const int MostPageBytes = HeaderBytes + 255 + 255 * 255;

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

    /// <exception cref="InvalidDataException">The bytes are not a whole Ogg stream.</exception>
    public static OggPackets Read(ReadOnlySpan<byte> file) => Read(new MemoryStream(file.ToArray(), writable: false));

    /// <summary>
    /// Reads a page at a time into a buffer of one page, so that the only large thing it leaves is the packets: a
    /// copy of the whole file would wait for the collector's rare full sweep.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream is not a whole Ogg stream.</exception>
    public static OggPackets Read(Stream file)
    {
        var total = file.Length;
        if (total == 0)
            throw new InvalidDataException("it is empty");
        var data = new byte[total];
        var page = new byte[MostPageBytes];
        List<int> starts = [0];
        var (length, at, expected, pending) = (0, 0L, 0u, false);
        uint serial = 0;
        long granule = -1;
        var ended = false;
        while (at < total)
        {
            if (ended)
                throw new InvalidDataException("there is more after its last page");
            var header = Fill(file, page.AsSpan(0, HeaderBytes));
            if (!page.AsSpan(0, Math.Min(4, header)).SequenceEqual("OggS"u8[..Math.Min(4, header)]))
                throw new InvalidDataException($"there is no page where one should start, at byte {at}");
            if (header < HeaderBytes)
                throw new InvalidDataException("it ends in the middle of a page");
            if (page[4] != 0)
                throw new InvalidDataException($"the page at byte {at} is of a later version of its format");
            var flags = page[5];
            var segments = page[26];
            var lacing = page.AsSpan(HeaderBytes, segments);
            if (Fill(file, lacing) < segments)
                throw new InvalidDataException("it ends in the middle of a page");
            var body = 0;
            foreach (var lace in lacing)
                body += lace;
            var size = HeaderBytes + segments + body;
            if (Fill(file, page.AsSpan(HeaderBytes + segments, body)) < body)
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

            var content = whole[(HeaderBytes + segments)..];
            foreach (var lace in lacing)
            {
                content[..lace].CopyTo(data.AsSpan(length));
                content = content[lace..];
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
        return new OggPackets(data, [.. starts], granule);
    }

    /// <summary>Reads until the buffer is full or the stream ends; the bytes read.</summary>
    static int Fill(Stream file, Span<byte> buffer)
    {
        var read = 0;
        while (read < buffer.Length && file.Read(buffer[read..]) is var got and > 0)
            read += got;
        return read;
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
