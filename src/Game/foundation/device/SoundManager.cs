/*
 * Remembers the sound and music switches and applies them to what is played. Both are read from
 * the store on registration and again after each change, so the two fields mirror the stored
 * values. Effects need the sound switch only at the moment of playing, while music sources are
 * kept in a list so that LoadSwitches can resume or pause them later.
 */
namespace Tornelo.Foundation;

/// <summary>Plays effects and music under the player's two switches.</summary>
public sealed class SoundManager : Service<SoundManager>
{
    public const string SOUND_KEY = "SOUND_KEY";
    public const string MUSIC_KEY = "MUSIC_KEY";

    public float checkBgmTimeStep = 0.25f;

    readonly List<AudioSource> bgmAudioSources = [];
    bool soundOn = true;
    bool musicOn = true;
    float checkBgmTimeRemain;

    public static bool isSoundOn => Required.soundOn;

    public static bool isMusicOn => Required.musicOn;

    public static void TurnSound(bool isOn) => Required.Turn(SOUND_KEY, isOn);

    public static void TurnMusic(bool isOn) => Required.Turn(MUSIC_KEY, isOn);

    public static void PlaySE(AudioSource? source, AudioClip? clip)
    {
        if (isSoundOn && source.Exists() && clip is not null)
            source.PlayOnce(clip);
    }

    public static void PlayBgm(AudioSource? source)
    {
        if (!source.Exists())
            return;
        // Listed once, and even while music is off, so that switching it on later starts this
        // source.
        if (!Required.bgmAudioSources.Contains(source))
            Required.bgmAudioSources.Add(source);
        if (isMusicOn)
            source.Play();
    }

    public static void PlayBgm(AudioSource? source, AudioClip? clip)
    {
        if (!source.Exists() || clip is null)
            return;
        source.Clip = clip;
        PlayBgm(source);
    }

    public static void StopBgm(AudioSource? source)
    {
        if (!source.Exists())
            return;
        // If it stayed listed, the next change of a switch could start it again.
        Required.bgmAudioSources.Remove(source);
        source.Stop();
    }

    protected override void OnRegistered() => LoadSwitches();

    protected override void OnFrame()
    {
        checkBgmTimeRemain -= Clock.RealDelta;
        if (checkBgmTimeRemain > 0)
            return;
        checkBgmTimeRemain = checkBgmTimeStep;
        // Destroyed sources leave the list here, at most once every checkBgmTimeStep real seconds.
        bgmAudioSources.RemoveAll(static source => source.IsDestroyed);
    }

    void Turn(string key, bool isOn)
    {
        StoredSwitch.Write(key, isOn, flush: true);
        // Reads both switches back, so a change of either one goes through the music sources too.
        LoadSwitches();
    }

    void LoadSwitches()
    {
        soundOn = StoredSwitch.Read(SOUND_KEY);
        musicOn = StoredSwitch.Read(MUSIC_KEY);
        foreach (var source in bgmAudioSources)
        {
            if (musicOn)
                source.Play();
            else
                source.Pause();
        }
    }
}
