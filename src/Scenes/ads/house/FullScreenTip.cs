using Quendra.Localize;
using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Tornelo.Scenes;

/// <summary>
/// The interstitial and the rewarded video, under which the game stands still. A video waits for a click when it is
/// over, so that nobody is dropped back into a battle unprepared.
/// </summary>
public sealed class FullScreenTip : Component
{
    public const float VideoSeconds = 5;

    /// <summary>The buttons sleep this long, or the second half of a double click would close the ad.</summary>
    const float OpenSeconds = 0.3f;

    /// <summary>
    /// Outlasts the frames that a video's result takes, and keeps the pointer off the game meanwhile.
    /// </summary>
    const float CloseSeconds = 0.15f;

    public Button closeButton = null!;
    public Button continueButton = null!;

    internal TipBook tips = null!;
    internal TipDisplay display = null!;
    internal Group group = null!;
    internal Node card = null!;
    internal Node countdown = null!;
    internal Image progress = null!;
    internal Text countdownText = null!;
    internal Text warningText = null!;
    internal Text continueText = null!;

    Action<AdReport>? report;

    public bool IsOpen => report is not null;

    internal void Open(bool asVideo, Action<AdReport> reportTo)
    {
        Node.SetActive(true);
        group.KillTweens();
        report = reportTo;
        Stage.Current.Modal = Node;
        display.ShowNext();
        continueText.Value = asVideo ? tips.Texts.claim : LocalizeManager.commonLocalize.cont;
        warningText.Value = tips.Texts.leave_warning;
        ShowCountdown(asVideo);
        (group.Alpha, group.Interactable, card.Scale) = (0, false, 0.85f);
        group.FadeTo(1, OpenSeconds).RealTime().OnComplete(() => group.Interactable = true);
        card.ScaleTo(1, OpenSeconds).Springy();
        Report(AdEvent.Opened);
        Report(asVideo ? AdEvent.Started : AdEvent.Shown);
        if (asVideo)
            Run(Play());
    }

    protected override void OnCreate()
    {
        closeButton.Clicked.Add(Close);
        continueButton.Clicked.Add(Close);
    }

    // Late, so that the game, which runs again from here on, does not see the same key press.
    protected override void OnLateFrame()
    {
        if (Input.BackPressed && group.Interactable)
            Close();
    }

    IEnumerable<Wait> Play()
    {
        const int Steps = (int)(VideoSeconds * Clock.StepsPerSecond);
        for (var step = 0; step < Steps; step++)
        {
            progress.FillAmount = (float)step / Steps;
            if (step % Clock.StepsPerSecond == 0)
                countdownText.Value = string.Format(tips.Texts.reward_in, (Steps - step) / Clock.StepsPerSecond);
            yield return Wait.Frame;
        }

        ShowCountdown(false);
        continueButton.Node.PunchScale(0.15f, 0.4f).RealTime();
        Report(AdEvent.Ended);
        Report(AdEvent.Rewarded);
    }

    void ShowCountdown(bool shown)
    {
        countdown.SetActive(shown);
        continueButton.Node.SetActive(!shown);
    }

    void Close()
    {
        StopRoutines();
        Report(AdEvent.Closed);
        (report, group.Interactable, Stage.Current.Modal) = (null, false, null);
        group.FadeTo(0, CloseSeconds).RealTime().OnComplete(() => Node.SetActive(false));
    }

    void Report(AdEvent kind) => report?.Invoke(new(kind));
}
