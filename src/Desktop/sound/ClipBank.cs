using System.Collections.Concurrent;

namespace Tornelo.Desktop;

/// <summary>
/// Decodes clips on their first play and keeps the short ones, and the few long ones that were last readied or played.
/// A clip asked for while it is being decoded waits for that decoding. A clip that cannot be read plays nothing, and is
/// logged the first time.
/// </summary>
/// <param name="log">The game's error log; called from whichever thread decoded.</param>
/// <param name="decode">Reads a file; throws <see cref="InvalidDataException"/> for one that cannot be played.</param>
/// <param name="exists">Whether there is such a file: asked of the takes that may lie beside a clip.</param>
public sealed class ClipBank(Action<string> log, Func<string, Samples>? decode = null, Func<string, bool>? exists = null)
{
    /// <summary>Longer clips are music or ambience, of which only a few sound in a battle, and each is large.</summary>
    const double LongestKeptSeconds = 8;

    /// <summary>
    /// Long clips kept ready, the latest first: a battle's loop and its boss's, and the one before them, which the
    /// next battle often plays again. Each is some 10 to 15 MB.
    /// </summary>
    public const int MostLongKept = 3;

    readonly Lock longGate = new();
    readonly List<(string Id, Samples Samples)> longKept = [];

    readonly ConcurrentDictionary<string, Samples?> kept = new();
    readonly ConcurrentDictionary<string, Samples[]> takes = new();
    readonly ConcurrentDictionary<string, Lazy<Samples?>> decoding = new();
    readonly Func<string, Samples> decode = decode ?? Samples.Decode;
    readonly Func<string, bool> exists = exists ?? File.Exists;

    /// <summary>Null for a clip that cannot be played.</summary>
    public Samples? Get(AudioClip clip)
    {
        if (Ready(clip) is { } ready)
            return ready;
        if (kept.ContainsKey(clip.Id))
            return null;

        // A track readied for a battle and started at once would otherwise be decoded twice over, side by side.
        var pending = decoding.GetOrAdd(clip.Id, _ => new(() => Ready(clip) ?? Decode(clip)));
        try
        {
            return pending.Value;
        }
        finally
        {
            decoding.TryRemove(KeyValuePair.Create(clip.Id, pending));
        }
    }

    Samples? Decode(AudioClip clip)
    {
        try
        {
            var samples = decode(clip.File);
            if (samples.Seconds <= LongestKeptSeconds)
                kept[clip.Id] = samples;
            else
                KeepLong(clip, samples);
            return samples;
        }
        catch (InvalidDataException fault)
        {
            if (kept.TryAdd(clip.Id, null))
                log($"The sound {clip.Id} plays nothing: {fault.Message} ({clip.File})");
            return null;
        }
    }

    /// <summary>The clip's samples if they are kept, without decoding: null when it would have to be decoded.</summary>
    public Samples? Ready(AudioClip clip)
    {
        if (kept.TryGetValue(clip.Id, out var known))
            return known;
        lock (longGate)
        {
            var at = longKept.FindIndex(entry => entry.Id == clip.Id);
            if (at < 0)
                return null;
            var entry = longKept[at];
            longKept.RemoveAt(at);
            longKept.Insert(0, entry);
            return entry.Samples;
        }
    }

    void KeepLong(AudioClip clip, Samples samples)
    {
        lock (longGate)
        {
            longKept.RemoveAll(entry => entry.Id == clip.Id);
            longKept.Insert(0, (clip.Id, samples));
            if (longKept.Count > MostLongKept)
                longKept.RemoveAt(longKept.Count - 1);
        }
    }

    /// <summary>
    /// The clip and the other takes of it that lie beside it, named <c>shot_0_take2</c>, <c>shot_0_take3</c> and so on
    /// up to the first that is missing, in that order; those that cannot be read are left out.
    /// </summary>
    public IReadOnlyList<Samples> Takes(AudioClip clip) => takes.GetOrAdd(clip.Id, _ =>
    {
        List<Samples> found = [];
        if (Get(clip) is { } first)
            found.Add(first);
        for (var number = 2; exists(TakeOf(clip, number).File); number++)
        {
            if (Get(TakeOf(clip, number)) is { } take)
                found.Add(take);
        }

        return [.. found];
    });

    static AudioClip TakeOf(AudioClip clip, int number) => $"{clip.Id}_take{number}";
}
