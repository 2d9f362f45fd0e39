/*
 * Runs the revive offer: a countdown ring with either a free revive button or a video button,
 * joined by a gem button when the player can pay. ShowPopup goes through TryOffer, which stores
 * the price and the callback, dresses the parts and starts DoShowPopup, the routine that brings
 * them in one after another. Each button handler leads to ClosePopup, which hands one SaveMeResult
 * to the stored callback. The countdown is shared state too: stopping it ends the ring and also
 * tells DoShowPopup that a choice was made.
 */
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.BattleModes;

/// <summary>The revive offer, which takes the gems or plays the video itself. It is opening until it closes.</summary>
public class InGameSaveMePopup : BattlePopup
{
    const float FogSeconds = 0.25f;
    const float RingPopSeconds = 0.45f;
    const float PopSeconds = 0.35f;
    const float CountDelay = 0.5f;
    /// <summary>
    /// Counted from the start of the countdown. With the default durations the refusal appears
    /// about 3.2 seconds after opening: 0.125 + 0.35 + 0.45 + 0.5 + 1.8.
    /// </summary>
    const float NoThanksDelay = 1.8f;
    const float NoThanksPopSeconds = 0.25f;
    const float CloseSeconds = 0.35f;

    public Image fog = null!;
    public float fogAlpha = 0.25f;
    public Node mainInfo = null!;
    public Text mainInfoTitle = null!;
    public InGameLevelPercentUI levelPercent = null!;
    public Text levelPercentText = null!;
    /// <summary>
    /// SetupLocalize replaces this on every accepted opening, so the English text shows only if an
    /// override leaves it alone.
    /// </summary>
    public string levelPercentFormat = "{0}% completed";
    public float mainInfoMoveDuration = 0.35f;
    public float mainInfoStartY = 660;
    public InGameSaveMeCountDown countDown = null!;
    /// <summary>
    /// Given to the countdown for every kind of offer, the free one and the gem one included.
    /// </summary>
    public float rewardVideoShowTime = 10;
    public Text saveMeQuestion = null!;
    public Button rewardVideoBtn = null!;
    public TransformScalePhase rewardVideoScale = null!;
    public Text rewardedVideoText = null!;
    public Image noInternetIcon = null!;
    public Button gemBtn = null!;
    public Text gemText = null!;
    public Button freeBtn = null!;
    public TransformScalePhase freeBtnScale = null!;
    public Text freeReviveText = null!;
    public Button nothankBtn = null!;
    public Text nothankText = null!;
    public FormPos noGemFormat = new();
    public FormPos haveGemFormat = new();

    /// <summary>
    /// The price of the offer now up, kept for OnUseGem. TryOffer overwrites the initial 2.
    /// </summary>
    protected int gemCost = 2;
    protected Action<SaveMeResult>? OnSaveMeProcessedListener;

    public enum SaveMeResult
    {
        NoSave,
        WatchVideo,

        /// <summary>Paid with gems.</summary>
        UseHeart,
        FreeRevive,
    }

    public virtual void ShowPopup(
        float percentCompleted, bool allowRewardVideo, int pGemCost, Action<SaveMeResult> callback, bool isFree)
    {
        // The progress panel is filled only after TryOffer has succeeded, because SetupLocalize,
        // which runs inside it, sets the format used there.
        if (TryOffer(allowRewardVideo, pGemCost, callback, isFree))
            SetupProgressInfo(percentCompleted);
    }

    /// <summary>
    /// Besides halting the ring, this leaves the Stopped state that DoShowPopup checks before it
    /// starts the count and shows the refusal.
    /// </summary>
    public void StopCountDown() => countDown.StopCountDown();

    public void ClosePopup(SaveMeResult result)
    {
        // Only the first answer counts. A countdown that runs out while the offer is already
        // closing is dropped here.
        if (state != PopupState.Opening)
            return;
        SetInteractable(false, rewardVideoBtn, freeBtn, gemBtn);

        // The loss follows a refusal at once, so that its veil comes in as this one goes and the battle, which is over,
        // never shows between them.
        if (result != SaveMeResult.NoSave)
        {
            // A revive is reported only when the fade has ended, 0.35 seconds later, so the battle
            // does not hear of it while the offer still covers it.
            FadeOut(CloseSeconds, () => OnSaveMeProcessedListener?.Invoke(result));
            return;
        }

        FadeOut(CloseSeconds, null);
        OnSaveMeProcessedListener?.Invoke(result);
    }

    /// <summary>All of an opening but the progress panel's content; false when the offer is already up.</summary>
    protected bool TryOffer(bool allowRewardVideo, int pGemCost, Action<SaveMeResult> callback, bool isFree)
    {
        // Tested before anything is stored, so a second call cannot replace the price or the
        // callback of the offer on screen.
        if (!TryBeginOpening())
            return false;
        (gemCost, OnSaveMeProcessedListener) = (pGemCost, callback);
        SetupLocalize();
        SetupSaveMeComponent(allowRewardVideo, pGemCost, isFree);
        Run(DoShowPopup(allowRewardVideo, pGemCost, isFree));
        return true;
    }

    protected virtual void SetupProgressInfo(float percentCompleted)
    {
        levelPercent.UpdateFiller(percentCompleted, immediate: true, isLastFill: false);
        // The cast cuts the fraction off, so 0.756 shows as 75 and an unfinished level is not
        // rounded up to 100.
        levelPercentText.Value = string.Format(levelPercentFormat, (int)(percentCompleted * 100));
    }

    protected virtual void SetupLocalize()
    {
        var texts = LocalizeManager.inGameUILocalize.revive;
        mainInfoTitle.Value = texts.great_battle;
        levelPercentFormat = "{0}% " + texts.completed;
        saveMeQuestion.Value = texts.revive;
        rewardedVideoText.Value = freeReviveText.Value = texts.free;
        nothankText.Value = texts.no_thanks;
    }

    protected virtual void LogRewardedVideoRevive() =>
        AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.Revive);

    protected override void OnStart()
    {
        rewardVideoBtn.Clicked.Add(OnWatchVideoClick);
        gemBtn.Clicked.Add(OnUseGem);
        freeBtn.Clicked.Add(OnFreeReviveClick);
        nothankBtn.Clicked.Add(OnNothankClick);
    }

    void SetupSaveMeComponent(bool allowRewardVideo, int pGemCost, bool isFree)
    {
        // The gem button appears only when the offer is not free and the balance covers the price;
        // it has no greyed form. The same answer picks the heights of the ring and the video
        // button.
        var offersGems = !isFree && EnoughGem(pGemCost);
        var format = offersGems ? haveGemFormat : noGemFormat;
        gemText.Value = $"{pGemCost}";
        mainInfo.LocalY = mainInfoStartY;
        fog.Alpha = 0;
        countDown.SetupCountDownTime(rewardVideoShowTime);
        countDown.Node.LocalY = format.ringY;
        rewardVideoBtn.Node.LocalY = format.rewardVideoBtnY;

        // A pulse left from an earlier opening would otherwise go on scaling a button that is
        // about to pop in.
        rewardVideoScale.StopScale();
        freeBtnScale.StopScale();
        rewardVideoBtn.Interactable = allowRewardVideo && !isFree;
        gemBtn.Interactable = offersGems;
        freeBtn.Interactable = isFree;
        nothankBtn.Interactable = true;
        foreach (var part in (Component[])[countDown, saveMeQuestion, rewardVideoBtn, gemBtn, freeBtn, nothankBtn])
            part.Node.SetActive(false);
    }

    IEnumerable<Wait> DoShowPopup(bool allowRewardVideo, int pGemCost, bool isFree)
    {
        mainInfoTitle.Alpha = 0;
        fog.FadeTo(fogAlpha, FogSeconds).Ease(Ease.InQuad).RealTime();
        // Waits for half of the fog's fade only, so the panel starts to move while the fog is
        // still thickening.
        yield return Wait.RealSeconds(FogSeconds / 2);

        InGameUIAudio.OnUIFade();
        mainInfo.LocalMoveY(0, mainInfoMoveDuration).Springy();
        mainInfoTitle.FadeTo(1, mainInfoMoveDuration).Ease(Ease.InQuad).RealTime();
        yield return Wait.RealSeconds(mainInfoMoveDuration);

        InGameUIAudio.OnUIFade();
        // The question unfolds when the ring has finished popping, so it overlaps the arrival of
        // the buttons.
        countDown.Node.PopIn(RingPopSeconds).OnComplete(() => saveMeQuestion.Node.Unfold(PopSeconds));
        yield return Wait.RealSeconds(RingPopSeconds);

        InGameUIAudio.OnUIFade();
        if (isFree)
            PopAndPulse(freeBtn, freeBtnScale);
        else
            ShowPaidChoices(allowRewardVideo, pGemCost);
        yield return Wait.RealSeconds(CountDelay);

        // A quick player has chosen already.
        if (countDown.state == InGameSaveMeCountDown.CountDownState.Stopped)
            yield break;
        countDown.StartCountDown(OnCountDownCompleted);
        yield return Wait.RealSeconds(NoThanksDelay);
        nothankBtn.Node.PopIn(NoThanksPopSeconds);
    }

    /// <summary>
    /// The video button is shown even when no video is allowed, but greyed by SetupSaveMeComponent.
    /// The icon explains this only when the player is offline.
    /// </summary>
    void ShowPaidChoices(bool allowRewardVideo, int pGemCost)
    {
        if (EnoughGem(pGemCost))
            gemBtn.Node.PopIn(PopSeconds);
        PopAndPulse(rewardVideoBtn, rewardVideoScale);
        noInternetIcon.Node.SetActive(!allowRewardVideo && !AnalyticsUtils.IsOnline);
    }

    /// <summary>
    /// Interactable is read when the pop ends, not when it starts, so a greyed button, or one
    /// pressed within those 0.35 seconds, does not pulse.
    /// </summary>
    static void PopAndPulse(Button button, TransformScalePhase pulse) => button.Node.PopIn(PopSeconds).OnComplete(() =>
    {
        if (button.Interactable)
            pulse.StartScale(delayAtFirst: false);
    });

    void OnWatchVideoClick()
    {
        // No other choice may slip in before the video answers.
        SetInteractable(false, rewardVideoBtn, gemBtn, nothankBtn);
        // Stopped before the video starts, or the count could run out during it and close the
        // offer as a refusal.
        StopCountDown();
        AdsManager.ShowRewardedVideo(earned =>
        {
            // A video that earns nothing counts as a refusal; the offer does not come back for
            // another choice.
            ClosePopup(earned ? SaveMeResult.WatchVideo : SaveMeResult.NoSave);
            if (earned)
                LogRewardedVideoRevive();
        });
    }

    void OnUseGem()
    {
        // Spends the price stored by TryOffer, the same number that the button shows, before the
        // result is reported.
        DataManager.SpendGems(gemCost, saveData: true);
        StopCountDown();
        ClosePopup(SaveMeResult.UseHeart);
    }

    void OnFreeReviveClick()
    {
        StopCountDown();
        AnalyticsUtils.LogEvent(AnalyticsUtils.Event.UseFreeRevive);
        ClosePopup(SaveMeResult.FreeRevive);
    }

    void OnNothankClick() => ClosePopup(SaveMeResult.NoSave);

    void OnCountDownCompleted()
    {
        // Running out of time refuses the revive only when the remote setting says so; otherwise
        // the offer stays up and waits for a button.
        if (RemoteConfigDataManager.reviveControlData.limit_time_revive_popup)
            ClosePopup(SaveMeResult.NoSave);
    }

    /// <summary>Local heights of the parts that make way for the gem button.</summary>
    public sealed class FormPos
    {
        public float ringY;
        public float rewardVideoBtnY = -245;
    }
}
