/*
 * Shows a finished chapter's reward with either a single OK button or a pair that offers a video
 * or a refusal. OpenPopup fills in the icon and texts, picks the layout, then stores the callback
 * and starts the entrance. All three button handlers end in that one callback, which carries no
 * result, so they differ only in feedback, the video and its logging.
 */
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.BattleModes;

/// <summary>
/// Shows what a chapter gave. The caller grants it whichever button is pressed, and closes the pop-up by reloading
/// the scene.
/// </summary>
public sealed class InGameArenaRewardPopup : BattlePopup
{
    public float openDuration = 0.25f;
    public Text title = null!;
    public List<ArenaRewardRes> rewardRes = [];
    public Node visibleRoot = null!;
    public Node rewardIconRoot = null!;
    public Text rewardInfo = null!;
    public Button okBtn = null!;
    public Text okText = null!;
    public Node buttonGroup = null!;
    public Button rewardedButton = null!;
    public Text getRewardText = null!;
    public Button loseItButton = null!;
    public Text loseText = null!;

    Action? OnOkClickListener;

    public void OpenPopup(ArenaType arenaType, Action okClickCallback)
    {
        // First throws when nothing matches, so rewardRes needs an entry for every chapter that
        // can be passed in.
        rewardIconRoot.AddChild(rewardRes.First(resource => resource.type == arenaType).iconPrefab());
        rewardInfo.Value = LocalizeManager.GetArenaLocalize((int)arenaType).reward_description;
        var texts = LocalizeManager.inGameUILocalize;
        (title.Value, okText.Value) = (texts.reward.reward, texts.reward.ok);
        (getRewardText.Value, loseText.Value) = (texts.bossBonus.get, texts.bossBonus.no_thank);

        // The training camp gets the plain OK button even when a video is ready. The two layouts
        // exclude each other.
        var offersVideo = arenaType != ArenaType.Ad_01_TrainignCamp && AdsManager.IsRewardedVideoAvailable;
        okBtn.Node.SetActive(!offersVideo);
        buttonGroup.SetActive(offersVideo);

        if (!TryBeginOpening())
            return;
        OnOkClickListener = okClickCallback;
        InGameUIAudio.OnUIFade();
        visibleRoot.PopIn(openDuration).RealTime(false);
        FadeIn(openDuration, Ease.InQuad, InGameUIAudio.OnArenaCompleted);
    }

    protected override void OnStart()
    {
        okBtn.Clicked.Add(OnOkClick);
        rewardedButton.Clicked.Add(OnRewardedVideoClick);
        loseItButton.Clicked.Add(OnLoseReward);
    }

    void OnOkClick()
    {
        DeviceVibrateManager.VibratePop();
        InGameUIAudio.OnUICollide();
        OnOkClickListener?.Invoke();
    }

    void OnRewardedVideoClick()
    {
        // All the buttons are locked while the video runs, so the callback cannot also be invoked
        // by another press.
        SetInteractable(false, okBtn, rewardedButton, loseItButton);
        DeviceVibrateManager.VibratePop();
        AdsManager.ShowRewardedVideo(earned =>
        {
            if (earned)
                InGameUIAudio.OnUICollide();
            // Invoked for an unfinished video too, since the buttons are locked by now and nothing
            // else would let the player leave.
            OnOkClickListener?.Invoke();
            if (earned)
                AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.Fake_Get_Reward);
        });
    }

    void OnLoseReward() => OnOkClickListener?.Invoke();

    public sealed record ArenaRewardRes(ArenaType type, Func<RectNode> iconPrefab);
}
