using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>
/// The battle music. Its fades run on real time, so they go on while the game stands still. Each loop starts at one of
/// its sections, drawn apart from the game's chance, so that battles do not all open alike and the same seed still
/// deals the same levels.
/// </summary>
public sealed class WorldAudio : Component
{
    /// <summary>Loops started in this run: the count that tells one draw of a section from the next.</summary>
    static readonly PerRun<int> LoopsStarted = new();

    const float PausedVolume = 0.1f;
    const float StartSeconds = 0.25f;
    const float TrackChangeSeconds = 0.75f;
    const float EndSeconds = 3.5f;

    public required AudioSource mAudioSource;
    public required AudioClip normalBgm;
    public required AudioClip bossFightBgm;
    public float bgmVolume = 0.45f;
    public float bgmVolumeFightBoss = 0.64f;

    /// <summary>Seconds into each loop at which a section starts; a loop without any starts at its top.</summary>
    public IReadOnlyList<float> normalBgmSections = [];

    public IReadOnlyList<float> bossFightBgmSections = [];

    Tween fadeVolumeTween;

    public void StartBattle(bool fightBossAtStart)
    {
        Play(fightBossAtStart, volume: 0);
        FadeTo(bgmVolume, StartSeconds);
    }

    public void FadeOutBGM() => mAudioSource.Volume = PausedVolume;

    public void FadeInBGM(bool onBossFight) => mAudioSource.Volume = onBossFight ? bgmVolumeFightBoss : bgmVolume;

    public void OnBossFight() => FadeTo(0, TrackChangeSeconds).OnComplete(() => Play(onBossFight: true, bgmVolumeFightBoss));

    public void OnGameOver(float delay) =>
        FadeTo(0, EndSeconds).Delay(delay).OnComplete(() => SoundManager.StopBgm(mAudioSource));

    void Play(bool onBossFight, float volume)
    {
        mAudioSource.Volume = volume;
        mAudioSource.Clip = onBossFight ? bossFightBgm : normalBgm;
        mAudioSource.StartSeconds = DrawSection(onBossFight ? bossFightBgmSections : normalBgmSections);
        SoundManager.PlayBgm(mAudioSource);
    }

    static float DrawSection(IReadOnlyList<float> starts)
    {
        var dice = Chance.Apart(nameof(WorldAudio), LoopsStarted.Value++);
        return starts.Count == 0 ? 0 : starts[dice.Next(starts.Count)];
    }

    Tween FadeTo(float volume, float seconds)
    {
        fadeVolumeTween.Kill();
        return fadeVolumeTween = mAudioSource.FadeTo(volume, seconds).RealTime();
    }
}
