using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>
/// A decoded clip: samples from -1 to 1, one or two channels interleaved. A file that decodes to 16 bits is kept in
/// them, at half the size of floats and read as the same floats, since music is long and several pieces are kept.
/// </summary>
public sealed class Samples : IClipFrames, IClipSource
{
    /// <summary>What the library divides a 16-bit sample by, to read it as a float.</summary>
    const float SixteenBitFull = 32768;

    readonly float[]? floats;
    readonly short[]? sixteenBits;

    /// <summary>The library tells of every file it decodes; a recording decodes before any window is opened.</summary>
    static Samples() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public Samples(float[] data, int channels, int rate)
        : this(data.Length, channels, rate) => floats = data;

    /// <param name="data">Read as the library reads 16 bits, each divided by 32768.</param>
    public Samples(short[] data, int channels, int rate)
        : this(data.Length, channels, rate) => sixteenBits = data;

    Samples(int length, int channels, int rate)
    {
        if (channels is not (1 or 2) || rate <= 0 || length % channels != 0)
            throw new ArgumentException($"{channels} channels at {rate} Hz cannot be played");
        (Length, Channels, Rate) = (length, channels, rate);
    }

    /// <summary>Samples of all channels.</summary>
    public int Length { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Rate { get; }

    public int Frames => Length / Channels;

    public double Seconds => (double)Frames / Rate;

    /// <summary>The sample at an index of the interleaved channels.</summary>
    public float this[int index] => sixteenBits is { } narrow ? narrow[index] / SixteenBitFull : floats![index];

    /// <summary>Read by every voice that plays it at once.</summary>
    IClipFrames IClipSource.Open(double startSeconds) => this;

    float IClipFrames.At(int frame, int channel) => this[frame * Channels + channel];

    /// <exception cref="InvalidDataException">The file is missing or cannot be decoded.</exception>
    public static unsafe Samples Decode(string file)
    {
        if (!File.Exists(file))
            throw new InvalidDataException("there is no such file");
        var wave = Raylib.LoadWave(file);
        try
        {
            if (!Raylib.IsWaveValid(wave))
                throw new InvalidDataException("it cannot be decoded");
            // The library names the count of frames so.
            var count = checked((int)(wave.SampleCount * wave.Channels));
            var (channels, rate) = ((int)wave.Channels, (int)wave.SampleRate);
            try
            {
                // Taken as they are, without the library's copy in floats beside them.
                return wave.SampleSize == 16
                    ? new Samples(new ReadOnlySpan<short>(wave.Data, count).ToArray(), channels, rate)
                    : AsFloats(wave, count, channels, rate);
            }
            catch (ArgumentException fault)
            {
                throw new InvalidDataException(fault.Message);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    static unsafe Samples AsFloats(Wave wave, int count, int channels, int rate)
    {
        var decoded = Raylib.LoadWaveSamples(wave);
        try
        {
            return new Samples(new ReadOnlySpan<float>(decoded, count).ToArray(), channels, rate);
        }
        finally
        {
            Raylib.UnloadWaveSamples(decoded);
        }
    }
}
