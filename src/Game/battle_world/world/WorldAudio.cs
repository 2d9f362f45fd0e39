using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>The battle music. Its fades run on real time, so they go on while the game stands still.</summary>
public sealed class WorldAudio : Component
{
    const float PausedVolume = 0.1f;
    const float StartSeconds = 0.25f;
    const float TrackChangeSeconds = 0.75f;
    const float EndSeconds = 3.5f;

    public required AudioSource mAudioSource;
    public required AudioClip normalBgm;
    public required AudioClip bossFightBgm;
    public float bgmVolume = 0.45f;
    public float bgmVolumeFightBoss = 0.64f;

    Tween fadeVolumeTween;

    public void StartBattle(bool fightBossAtStart)
    {
        Play(fightBossAtStart ? bossFightBgm : normalBgm, volume: 0);
        FadeTo(bgmVolume, StartSeconds);
    }

    public void FadeOutBGM() => mAudioSource.Volume = PausedVolume;

    public void FadeInBGM(bool onBossFight) => mAudioSource.Volume = onBossFight ? bgmVolumeFightBoss : bgmVolume;

    public void OnBossFight() => FadeTo(0, TrackChangeSeconds).OnComplete(() => Play(bossFightBgm, bgmVolumeFightBoss));

    public void OnGameOver(float delay) =>
        FadeTo(0, EndSeconds).Delay(delay).OnComplete(() => SoundManager.StopBgm(mAudioSource));

    void Play(AudioClip track, float volume)
    {
        mAudioSource.Volume = volume;
        mAudioSource.Clip = track;
        SoundManager.PlayBgm(mAudioSource);
    }

    Tween FadeTo(float volume, float seconds)
    {
        fadeVolumeTween.Kill();
        return fadeVolumeTween = mAudioSource.FadeTo(volume, seconds).RealTime();
    }
}
