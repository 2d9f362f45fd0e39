/*
 * Reads the three header packets of a Vorbis stream into the tables that the decoder indexes for
 * each audio packet. VorbisSetup.Read takes the packets in order: the first gives the channels,
 * rate and block sizes, the second is only checked for its signature, and the third fills the
 * tables. Each table is read after those it refers to, so that a number pointing outside one is
 * refused here with InvalidDataException. Mode leads to a Mapping, which leads by channel to
 * floors and residues.
 */
namespace Tornelo.Desktop;

/// <summary>What a stream's three header packets say: its channels, rate, block sizes, and how its packets are coded.</summary>
sealed class VorbisSetup
{
    VorbisSetup(int channels, int rate, int shortBlock, int longBlock)
    {
        (Channels, Rate, ShortBlock, LongBlock) = (channels, rate, shortBlock, longBlock);
        // Index 0 is for short blocks and 1 for long ones, here and in Slopes; the decoder picks
        // by that number.
        Transforms = [new Imdct(shortBlock), new Imdct(longBlock)];
        Slopes = [Slope(shortBlock / 2), Slope(longBlock / 2)];
    }

    public int Channels { get; }

    public int Rate { get; }

    public int ShortBlock { get; }

    public int LongBlock { get; }

    public Codebook[] Books { get; private set; } = [];

    public Floor[] Floors { get; private set; } = [];

    public Residue[] Residues { get; private set; } = [];

    public Mapping[] Mappings { get; private set; } = [];

    public Mode[] Modes { get; private set; } = [];

    public int ModeBits { get; private set; }

    /// <summary>By whether the block is long.</summary>
    public Imdct[] Transforms { get; }

    /// <summary>The window's rising half for a short and a long block's overlap; the falling half is its mirror.</summary>
    public float[][] Slopes { get; }

    public int BlockOf(bool isLong) => isLong ? LongBlock : ShortBlock;

    /// <exception cref="InvalidDataException">The headers are not those of a stream that can be played.</exception>
    public static VorbisSetup Read(ReadOnlySpan<byte> identification, ReadOnlySpan<byte> comments, ReadOnlySpan<byte> setup)
    {
        var bits = Header(identification, 1);
        if (bits.Read(32) != 0)
            throw new InvalidDataException("it is of a later version of its format");
        var channels = (int)bits.Read(8);
        var rate = (int)bits.Read(32);
        // Three 32-bit bitrate fields, which decoding does not need.
        bits.Skip(96);
        var (shortBits, longBits) = ((int)bits.Read(4), (int)bits.Read(4));
        // The block sizes come as powers of two, so 6 to 13 allows 64 to 8192 samples. The closing
        // flag must be set, and the end is tested after it so that its own bit counts too.
        if (channels == 0 || rate == 0 || shortBits < 6 || longBits > 13 || shortBits > longBits || !bits.ReadFlag() || bits.IsPastEnd)
            throw new InvalidDataException("its first header is damaged");
        Header(comments, 3);

        var result = new VorbisSetup(channels, rate, 1 << shortBits, 1 << longBits);
        bits = Header(setup, 5);
        // Counts in this packet are stored less one, so there is at least one book and at most
        // 256.
        result.Books = new Codebook[bits.Read(8) + 1];
        for (var i = 0; i < result.Books.Length; i++)
            result.Books[i] = Codebook.Read(ref bits);

        var times = (int)bits.Read(6) + 1;
        for (var i = 0; i < times; i++)
        {
            // These entries carry nothing, but must be read to reach the floors, and each must be
            // zero.
            if (bits.Read(16) != 0)
                throw new InvalidDataException("its setup is damaged");
        }

        result.Floors = new Floor[bits.Read(6) + 1];
        for (var i = 0; i < result.Floors.Length; i++)
        {
            var kind = bits.Read(16);
            result.Floors[i] = kind == 1
                ? Floor.Read(ref bits, result.Books.Length)
                : throw new InvalidDataException($"it uses a floor of type {kind}");
        }

        result.Residues = new Residue[bits.Read(6) + 1];
        for (var i = 0; i < result.Residues.Length; i++)
        {
            var kind = (int)bits.Read(16);
            // A residue gets the books themselves, where a floor gets only their number, so both
            // must come after the books.
            result.Residues[i] = kind <= 2
                ? Residue.Read(ref bits, kind, result.Books)
                : throw new InvalidDataException($"it uses a residue of type {kind}");
        }

        result.Mappings = new Mapping[bits.Read(6) + 1];
        for (var i = 0; i < result.Mappings.Length; i++)
            result.Mappings[i] = Mapping.Read(ref bits, channels, result.Floors.Length, result.Residues.Length);

        result.Modes = new Mode[bits.Read(6) + 1];
        for (var i = 0; i < result.Modes.Length; i++)
        {
            var isLong = bits.ReadFlag();
            var (window, transform, mapping) = (bits.Read(16), bits.Read(16), (int)bits.Read(8));
            if (window != 0 || transform != 0 || mapping >= result.Mappings.Length)
                throw new InvalidDataException("its setup is damaged");
            result.Modes[i] = new Mode(isLong, mapping);
        }

        // The loops above do not look for the packet's end themselves; a shortened packet that got
        // through them is caught here.
        if (!bits.ReadFlag() || bits.IsPastEnd)
            throw new InvalidDataException("its setup is damaged");
        // Wide enough for the highest mode number. With three modes that is 2, which takes two
        // bits; those can also say 3, so the decoder still compares the number with the count.
        result.ModeBits = BitReader.BitsFor(result.Modes.Length - 1);
        return result;
    }

    /// <summary>
    /// Checks the packet's type byte and the six letters after it, then gives a reader that starts
    /// at the eighth byte. The length is tested first, as the slices would throw on a shorter
    /// packet.
    /// </summary>
    static BitReader Header(ReadOnlySpan<byte> packet, int kind)
    {
        if (packet.Length < 7 || packet[0] != kind || !packet[1..7].SequenceEqual("vorbis"u8))
            throw new InvalidDataException("its headers are damaged");
        return new BitReader(packet[7..]);
    }

    /// <summary>
    /// The squares of an entry and its mirror add up to 1, so a block fading out and the next
    /// fading in keep their level where they overlap. A length of 2 gives about 0.228 and 0.974,
    /// whose squares are 0.052 and 0.948.
    /// </summary>
    static float[] Slope(int length)
    {
        var slope = new float[length];
        for (var i = 0; i < length; i++)
        {
            var inner = Math.Sin((i + 0.5) / length * Math.PI / 2);
            slope[i] = (float)Math.Sin(Math.PI / 2 * inner * inner);
        }

        return slope;
    }
}

/// <summary>
/// Mapping is an index into the setup's Mappings, checked as the mode is read.
/// </summary>
sealed record Mode(bool IsLong, int Mapping);

/// <summary>Which floor and residue each channel takes, and which pairs of channels are coupled.</summary>
sealed class Mapping
{
    public int[] Magnitudes { get; private init; } = [];

    /// <summary>
    /// Runs parallel to Magnitudes: entry i of both names the two channels of one coupling step.
    /// The decoder undoes the steps from last to first, so their order matters.
    /// </summary>
    public int[] Angles { get; private init; } = [];

    /// <summary>By channel: its submap.</summary>
    public int[] Mux { get; private init; } = [];

    public int[] SubmapFloors { get; private init; } = [];

    public int[] SubmapResidues { get; private init; } = [];

    public static Mapping Read(ref BitReader bits, int channels, int floors, int residues)
    {
        if (bits.Read(16) != 0)
            throw new InvalidDataException("it uses a mapping that is not known");
        var submaps = bits.ReadFlag() ? (int)bits.Read(4) + 1 : 1;
        var steps = bits.ReadFlag() ? (int)bits.Read(8) + 1 : 0;
        var (magnitudes, angles) = (new int[steps], new int[steps]);
        var channelBits = BitReader.BitsFor(channels - 1);
        for (var i = 0; i < steps; i++)
        {
            (magnitudes[i], angles[i]) = ((int)bits.Read(channelBits), (int)bits.Read(channelBits));
            // A channel cannot be coupled with itself, so a mono stream with any coupling step is
            // refused.
            if (magnitudes[i] == angles[i] || magnitudes[i] >= channels || angles[i] >= channels)
                throw new InvalidDataException("a mapping couples channels that are not there");
        }

        if (bits.Read(2) != 0)
            throw new InvalidDataException("a mapping is damaged");
        // With a single submap the stream holds no numbers to read, and each channel stays on
        // submap 0.
        var mux = new int[channels];
        if (submaps > 1)
        {
            for (var c = 0; c < channels; c++)
            {
                mux[c] = (int)bits.Read(4);
                if (mux[c] >= submaps)
                    throw new InvalidDataException("a mapping is damaged");
            }
        }

        var (submapFloors, submapResidues) = (new int[submaps], new int[submaps]);
        for (var s = 0; s < submaps; s++)
        {
            // An unused byte comes before each submap's floor and residue numbers.
            bits.Skip(8);
            (submapFloors[s], submapResidues[s]) = ((int)bits.Read(8), (int)bits.Read(8));
            // The decoder uses these as indexes without checking them again.
            if (submapFloors[s] >= floors || submapResidues[s] >= residues)
                throw new InvalidDataException("a mapping names a floor or residue that is not there");
        }

        return new Mapping { Magnitudes = magnitudes, Angles = angles, Mux = mux, SubmapFloors = submapFloors, SubmapResidues = submapResidues };
    }
}
