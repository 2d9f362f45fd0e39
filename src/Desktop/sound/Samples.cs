using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>A decoded clip: samples from -1 to 1, one or two channels interleaved.</summary>
public sealed class Samples
{
    /// <summary>The library tells of every file it decodes; a recording decodes before any window is opened.</summary>
    static Samples() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public Samples(float[] data, int channels, int rate)
    {
        if (channels is not (1 or 2) || rate <= 0 || data.Length % channels != 0)
            throw new ArgumentException($"{channels} channels at {rate} Hz cannot be played");
        (Data, Channels, Rate) = (data, channels, rate);
    }

    public float[] Data { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Rate { get; }

    public int Frames => Data.Length / Channels;

    public double Seconds => (double)Frames / Rate;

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
            var decoded = Raylib.LoadWaveSamples(wave);
            try
            {
                return new Samples(new ReadOnlySpan<float>(decoded, count).ToArray(), (int)wave.Channels,
                    (int)wave.SampleRate);
            }
            catch (ArgumentException fault)
            {
                throw new InvalidDataException(fault.Message);
            }
            finally
            {
                Raylib.UnloadWaveSamples(decoded);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
