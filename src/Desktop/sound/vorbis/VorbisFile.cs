namespace Tornelo.Desktop;

/// <summary>
/// An Ogg Vorbis file read into memory as its packets, not decoded: about a tenth of its samples' size. Knows where
/// each packet's frames begin, so that a stream can start anywhere, and keeps a few frames at either end decoded for a
/// loop's seam.
/// </summary>
sealed class VorbisFile : IClipSource
{
    /// <summary>The first three packets are the headers.</summary>
    const int FirstAudio = 3;

    /// <summary>Frames kept at each end: a voice reads from one before to two after where it plays.</summary>
    public const int EdgeFrames = 4;

    readonly OggPackets packets;

    /// <summary>By packet: the clip's frame at which its frames start.</summary>
    readonly int[] starts;

    VorbisFile(VorbisSetup setup, OggPackets packets, int[] starts, int frames)
    {
        (Setup, this.packets, this.starts, Frames) = (setup, packets, starts, frames);
        Head = Decode(0, Math.Min(EdgeFrames, frames));
        var tail = Math.Min(EdgeFrames, frames);
        Tail = Decode(frames - tail, tail);
    }

    public VorbisSetup Setup { get; }

    public int Channels => Setup.Channels;

    public int Rate => Setup.Rate;

    public int Frames { get; }

    public double Seconds => (double)Frames / Rate;

    /// <summary>The bytes it keeps, its packets'.</summary>
    public int Bytes => packets.Bytes;

    /// <summary>The first <see cref="EdgeFrames"/>, interleaved.</summary>
    public float[] Head { get; }

    /// <summary>The last <see cref="EdgeFrames"/>, interleaved.</summary>
    public float[] Tail { get; }

    public int PacketCount => packets.Count;

    /// <summary>A stream of its own, its first packets decoded.</summary>
    IClipFrames IClipSource.Open(double startSeconds)
    {
        var stream = new MusicStream(this);
        var start = (int)(startSeconds * Rate);
        stream.Prime(start >= 0 && start < Frames ? start : 0);
        return stream;
    }

    public ReadOnlySpan<byte> Packet(int index) => packets[index];

    /// <exception cref="InvalidDataException">The file is missing, damaged or shortened, or of a kind that is not played.</exception>
    public static VorbisFile Read(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(OggPackets.Read(stream));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(fault is FileNotFoundException or DirectoryNotFoundException
                ? "there is no such file" : $"it cannot be read: {fault.Message}");
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole Ogg Vorbis stream.</exception>
    public static VorbisFile Read(ReadOnlySpan<byte> bytes) => Read(OggPackets.Read(bytes));

    static VorbisFile Read(OggPackets packets)
    {
        if (packets.Count < FirstAudio)
            throw new InvalidDataException("it ends before its headers do");
        var setup = VorbisSetup.Read(packets[0], packets[1], packets[2]);
        if (setup.Channels > 2)
            throw new InvalidDataException($"it has {setup.Channels} channels");
        var starts = new int[packets.Count + 1];
        var (lastHalf, frame) = (0, 0L);
        for (var i = FirstAudio; i < packets.Count; i++)
        {
            starts[i] = (int)Math.Min(frame, int.MaxValue);
            var half = VorbisDecoder.HalfOf(setup, packets[i]);
            frame += VorbisDecoder.FramesBetween(lastHalf, half);
            lastHalf = half == 0 ? lastHalf : half;
        }

        starts[packets.Count] = (int)Math.Min(frame, int.MaxValue);
        var length = packets.LastGranule;
        if (length == 0)
            throw new InvalidDataException("it holds no sound");
        if (length < 0 || length > int.MaxValue / setup.Channels)
            throw new InvalidDataException("its length is damaged");
        if (length > frame)
            throw new InvalidDataException("it ends before its last sample");
        return new VorbisFile(setup, packets, starts, (int)length);
    }

    /// <summary>The packet whose frames hold the given frame, or are the first after it.</summary>
    public int PacketHolding(int frame)
    {
        var (lo, hi) = (FirstAudio, packets.Count - 1);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (starts[mid] <= frame)
                lo = mid;
            else
                hi = mid - 1;
        }

        // Packets that give nothing share their start with the next.
        while (lo + 1 < packets.Count && starts[lo + 1] <= frame)
            lo++;
        return lo;
    }

    public int StartOf(int packet) => starts[packet];

    /// <summary>Frames from the given one, interleaved, as 16-bit values read as floats, the way they are played.</summary>
    public float[] Decode(int from, int count)
    {
        var result = new float[count * Channels];
        var stream = new MusicStream(this);
        for (var f = 0; f < count; f++)
        {
            for (var c = 0; c < Channels; c++)
                result[f * Channels + c] = stream.Decoded(from + f, c);
        }

        return result;
    }

    /// <summary>Every frame, interleaved, as the decoder gives them, before they are rounded to 16 bits.</summary>
    public float[] DecodeAll()
    {
        var result = new float[(long)Frames * Channels];
        DecodeAll((at, value) => result[at] = value);
        return result;
    }

    /// <summary>Every frame, interleaved, rounded to 16 bits as they are played.</summary>
    public short[] DecodeSixteen()
    {
        var result = new short[(long)Frames * Channels];
        DecodeAll((at, value) => result[at] = MusicStream.Sixteen(value));
        return result;
    }

    void DecodeAll(Action<int, float> put)
    {
        var decoder = new VorbisDecoder(Setup);
        var output = Enumerable.Range(0, Channels).Select(_ => new float[decoder.MostFrames]).ToArray();
        var at = 0;
        for (var i = FirstAudio; i < packets.Count && at < Frames; i++)
        {
            var frames = Math.Min(decoder.Decode(packets[i], output), Frames - at);
            for (var f = 0; f < frames; f++)
            {
                for (var c = 0; c < Channels; c++)
                    put((at + f) * Channels + c, output[c][f]);
            }

            at += frames;
        }
    }
}
