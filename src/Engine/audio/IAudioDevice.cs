namespace Tornelo.Engine;

/// <summary>Where sound goes. A game without one runs silent.</summary>
public interface IAudioDevice
{
    /// <summary>Plays a clip to its end, over whatever else is playing.</summary>
    void PlayOnce(AudioClip clip, float volume);

    /// <summary>
    /// Plays the source's clip, going on from where it was paused. The device follows the source's volume and
    /// loop flag for as long as it plays.
    /// </summary>
    void Play(AudioSource source);

    void Pause(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Holds everything that is playing while the game stands still.</summary>
    void SetSuspended(bool suspended);

    /// <summary>
    /// Readies a lasting clip that is about to be played, so that it sounds at once when it is: a loop of music takes
    /// longer to decode than a frame lasts.
    /// </summary>
    void Prepare(AudioClip clip)
    {
    }
}
