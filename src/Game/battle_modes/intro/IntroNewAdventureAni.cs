/*
 * Types two texts in turn and, after each, fades the hero in and out above the cannon.
 * IntroNewAdventure starts Tell, which steps through TypeAndGlimpse inside its own routine and
 * ends in OnFinished. A press of the skip button stops that routine, shows the whole text and
 * reaches the same OnFinished. serifState says which text is on, and it also keeps the end from
 * being raised twice.
 */
using Quendra.Localize;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The two typed texts that end the intro. After each, the hero flickers over the plain cannon.</summary>
public sealed class IntroNewAdventureAni : IntroPhase
{
    const float SecondsBetweenTexts = 1;
    const float SecondsAfterTexts = 0.5f;
    /// <summary>
    /// Blinks counts full sine waves, so 6 in 1.5 seconds last 0.25 seconds each, and the 3 of the
    /// last glimpse take a slower 0.3 seconds each.
    /// </summary>
    static readonly (int Blinks, float Seconds) FirstGlimpse = (6, 1.5f);
    static readonly (int Blinks, float Seconds) LastGlimpse = (3, 0.9f);

    public required IntroSerif serif;
    public required Node tornelo;
    public required CannonRenderController torneloRenderPart;
    public required Button skipButton;
    public SerifState serifState;
    public string needTornelo = "The Monster will return...\nUntil that time...\nWe need a Hero!!!!";
    public string letWrite = "Let's write the story!!!!\nTornelo...\nRoad to Legend!!!";

    Tween tweener;
    Routine? serifCouroutine;

    public enum SerifState
    {
        OnWaiting = 0,
        OnPlayNeedCannon = 1,
        OnPlayLetWrite = 2,
        OnFinished = 3,
    }

    public void IntroNewAdventure()
    {
        serifState = SerifState.OnPlayNeedCannon;
        serifCouroutine = Run(Tell());
    }

    public void SetupLocalize()
    {
        var texts = LocalizeManager.introLocalize.adventure;
        (needTornelo, letWrite) = (texts.s_01_monster_return, texts.s_02_tornelo);
    }

    public void OnSkipBtnClick()
    {
        // Stopped first, or the routine would go on to the next text after the skip.
        serifCouroutine?.Stop();
        tweener.Kill();
        serif.StopSerif(showWholeText: true);
        OnFinished();
    }

    public void OnFinished()
    {
        // Both the routine and the skip button end here. Whichever comes second, or a second
        // press, finds the state set and raises nothing.
        if (serifState == SerifState.OnFinished)
            return;
        serifState = SerifState.OnFinished;
        OnFinishListener.Raise();
    }

    protected override void OnStart() => skipButton.Clicked.Add(OnSkipBtnClick);

    static void OnNewLine()
    {
        IntroAudio.Instance.OnSerif();
        DeviceVibrateManager.VibratePop();
    }

    IEnumerable<Wait> Tell()
    {
        SetupLocalize();
        yield return Wait.Frame;
        serif.Node.SetActive(true);
        skipButton.Node.SetActive(true);
        foreach (var wait in TypeAndGlimpse(needTornelo, FirstGlimpse))
            yield return wait;
        // The glimpse needed only the typing to be done. The second text also waits for
        // IsCompleted and a pause before it takes the first one's place.
        yield return Wait.Until(() => serif.IsCompleted);
        yield return Wait.GameSeconds(SecondsBetweenTexts);
        if (serifState != SerifState.OnPlayNeedCannon)
            yield break;

        serifState = SerifState.OnPlayLetWrite;
        foreach (var wait in TypeAndGlimpse(letWrite, LastGlimpse))
            yield return wait;
        yield return Wait.GameSeconds(SecondsAfterTexts);
        OnFinished();
    }

    // Not run as a routine of its own: a skip has to stop it with the one that is held.
    IEnumerable<Wait> TypeAndGlimpse(string text, (int Blinks, float Seconds) glimpse)
    {
        OnNewLine();
        serif.ShowSerif(text, OnNewLine);
        yield return Wait.Until(() => serif.IsTypeingComplted);

        IntroAudio.Instance.OnHintHero();
        DeviceVibrateManager.VibratePop();
        tornelo.SetActive(true);
        tweener = this.Animate(0, MathF.Tau * glimpse.Blinks, glimpse.Seconds, Blink).Ease(Ease.Linear);
        yield return Wait.GameSeconds(glimpse.Seconds);
        tornelo.SetActive(false);
    }

    /// <summary>
    /// Maps the sine from -1..1 to an alpha of 0..1: phase 0 gives 0.5, a quarter turn gives 1 and
    /// three quarters give 0. Whole turns therefore end at the 0.5 they began with.
    /// </summary>
    void Blink(float phase) => torneloRenderPart.SetupAlpha((1 + MathF.Sin(phase)) / 2);
}
