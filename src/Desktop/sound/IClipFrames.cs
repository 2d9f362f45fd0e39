namespace Tornelo.Desktop;

/// <summary>What a voice reads: a clip's frames, from -1 to 1, by frame and channel.</summary>
interface IClipFrames
{
    int Frames { get; }

    int Channels { get; }

    /// <summary>Frames a second.</summary>
    int Rate { get; }

    float At(int frame, int channel);
}

/// <summary>A clip as the bank keeps it: its samples whole, or its file's packets, streamed to each voice that plays it.</summary>
public interface IClipSource
{
    double Seconds { get; }

    /// <summary>The clip's frames for one more voice, ready to be read from the given second.</summary>
    internal IClipFrames Open(double startSeconds);
}
