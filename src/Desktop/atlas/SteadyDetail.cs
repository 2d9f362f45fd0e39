namespace Tornelo.Desktop;

/// <summary>For how many frames in a row a sprite has been drawn at each level of detail.</summary>
public sealed class SteadyDetail
{
    readonly long[] since = new long[Detail.Count];
    readonly long[] last = new long[Detail.Count];

    public SteadyDetail() => Array.Fill(last, long.MinValue);

    /// <summary>Counts the level as drawn in the frame, however often, and tells whether it has been for long.</summary>
    public bool IsSteady(int level, long frame, int frames)
    {
        if (last[level] != frame && last[level] != frame - 1)
            since[level] = frame;
        last[level] = frame;
        return frame - since[level] + 1 >= frames;
    }
}
