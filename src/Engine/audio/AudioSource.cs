namespace Tornelo.Engine;

/// <summary>Plays one lasting clip, which stops with its object, and any number of one-shot effects.</summary>
public sealed class AudioSource : Component
{
    static IAudioDevice? Device => Stage.Current.Options.Audio;

    /// <summary>Choosing another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Where a play from the top begins, in seconds; a loop comes round to the clip's own start.</summary>
    public float StartSeconds { get; set; }

    /// <summary>True from <see cref="Play"/> until it is paused or stopped.</summary>
    public bool IsPlaying { get; private set; }

    bool paused;

    /// <summary>A paused clip or a running loop goes on; anything else starts over.</summary>
    public void Play()
    {
        if (Clip is null || !Node.IsActive || (IsPlaying && Loop))
            return;
        if (IsPlaying)
            Stop();
        (IsPlaying, paused) = (true, false);
        Device?.Play(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        (IsPlaying, paused) = (false, true);
        Device?.Pause(this);
    }

    public void Stop()
    {
        if (IsPlaying || paused)
            Device?.Stop(this);
        (IsPlaying, paused) = (false, false);
    }

    public void PlayOnce(AudioClip clip) => Device?.PlayOnce(clip, Volume);

    /// <summary>Has the device ready the lasting clips that the scene is going to play, while it loads.</summary>
    public static void Prepare(params IEnumerable<AudioClip> clips)
    {
        if (!Stage.IsRunning)
            return;
        foreach (var clip in clips)
            Device?.Prepare(clip);
    }

    protected override void OnDisable() => Stop();
}
