using System.Collections.Concurrent;

namespace Tornelo.Engine;

/// <summary>
/// An Ogg file under assets/audio, named without its ending. One that is missing or unreadable plays nothing, and the
/// sound device logs it once.
/// </summary>
public sealed class AudioClip
{
    static readonly ConcurrentDictionary<string, AudioClip> Known = new();

    AudioClip(string id) => (Id, File) = (id, Assets.PathOf($"audio/{id}.ogg"));

    public string Id { get; }

    public string File { get; }

    public static AudioClip Named(string id) => Known.GetOrAdd(id, static name => new AudioClip(name));

    public static implicit operator AudioClip(string id) => Named(id);

    public override string ToString() => Id;
}
