using System.Collections.Concurrent;

namespace Tornelo.Desktop;

/// <summary>
/// Reads clips on their first play. Short ones are decoded whole and kept; long ones, music and ambience, are kept
/// only as their files' packets and streamed to each voice, and only the few that were last readied or played. A clip
/// asked for while it is being read waits for that reading. A clip that cannot be read plays nothing, and is logged
/// the first time.
/// </summary>
/// <param name="log">The game's error log; called from whichever thread read the clip.</param>
/// <param name="load">Reads a file; throws <see cref="InvalidDataException"/> for one that cannot be played.</param>
/// <param name="exists">Whether there is such a file: asked of the takes that may lie beside a clip.</param>
public sealed class ClipBank(Action<string> log, Func<string, IClipSource>? load = null, Func<string, bool>? exists = null)
{
    /// <summary>Longer clips are music or ambience, of which only a few sound in a battle: they are streamed.</summary>
    public const double LongestDecodedSeconds = 8;

    /// <summary>
    /// Long clips kept ready, the latest first: a battle's loop and its boss's, and the one before them, which the
    /// next battle often plays again. Each is about 1 MB of packets.
    /// </summary>
    public const int MostLongKept = 3;

    readonly Lock longGate = new();
    readonly List<(string Id, IClipSource Source)> longKept = [];

    readonly ConcurrentDictionary<string, IClipSource?> kept = new();
    readonly ConcurrentDictionary<string, IClipSource[]> takes = new();
    readonly ConcurrentDictionary<string, Lazy<IClipSource?>> loading = new();
    readonly Func<string, IClipSource> load = load ?? Load;
    readonly Func<string, bool> exists = exists ?? File.Exists;

    /// <summary>A short clip decoded whole, or a long one read for streaming.</summary>
    /// <exception cref="InvalidDataException">The file is missing or cannot be decoded.</exception>
    public static IClipSource Load(string file)
    {
        var vorbis = VorbisFile.Read(file);
        return vorbis.Seconds <= LongestDecodedSeconds ? Samples.Of(vorbis) : vorbis;
    }

    /// <summary>Null for a clip that cannot be played.</summary>
    public IClipSource? Get(AudioClip clip)
    {
        if (Ready(clip) is { } ready)
            return ready;
        if (kept.ContainsKey(clip.Id))
            return null;

        // A track readied for a battle and started at once would otherwise be read twice over, side by side.
        var pending = loading.GetOrAdd(clip.Id, _ => new(() => Ready(clip) ?? Read(clip)));
        try
        {
            return pending.Value;
        }
        finally
        {
            loading.TryRemove(KeyValuePair.Create(clip.Id, pending));
        }
    }

    IClipSource? Read(AudioClip clip)
    {
        try
        {
            var source = load(clip.File);
            if (source.Seconds <= LongestDecodedSeconds)
                kept[clip.Id] = source;
            else
                KeepLong(clip, source);
            return source;
        }
        catch (InvalidDataException fault)
        {
            if (kept.TryAdd(clip.Id, null))
                log($"The sound {clip.Id} plays nothing: {fault.Message} ({clip.File})");
            return null;
        }
    }

    /// <summary>The clip if it is kept, without reading it: null when it would have to be read.</summary>
    public IClipSource? Ready(AudioClip clip)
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
            return entry.Source;
        }
    }

    void KeepLong(AudioClip clip, IClipSource source)
    {
        lock (longGate)
        {
            longKept.RemoveAll(entry => entry.Id == clip.Id);
            longKept.Insert(0, (clip.Id, source));
            if (longKept.Count > MostLongKept)
                longKept.RemoveAt(longKept.Count - 1);
        }
    }

    /// <summary>
    /// The clip and the other takes of it that lie beside it, named <c>shot_0_take2</c>, <c>shot_0_take3</c> and so on
    /// up to the first that is missing, in that order; those that cannot be read are left out.
    /// </summary>
    public IReadOnlyList<IClipSource> Takes(AudioClip clip) => takes.GetOrAdd(clip.Id, _ =>
    {
        List<IClipSource> found = [];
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
