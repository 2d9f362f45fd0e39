namespace Tornelo.Desktop;

/// <summary>
/// Turns a stream's audio packets into samples, one packet at a time: each gives the half of its block that overlaps
/// the block before, added to that block's other half. The first packet after a <see cref="Reset"/> only primes it.
/// Needs no memory while it runs.
/// </summary>
sealed class VorbisDecoder
{
    readonly VorbisSetup setup;
    readonly float[][] spectra;
    readonly float[][] overlap;
    readonly float[] block;
    readonly (float[] Re, float[] Im)[] work;
    readonly int[][] points;
    readonly bool[] used;
    readonly bool[] silent;
    readonly int[] classes;
    readonly int[] submapChannels;

    /// <summary>Half the size of the block before, whose second half waits in <see cref="overlap"/>; 0 for none.</summary>
    int lastHalf;

    public VorbisDecoder(VorbisSetup setup)
    {
        this.setup = setup;
        var (channels, half) = (setup.Channels, setup.LongBlock / 2);
        spectra = [.. Enumerable.Range(0, channels).Select(_ => new float[half])];
        overlap = [.. Enumerable.Range(0, channels).Select(_ => new float[half])];
        block = new float[setup.LongBlock];
        work = [setup.Transforms[0].Workspace(), setup.Transforms[1].Workspace()];
        var mostPoints = setup.Floors.Max(floor => floor.Points);
        points = [.. Enumerable.Range(0, channels).Select(_ => new int[mostPoints])];
        used = new bool[mostPoints];
        silent = new bool[channels];
        classes = new int[channels * setup.Residues.Max(residue => residue.MostPartitions(half, channels))];
        submapChannels = new int[channels];
    }

    /// <summary>The most frames that one packet gives.</summary>
    public int MostFrames => setup.LongBlock / 2;

    public void Reset() => lastHalf = 0;

    /// <summary>Half the size of the packet's block, from its first byte; 0 for a packet that is not audio.</summary>
    public static int HalfOf(VorbisSetup setup, byte first)
    {
        var bits = new BitReader([first]);
        if (bits.ReadFlag())
            return 0;
        var mode = (int)bits.Read(setup.ModeBits);
        if (bits.IsPastEnd || mode >= setup.Modes.Length)
            return 0;
        return setup.BlockOf(setup.Modes[mode].IsLong) / 2;
    }

    /// <summary>The frames that a packet gives after one of the given half size: a quarter of each block.</summary>
    public static int FramesBetween(int lastHalf, int half) => lastHalf == 0 || half == 0 ? 0 : (lastHalf + half) / 2;

    /// <summary>Decodes a packet into each channel's buffer, from its start; the frames it gave.</summary>
    /// <param name="output">By channel, at least <see cref="MostFrames"/> each.</param>
    public int Decode(ReadOnlySpan<byte> packet, float[][] output)
    {
        var bits = new BitReader(packet);
        if (bits.ReadFlag())
            return 0;
        var modeNumber = (int)bits.Read(setup.ModeBits);
        if (bits.IsPastEnd || modeNumber >= setup.Modes.Length)
            return 0;
        var mode = setup.Modes[modeNumber];
        var n = setup.BlockOf(mode.IsLong);
        var half = n / 2;
        var (longBefore, longAfter) = (true, true);
        if (mode.IsLong)
            (longBefore, longAfter) = (bits.ReadFlag(), bits.ReadFlag());
        var mapping = setup.Mappings[mode.Mapping];
        var channels = setup.Channels;

        for (var c = 0; c < channels; c++)
        {
            spectra[c].AsSpan(0, half).Clear();
            var floor = setup.Floors[mapping.SubmapFloors[mapping.Mux[c]]];
            silent[c] = bits.IsPastEnd || !floor.Decode(ref bits, setup.Books, points[c]);
        }

        // A coupled pair is decoded whole if either of it sounds.
        Span<bool> floorless = stackalloc bool[channels];
        silent.AsSpan().CopyTo(floorless);
        for (var i = 0; i < mapping.Magnitudes.Length; i++)
        {
            var (m, a) = (mapping.Magnitudes[i], mapping.Angles[i]);
            if (!silent[m] || !silent[a])
                silent[m] = silent[a] = false;
        }

        for (var s = 0; s < mapping.SubmapResidues.Length; s++)
        {
            var count = 0;
            for (var c = 0; c < channels; c++)
            {
                if (mapping.Mux[c] == s)
                    submapChannels[count++] = c;
            }

            setup.Residues[mapping.SubmapResidues[s]].Decode(ref bits, setup.Books, spectra,
                submapChannels.AsSpan(0, count), silent, half, classes);
        }

        for (var i = mapping.Magnitudes.Length - 1; i >= 0; i--)
            Uncouple(spectra[mapping.Magnitudes[i]].AsSpan(0, half), spectra[mapping.Angles[i]].AsSpan(0, half));

        var transform = setup.Transforms[mode.IsLong ? 1 : 0];
        var space = work[mode.IsLong ? 1 : 0];
        var samples = block.AsSpan(0, n);
        var frames = FramesBetween(lastHalf, half);
        for (var c = 0; c < channels; c++)
        {
            var spectrum = spectra[c].AsSpan(0, half);
            if (floorless[c])
                spectrum.Clear();
            else
                setup.Floors[mapping.SubmapFloors[mapping.Mux[c]]].Apply(points[c], used, spectrum);
            transform.Inverse(spectrum, samples, space);
            Window(samples, mode.IsLong, longBefore, longAfter);

            // The last block's second half and this one's first overlap about the same middle.
            var before = overlap[c];
            var target = output[c];
            var into = half / 2 - lastHalf / 2;
            for (var k = 0; k < frames; k++)
            {
                var value = k < lastHalf ? before[k] : 0;
                var j = k + into;
                if (j >= 0)
                    value += samples[j];
                target[k] = value;
            }

            samples[half..].CopyTo(before);
        }

        lastHalf = half;
        return frames;
    }

    /// <summary>Turns magnitude and angle back into the two channels.</summary>
    static void Uncouple(Span<float> magnitudes, Span<float> angles)
    {
        for (var i = 0; i < magnitudes.Length; i++)
        {
            var (m, a) = (magnitudes[i], angles[i]);
            if (m > 0)
                (magnitudes[i], angles[i]) = a > 0 ? (m, m - a) : (m + a, m);
            else
                (magnitudes[i], angles[i]) = a > 0 ? (m, m + a) : (m - a, m);
        }
    }

    /// <summary>
    /// Shapes the block by its window: a long block next to a short one rises or falls over the short one's overlap,
    /// about a quarter of its own length in.
    /// </summary>
    void Window(Span<float> samples, bool isLong, bool longBefore, bool longAfter)
    {
        var n = samples.Length;
        var half = n / 2;
        var rise = setup.Slopes[isLong && longBefore ? 1 : 0];
        var fall = setup.Slopes[isLong && longAfter ? 1 : 0];

        var riseStart = n / 4 - rise.Length / 2;
        samples[..riseStart].Clear();
        for (var i = 0; i < rise.Length; i++)
            samples[riseStart + i] *= rise[i];

        var fallStart = half + n / 4 - fall.Length / 2;
        for (var i = 0; i < fall.Length; i++)
            samples[fallStart + i] *= fall[fall.Length - 1 - i];
        samples[(fallStart + fall.Length)..].Clear();
    }
}
