/*
 * Types the story's closing texts one after another and then hands control back through a
 * callback. IntroTheNewAdventure shows the node and starts Tell, which runs Type for each text and
 * waits for it before the next. The callback comes last, so whatever it does waits for the final
 * reading pause.
 */
using Quendra.Localize;
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The three texts that close the story.</summary>
public sealed class InGameNewAdventureUI : Component
{
    const float ReadingSeconds = 1;
    const float LastReadingSeconds = 1.5f;

    public IntroSerif serif = null!;
    public AudioSource mAudioSource = null!;
    public AudioClip serifSE = null!;

    public void IntroTheNewAdventure(Action callback)
    {
        Node.SetActive(true);
        Run(Tell(callback));
    }

    IEnumerable<Wait> Tell(Action callback)
    {
        var texts = LocalizeManager.inGameUILocalize.newAdventure;
        var (defeatMonster, ongoing, comingsoon) = (texts.congrat, texts.on_going, texts.next);
        yield return Wait.Frame;
        yield return Run(Type(defeatMonster, ReadingSeconds));
        yield return Run(Type(ongoing, ReadingSeconds));
        yield return Run(Type(comingsoon, LastReadingSeconds));
        callback();
    }

    IEnumerable<Wait> Type(string text, float readingSeconds)
    {
        OnSerifPlay();
        serif.ShowSerif(text, OnSerifPlay);
        // The reading pause starts only once the typing is done, so a long text does not eat into
        // it.
        yield return Wait.Until(() => serif.IsTypeingComplted);
        yield return Wait.GameSeconds(readingSeconds);
    }

    void OnSerifPlay() => SoundManager.PlaySE(mAudioSource, serifSE);
}
