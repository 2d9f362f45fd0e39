namespace Tornelo.Desktop;

/// <summary>
/// A decoded clip: samples from -1 to 1, one or two channels interleaved. A file that decodes to 16 bits is kept in
/// them, at half the size of floats and read as the same floats, since music is long and several pieces are kept.
/// </summary>
public sealed class Samples : IClipFrames, IClipSource
{
    /// <summary>What a 16-bit sample is divided by, to read it as a float, as the window library reads them.</summary>
    const float SixteenBitFull = 32768;

    readonly float[]? floats;
    readonly short[]? sixteenBits;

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

    /// <summary>A whole file decoded, in 16 bits.</summary>
    /// <exception cref="InvalidDataException">The file is missing or cannot be decoded.</exception>
    public static Samples Decode(string file) => Of(VorbisFile.Read(file));

    internal static Samples Of(VorbisFile file) => new(file.DecodeSixteen(), file.Channels, file.Rate);
}
