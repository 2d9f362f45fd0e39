namespace Tornelo.Pilot;

/// <summary>Writes 32-bit float WAV, which keeps every sample as the sound card would get it, even over 1.</summary>
static class WaveFile
{
    const short FloatFormat = 3;
    const short BytesPerSample = 4;

    /// <param name="stereo">Interleaved left and right.</param>
    public static void Write(string file, IReadOnlyList<float> stereo, int rate)
    {
        const short Channels = 2;
        var dataBytes = stereo.Count * BytesPerSample;
        using var output = new BinaryWriter(File.Create(file));
        output.Write("RIFF"u8);
        output.Write(4 + (8 + 18) + (8 + 4) + (8 + dataBytes));
        output.Write("WAVE"u8);
        output.Write("fmt "u8);
        output.Write(18);
        output.Write(FloatFormat);
        output.Write(Channels);
        output.Write(rate);
        output.Write(rate * Channels * BytesPerSample);
        output.Write((short)(Channels * BytesPerSample));
        output.Write((short)(8 * BytesPerSample));
        output.Write((short)0);
        output.Write("fact"u8);
        output.Write(4);
        output.Write(stereo.Count / Channels);
        output.Write("data"u8);
        output.Write(dataBytes);
        foreach (var sample in stereo)
            output.Write(sample);
    }
}
