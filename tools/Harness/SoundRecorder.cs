namespace Tornelo.Harness;

/// <summary>A sound device that notes what it is asked to play.</summary>
public sealed class SoundRecorder : IAudioDevice
{
    readonly Dictionary<string, int> effects = [];

    /// <summary>The sources whose lasting clip is playing.</summary>
    public HashSet<AudioSource> Playing { get; } = [];

    public int TimesPlayed(string clip) => effects.GetValueOrDefault(clip);

    void IAudioDevice.PlayOnce(AudioClip clip, float volume) => effects[clip.Id] = TimesPlayed(clip.Id) + 1;

    void IAudioDevice.Play(AudioSource source) => Playing.Add(source);

    void IAudioDevice.Pause(AudioSource source) => Playing.Remove(source);

    void IAudioDevice.Stop(AudioSource source) => Playing.Remove(source);

    void IAudioDevice.SetSuspended(bool suspended)
    {
    }
}
