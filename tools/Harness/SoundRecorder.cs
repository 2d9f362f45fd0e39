namespace Tornelo.Harness;

/// <summary>A sound device that notes what it is asked to play, and may pass it on to one that plays it.</summary>
public sealed class SoundRecorder : IAudioDevice
{
    readonly Dictionary<string, int> effects = [];

    /// <summary>Hears every call after the recorder has noted it.</summary>
    public IAudioDevice? Through { get; init; }

    /// <summary>The sources whose lasting clip is playing.</summary>
    public HashSet<AudioSource> Playing { get; } = [];

    public int TimesPlayed(string clip) => effects.GetValueOrDefault(clip);

    void IAudioDevice.PlayOnce(AudioClip clip, float volume)
    {
        effects[clip.Id] = TimesPlayed(clip.Id) + 1;
        Through?.PlayOnce(clip, volume);
    }

    void IAudioDevice.Play(AudioSource source)
    {
        Playing.Add(source);
        Through?.Play(source);
    }

    void IAudioDevice.Pause(AudioSource source)
    {
        Playing.Remove(source);
        Through?.Pause(source);
    }

    void IAudioDevice.Stop(AudioSource source)
    {
        Playing.Remove(source);
        Through?.Stop(source);
    }

    void IAudioDevice.SetSuspended(bool suspended) => Through?.SetSuspended(suspended);

    void IAudioDevice.Prepare(AudioClip clip) => Through?.Prepare(clip);
}
