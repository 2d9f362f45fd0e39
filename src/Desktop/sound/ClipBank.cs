using System.Collections.Concurrent;

namespace Tornelo.Desktop;

/// <summary>
/// Decodes clips on their first play and keeps the short ones. A clip that cannot be read plays nothing, and is logged
/// the first time.
/// </summary>
/// <param name="log">The game's error log; called from whichever thread decoded.</param>
/// <param name="decode">Reads a file; throws <see cref="InvalidDataException"/> for one that cannot be played.</param>
public sealed class ClipBank(Action<string> log, Func<string, Samples>? decode = null)
{
    /// <summary>Longer clips are music or ambience, of which only a few sound in a battle, and each is large.</summary>
    const double LongestKeptSeconds = 8;

    readonly ConcurrentDictionary<string, Samples?> kept = new();
    readonly Func<string, Samples> decode = decode ?? Samples.Decode;

    /// <summary>Null for a clip that cannot be played.</summary>
    public Samples? Get(AudioClip clip)
    {
        if (kept.TryGetValue(clip.Id, out var known))
            return known;
        try
        {
            var samples = decode(clip.File);
            if (samples.Seconds <= LongestKeptSeconds)
                kept[clip.Id] = samples;
            return samples;
        }
        catch (InvalidDataException fault)
        {
            // TryAdd, so that two threads that failed together log it once.
            if (kept.TryAdd(clip.Id, null))
                log($"The sound {clip.Id} plays nothing: {fault.Message} ({clip.File})");
            return null;
        }
    }
}
