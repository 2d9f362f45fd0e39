namespace Tornelo.Desktop;

/// <summary>
/// An Ogg Vorbis file as a list of where its packets lie, not decoded, and not even read but for its headers: its
/// streams read the packets from the file as they come to them. Knows where each packet's frames begin, so that a
/// stream can start anywhere, and keeps a few frames at either end decoded for a loop's seam.
/// </summary>
sealed class VorbisFile : IClipSource
{
    /// <summary>The first three packets are the headers.</summary>
    public const int FirstAudio = 3;

    /// <summary>Frames kept at each end: a voice reads from one before to two after where it plays.</summary>
    public const int EdgeFrames = 4;

    /// <summary>By packet: the clip's frame at which its frames start.</summary>
    readonly int[] starts;

    VorbisFile(VorbisSetup setup, OggPackets packets, int[] starts, int frames)
    {
        (Setup, Packets, this.starts, Frames) = (setup, packets, starts, frames);
        var edge = Math.Min(EdgeFrames, frames);
        Head = Decode(0, edge);
        Tail = Decode(frames - edge, edge);
    }

    public VorbisSetup Setup { get; }

    public OggPackets Packets { get; }

    public int Channels => Setup.Channels;

    public int Rate => Setup.Rate;

    public int Frames { get; }

    public double Seconds => (double)Frames / Rate;

    /// <summary>The first <see cref="EdgeFrames"/>, interleaved.</summary>
    public float[] Head { get; }

    /// <summary>The last <see cref="EdgeFrames"/>, interleaved.</summary>
    public float[] Tail { get; }

    public int PacketCount => Packets.Count;

    /// <summary>A stream of its own, its first packets decoded.</summary>
    IClipFrames IClipSource.Open(double startSeconds)
    {
        var stream = new MusicStream(this);
        var start = (int)(startSeconds * Rate);
        stream.Prime(start >= 0 && start < Frames ? start : 0);
        return stream;
    }

    /// <exception cref="InvalidDataException">The file is missing, damaged or shortened, or of a kind that is not played.</exception>
    public static VorbisFile Read(string file)
    {
        try
        {
            return Read(OggPackets.Read(new FileOnDisk(file)));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(fault is FileNotFoundException or DirectoryNotFoundException
                ? "there is no such file" : $"it cannot be read: {fault.Message}");
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole Ogg Vorbis stream.</exception>
    public static VorbisFile Read(byte[] bytes) => Read(OggPackets.Read(bytes));

    static VorbisFile Read(OggPackets packets)
    {
        if (packets.Count < FirstAudio)
            throw new InvalidDataException("it ends before its headers do");
        var headers = new PacketWindow(packets);
        var setup = VorbisSetup.Read(headers[0].ToArray(), headers[1].ToArray(), headers[2]);
        if (setup.Channels > 2)
            throw new InvalidDataException($"it has {setup.Channels} channels");
        var starts = new int[packets.Count + 1];
        var (lastHalf, frame) = (0, 0L);
        for (var i = FirstAudio; i < packets.Count; i++)
        {
            starts[i] = (int)Math.Min(frame, int.MaxValue);
            var half = packets.LengthOf(i) == 0 ? 0 : VorbisDecoder.HalfOf(setup, packets.FirstOf(i));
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
        var (lo, hi) = (FirstAudio, Packets.Count - 1);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (starts[mid] <= frame)
                lo = mid;
            else
                hi = mid - 1;
        }

        return lo;
    }

    public int StartOf(int packet) => starts[packet];

    /// <summary>Frames from the given one, interleaved, as 16-bit values read as floats, the way they are played.</summary>
    float[] Decode(int from, int count)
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
    /// <exception cref="InvalidDataException">The file can no longer be read.</exception>
    public float[] DecodeAll()
    {
        var result = new float[(long)Frames * Channels];
        DecodeAll((at, value) => result[at] = value);
        return result;
    }

    /// <summary>Every frame, interleaved, rounded to 16 bits as they are played.</summary>
    /// <exception cref="InvalidDataException">The file can no longer be read.</exception>
    public short[] DecodeSixteen()
    {
        var result = new short[(long)Frames * Channels];
        DecodeAll((at, value) => result[at] = MusicStream.Sixteen(value));
        return result;
    }

    void DecodeAll(Action<int, float> put)
    {
        var decoder = new VorbisDecoder(Setup);
        var window = new PacketWindow(Packets);
        var output = Enumerable.Range(0, Channels).Select(_ => new float[decoder.MostFrames]).ToArray();
        var at = 0;
        try
        {
            for (var i = FirstAudio; i < Packets.Count && at < Frames; i++)
            {
                var frames = Math.Min(decoder.Decode(window[i], output), Frames - at);
                for (var f = 0; f < frames; f++)
                {
                    for (var c = 0; c < Channels; c++)
                        put((at + f) * Channels + c, output[c][f]);
                }

                at += frames;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"it cannot be read: {fault.Message}");
        }
    }
}
