/*
 * Runs the offer from opening to answer. ShowPopup fills the slots, sets up the ways to pay and
 * fades in. A press on free, gems, video or skip must first pass TryChoose, which lets one choice
 * through, and then goes to Give or GiveNothing. Both end in ClosePopup, which hands the item to
 * the caller's callback once the fade is over.
 */
using Mirkan.DeviceInput;
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Foundation;
using Tornelo.GameData;
using static Tornelo.Online.AnalyticsUtils;

namespace Tornelo.BattleModes;

/// <summary>Offers a power-up to start a battle with. It charges for the choice and records it itself.</summary>
public partial class InGameStartBySkillPopup : BattlePopup
{
    const float OpenSeconds = 0.35f;
    const float CloseSeconds = 0.25f;
    const int OpeningDelayFrames = 3;

    public bool allowBackPress = true;
    public Image fog = null!;
    public float fogAlpha = 0.25f;
    public Button skipBtn = null!;
    public Button freeBtn = null!;
    public Button rewardedVideoBtn = null!;
    public Button gemBtn = null!;
    public Image noInternetIcon = null!;
    public Text gemCostText = null!;
    public Text title = null!;
    public Text freeText = null!;
    public Text freeRewardText = null!;
    public Text skipText = null!;

    Action<ItemType>? OnCloseListener;
    int gemCost = 2;
    bool onSurvival;

    /// <summary>Whether the offer's turn has come, and the player has a way to take it.</summary>
    public static bool IsDue(int gemCost, bool canUseFree) =>
        DataManager.playTrackingData.CanSuggestStartWithSkill
        && DataManager.startWithSkillData.CanUseItem
        && RemoteConfigDataManager.fightWithSkillData.start_with_skill
        && (canUseFree || AdsManager.IsRewardedVideoAvailable || EnoughGem(gemCost));

    /// <summary>Brings the next offer nearer at the end of a battle.</summary>
    public static void NoteBattle(bool isLose, bool startedWithSkill)
    {
        // A start with a skill is noted like a defeat in the flag, but only the defeat itself is
        // passed on to the count.
        var tracking = DataManager.playTrackingData;
        tracking.last_game_losed_or_start_with_skill = isLose || startedWithSkill;
        tracking.AddCountDenySuggestSKill(isLose);
        DataManager.UpdatePlayTrackingData(tracking);
    }

    /// <summary>Once closed, it answers with the item taken, or with <see cref="ItemType.I_99_None"/>.</summary>
    public void ShowPopup(
        bool canUseRewardedVideo, int pGemCost, bool canUseFree, Action<ItemType> result, bool pOnSurvival)
    {
        // When the pop-up is already up, the call is dropped and its result callback is never
        // invoked.
        if (!TryBeginOpening())
            return;
        (OnCloseListener, gemCost, onSurvival) = (result, pGemCost, pOnSurvival);
        FillSlots();
        // Reads gemCost for the price and the gem button, so the fields have to be assigned before
        // this.
        SetupButtons(canUseRewardedVideo, canUseFree);
        SetupLocalize();
        Run(Open());
    }

    /// <summary>
    /// Works only from the opened state, so a close during either fade does nothing. The answer
    /// comes after the fade, when the state is already closed.
    /// </summary>
    public virtual void ClosePopup(ItemType resultItemType, float duration)
    {
        if (!isOpened)
            return;
        // Undoes what Open added under the same condition. allowBackPress should therefore not
        // change while the pop-up is up, or the listener would be left behind.
        if (allowBackPress)
            BackPressEvent.RemoveSwallowBackPressListener(OnCloseBtnClick);
        fog.FadeTo(0, duration).Ease(Ease.InQuad).RealTime();
        skipBtn.Node.ScaleTo(PopMotion.Speck, duration / 2).Ease(Ease.InBack).RealTime();
        FadeOut(duration, () => OnCloseListener?.Invoke(resultItemType));
    }

    protected override void OnStart()
    {
        itemSlots.ForEach(slot => slot.AddSelectedListener(OnItemSelected));
        rewardedVideoBtn.Clicked.Add(OnRewardedVideoClick);
        gemBtn.Clicked.Add(OnGemClick);
        skipBtn.Clicked.Add(OnCloseBtnClick);
        freeBtn.Clicked.Add(OnFreeBtnClick);
    }

    void SetupButtons(bool canUseRewardedVideo, bool canUseFree)
    {
        freeBtn.Node.SetActive(canUseFree);
        freeBtn.Interactable = canUseFree;
        // The free and the video button take turns: exactly one of them is shown, while the gem
        // button is there in both cases.
        rewardedVideoBtn.Node.SetActive(!canUseFree);
        rewardedVideoBtn.Interactable = canUseRewardedVideo;
        // A video may also be missing while the device is online. The button is then disabled
        // without this icon.
        noInternetIcon.Node.SetActive(!canUseRewardedVideo && !IsOnline);
        gemCostText.Value = $"{gemCost}";
        gemBtn.Interactable = EnoughGem(gemCost);
        skipBtn.Interactable = true;
    }

    void SetupLocalize()
    {
        var common = LocalizeManager.commonLocalize;
        title.Value = LocalizeManager.inGameUILocalize.startWithSkill.fight_with_skill;
        (skipText.Value, freeRewardText.Value, freeText.Value) = (common.no_thanks, common.free, common.free_lowcase);
    }

    IEnumerable<Wait> Open()
    {
        MakeTransparent();
        skipBtn.Node.Scale = PopMotion.Speck;
        fog.FadeTo(fogAlpha, OpenSeconds).RealTime();
        yield return Wait.Frames(OpeningDelayFrames);

        // Waits for half the time and pops in over the other half, so it ends together with the
        // rest: 0.175 + 0.175 = 0.35 seconds.
        skipBtn.Node.PopIn(OpenSeconds / 2).Delay(OpenSeconds / 2);
        canvasGroup.Node.PopIn(OpenSeconds);
        FadeIn(OpenSeconds, Ease.OutQuad, () =>
        {
            // The back key is taken over only now, because a choice is refused until the state is
            // opened.
            if (allowBackPress)
                BackPressEvent.AddSwallowBackPressListener(OnCloseBtnClick);
        });
    }

    /// <summary>True for the first choice only, which locks the buttons and the back key.</summary>
    bool TryChoose()
    {
        // The skip button doubles as the mark that nothing has been chosen yet. SetupButtons
        // enables it on each showing, whichever of the other buttons are usable.
        if (!isOpened || !skipBtn.Interactable)
            return false;
        SetInteractable(false, skipBtn, freeBtn, rewardedVideoBtn, gemBtn);
        return true;
    }

    void Give(EventPlayWithItem payment)
    {
        LogFightWithItem(payment, selectedItemType, buffSkill: false);
        ClosePopup(selectedItemType, CloseSeconds);
    }

    void GiveNothing()
    {
        ClosePopup(ItemType.I_99_None, CloseSeconds);
        LogFightWithItemDeny(onSurvival);
    }

    static void CountTake()
    {
        DataManager.playTrackingData.UseStartWithSkill();
        DataManager.UpdatePlayTrackingData(DataManager.playTrackingData);
    }

    void OnFreeBtnClick()
    {
        if (!TryChoose())
            return;
        Give(EventPlayWithItem.Free);
        // A free take is recorded in the tutorial data. It doesn't go through CountTake, as the
        // paid ones do.
        DataManager.tutorialData.is_used_free_start_skill = true;
        DataManager.UpdateTutorialData(DataManager.tutorialData);
    }

    void OnGemClick()
    {
        DeviceVibrateManager.VibratePop();
        // The gems are checked before TryChoose, since a choice that can't be paid must not lock
        // the other buttons. They are spent only after the lock, so a second press can't charge
        // twice.
        if (!EnoughGem(gemCost) || !TryChoose())
            return;
        DataManager.SpendGems(gemCost, saveData: true);
        CountTake();
        Give(EventPlayWithItem.Gem);
    }

    void OnRewardedVideoClick()
    {
        if (!TryChoose())
            return;
        DeviceVibrateManager.VibratePop();
        // Counted before the video runs, so a video that is broken off has still used up the take.
        // The pop-up stays open but locked until OnVideoEnded closes it.
        CountTake();
        DataManager.UseStartWithSkill();
        AdsManager.ShowRewardedVideo(OnVideoEnded);
    }

    void OnVideoEnded(bool earned)
    {
        // Without the reward the pop-up closes with no item. Unlike the skip button, this doesn't
        // record a denial.
        if (!earned)
        {
            GiveNothing();
            return;
        }

        Give(EventPlayWithItem.Reward);
        LogRewardedVideo(onSurvival ? EventRewardedVideo.Survive_By_Skill : EventRewardedVideo.Fight_By_Reward);
    }

    void OnCloseBtnClick()
    {
        if (!TryChoose())
            return;
        DataManager.playTrackingData.DenySuggestSkill();
        DataManager.UpdatePlayTrackingData(DataManager.playTrackingData);
        GiveNothing();
    }
}
