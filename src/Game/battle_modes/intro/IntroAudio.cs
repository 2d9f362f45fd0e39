using Tornelo.Foundation;

namespace Tornelo.BattleModes;

public sealed class IntroAudio : Component
{
    /// <summary>The music stays under the finale and the story at this volume.</summary>
    const float QuietVolume = 0.1f;

    static readonly PerRun<IntroAudio?> Latest = new();

    /// <summary>Holds the title's clip, and also plays the curse.</summary>
    public required AudioSource battleTitleAS;

    public required AudioClip cannonAppearSE;
    public required AudioSource bgmSource;
    public float bgmFadeOutDuration = 1;
    public required AudioClip magicReachCannonSE;
    public required AudioClip magicHitCannon;
    public required AudioClip bossSE;
    public required AudioClip hintHero;
    public required AudioClip serif;

    public static IntroAudio Instance => Latest.Value ?? throw new InvalidOperationException("No intro is loaded");

    AudioSource OwnSource => field ??= Node.Require<AudioSource>();

    public static void PlaySE(AudioSource source, AudioClip? clip) => SoundManager.PlaySE(source, clip);

    public void OnShowBattleTitle() => PlaySE(battleTitleAS, battleTitleAS.Clip);

    public void OnCannonAppear() => PlaySE(OwnSource, cannonAppearSE);

    public void OnBattleStart() => SoundManager.PlayBgm(bgmSource);

    public void OnBossTalk() => PlaySE(OwnSource, bossSE);

    public void OnBossDestroyed() => bgmSource.FadeTo(QuietVolume, bgmFadeOutDuration);

    // As the source's own clip: the hit has to cut it off, and a one-shot effect cannot be stopped.
    public void OnMagicReachCannon()
    {
        battleTitleAS.Clip = magicReachCannonSE;
        if (SoundManager.isSoundOn)
            battleTitleAS.Play();
    }

    public void OnMagicHitCannon()
    {
        battleTitleAS.Stop();
        PlaySE(OwnSource, magicHitCannon);
    }

    public void OnHintHero() => PlaySE(OwnSource, hintHero);

    public void OnSerif() => PlaySE(OwnSource, serif);

    protected override void OnCreate() => Latest.Value = this;
}
