/*
 * Plays the intro's opening as one chain of routines. StartAppear runs Appear, which waits for
 * DropTitle, BringHero, WarnOfBoss and BringBoss in turn and then raises OnFinishListener. Within
 * a stage, tweens and effects run on their own while waits set the pace, so a changed duration in
 * one place can shift what overlaps. ResetAll gives the pose the stages build on: black
 * background, title out of place, cannon hidden and boss at his waiting position.
 */
using Quendra.Localize;
using Tornelo.Arenas;
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The opening, on game time: the title drops in, the hero arrives, the monster comes down.</summary>
public sealed class IntroAppearAni : IntroPhase
{
    const int SettleFrames = 5;
    const float TitleWaitY = 1000;
    const float TitleDropSeconds = 0.35f;
    const float AuraStartScale = 3.6f;
    const float AuraEndScale = 5.4f;
    const float MusicDelay = 0.5f;

    public required SpriteRenderer mapBg;
    public required Text battleIntroText;

    /// <summary>The first one's node holds the others.</summary>
    public required List<Particles> battleIntroEffs;

    public required Color bgFogColor;

    /// <summary>From the start of the title's drop to its sound, which leads the landing a little.</summary>
    public float moveDownDuration = 0.25f;

    /// <summary>
    /// From the title's sound to the start of its fade; the background keeps its colour until then.
    /// </summary>
    public float fireDuration = 1;
    public float fadeFireDuration = 0.5f;
    public float waitToCannonDuration = 0.5f;
    public required Node cannonGroup;
    public required List<Particles> cannonAppearEffs;
    public required SpriteRenderer cannonAuraBg;
    public float cannonAuraAlphaStart = 0.328f;
    public float appearDuration = 0.5f;
    public float bgFadeDuration = 1;
    /// <summary>
    /// The length of the whole warning, with the delay before the music included.
    /// </summary>
    public float showBossDuration = 3;
    public required Node boss;
    public required BossSetup.BossAppearSetup bossAppearSetup;
    public required Text bossFightText;
    public required Text swipeTutorialText;
    public required InGameBossFightUI bossFightUI;
    public required InGameWarningBorder warningBorder;
    public required InGameBossHPPercentUI bossHpUI;

    public enum AppearStep
    {
        S01_BattleIntro = 0,
        S02_CannonAppear = 1,
        S03_BossAppear = 2,
    }

    public static void PlayParticleGroup(List<Particles> systems) => systems.ForEach(system => system.Play());

    public void StartAppear() => Run(Appear());

    /// <summary>The look that the scene has to start in.</summary>
    public void ResetAll()
    {
        mapBg.Color = Color.Black;
        battleIntroText.Alpha = 1;
        battleIntroText.Rect.AnchoredY = TitleWaitY;
        cannonGroup.SetActive(false);
        cannonAuraBg.Alpha = cannonAuraAlphaStart;
        cannonAuraBg.Node.Scale = AuraStartScale;
        boss.Position = bossAppearSetup.waitPosition.Position;
    }

    /// <summary>
    /// Also fills the banner's text and the swipe hint, which are needed only after the title, so
    /// one call covers the whole intro.
    /// </summary>
    public void SetupLocalize()
    {
        var texts = LocalizeManager.introLocalize;
        battleIntroText.Value = texts.battle_intro;
        bossFightText.Value = texts.appear.S_03_boss_intro;
        swipeTutorialText.Value = texts.battle.s_swipe;
    }

    IEnumerable<Wait> Appear()
    {
        yield return Wait.Frames(SettleFrames);
        SetupLocalize();
        // Yielding the routine that Run starts makes the next stage wait until this one has ended.
        yield return Run(DropTitle());
        yield return Run(BringHero());
        yield return Run(WarnOfBoss());
        yield return Run(BringBoss());
        OnFinishListener.Raise();
    }

    IEnumerable<Wait> DropTitle()
    {
        // The particles burst when the title lands at 0.35 seconds, while the sound and vibration
        // below come at 0.25.
        battleIntroText.Node.LocalMoveY(0, TitleDropSeconds)
            .Ease(Ease.InCirc)
            .OnComplete(() => PlayParticleGroup(battleIntroEffs));
        yield return Wait.GameSeconds(moveDownDuration);
        IntroAudio.Instance.OnShowBattleTitle();
        DeviceVibrateManager.VibrateBIG();
        yield return Wait.GameSeconds(fireDuration);

        // Both tweens take fadeFireDuration, so the title is gone and the fog colour reached when
        // the wait below ends and the title's node is switched off.
        battleIntroText.FadeTo(0, fadeFireDuration);
        mapBg.ColorTo(bgFogColor, fadeFireDuration);
        yield return Wait.GameSeconds(fadeFireDuration);
        battleIntroText.Node.SetActive(false);
        yield return Wait.GameSeconds(waitToCannonDuration);
        // The effects get waitToCannonDuration longer than the title. One switch is enough, as the
        // first node holds the others.
        battleIntroEffs[0].Node.SetActive(false);
    }

    IEnumerable<Wait> BringHero()
    {
        PlayParticleGroup(cannonAppearEffs);
        cannonGroup.SetActive(true);
        IntroAudio.Instance.OnCannonAppear();
        DeviceVibrateManager.VibratePeek();
        yield return Wait.GameSeconds(appearDuration);

        // The aura fades out as it grows from 3.6 to 5.4, and the background clears to white in
        // the same time, so all three end with the stage.
        cannonAuraBg.FadeTo(0, bgFadeDuration).Ease(Ease.InQuad);
        cannonAuraBg.Node.ScaleTo(AuraEndScale, bgFadeDuration);
        mapBg.ColorTo(Color.White, bgFadeDuration);
        yield return Wait.GameSeconds(bgFadeDuration);
    }

    IEnumerable<Wait> WarnOfBoss()
    {
        yield return Wait.Frame;
        bossFightUI.ShowFightBoss();
        warningBorder.TurnOn();
        yield return Wait.GameSeconds(MusicDelay);
        IntroAudio.Instance.OnBattleStart();
        // The delay already spent is taken off, so the warning lasts showBossDuration in all: 0.5
        // + 2.5 = 3 seconds. This needs showBossDuration to be no shorter than MusicDelay.
        yield return Wait.GameSeconds(showBossDuration - MusicDelay);
        warningBorder.TurnOff();
        cannonAppearEffs.ForEach(system => system.Node.SetActive(false));
    }

    IEnumerable<Wait> BringBoss()
    {
        Log.Write($"On boss start appear {Clock.GameTime}");
        boss.SetActive(true);
        boss.Position = bossAppearSetup.waitPosition.Position;
        IntroAudio.Instance.OnBossTalk();
        Run(Rumble.Play());
        // The wait below ends once the boss is down at this height, so his waiting position has to
        // lie above it; from level or below, the wait would be over at once.
        var battleY = bossAppearSetup.appearPosition.Y;
        boss.MoveY(battleY, bossAppearSetup.appearDuration).Ease(Ease.OutBack);
        yield return Wait.Frame;

        // The entrance overshoots, so this is over before the tween is.
        yield return Wait.Until(() => boss.Y <= battleY);
        Log.Write($"On finish boss appear {Clock.GameTime}");
    }
}
