/*
 * Gives energy in three ways: one free pack, the same pack for a watched video, and a full pack
 * for gems. OpenPopup stores the caller's callbacks and sets texts and buttons from the saved
 * data. Each button handler lets LawShopManager grant the energy, sends the gain flying to the
 * counter through ShowGain and closes the pop-up. Too few gems close it through the shop's
 * callback instead.
 */
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

/// <summary>Offers a small pack of energy, free once and then for videos, and a full one for gems.</summary>
public sealed class MenuBuyEnergyPopup : MenuBasePopup
{
    /// <summary>Videos that are still allowed once the day's limit reads 0.</summary>
    const int GraceVideos = 2;

    public string dailyLimitRewardForm = "Daily limit: {0}/{1}";
    public Button freeEnergyBtn = null!;
    public Text freeEnergyText = null!;
    public Text freePackText = null!;
    public Button rewardVideoBtn = null!;
    public Text rewardedVideoText = null!;
    public Text rewardedVideoTimeRemain = null!;
    public Image noInternetIcon = null!;
    public Button gemButton = null!;
    public Text gemCost = null!;
    public Text fullPackText = null!;

    /// <summary>How far round a button the flying energy starts.</summary>
    public Vector2 buyBtnInSideSize = new(64, 36);
    /// <summary>
    /// Close duration after energy was received, used in place of CloseSeconds while the gain is
    /// flying.
    /// </summary>
    public float timeFadeCollect = 1.25f;

    readonly VideoRequest video = new();
    Action? OnCloseToOpenShopListener;
    Action<float>? OnEnergyFlyReachTargetListener;

    /// <param name="closeNormal">Runs after every close but the one for the shop.</param>
    /// <param name="closeToOpenShop">Runs in its place when the player's gems were short.</param>
    /// <param name="energyFlyReachTarget">Given each value that the energy counter should show.</param>
    public void OpenPopup(Action? closeNormal, Action? closeToOpenShop, Action<float>? energyFlyReachTarget)
    {
        // A request while the pop-up is open is dropped, so the callbacks of the first caller stay
        // in force.
        if (!isClosed)
            return;
        SetupVisible();
        OnCloseToOpenShopListener = closeToOpenShop;
        OnEnergyFlyReachTargetListener = energyFlyReachTarget;
        OpenPopup(closeNormal);
    }

    public void SetupVisible()
    {
        // Has to come first: it replaces dailyLimitRewardForm, which is filled in below.
        SetupLocalize();
        var energy = DataManager.energyData;
        gemCost.Value = $"{LawShopManager.shopPackEnergy.gem_cost}";
        rewardedVideoTimeRemain.Value =
            string.Format(dailyLimitRewardForm, Math.Max(energy.freeBonusRemain, 0), energy.freeBonusQuantity);

        // The free button and the video button take turns: once the free pack is used, the video
        // button appears in its stead.
        var free = !DataManager.tutorialData.is_used_free_energy;
        freeEnergyBtn.Node.SetActive(free);
        freeEnergyBtn.Interactable = true;
        rewardVideoBtn.Node.SetActive(!free);
        // The remainder may fall below 0 while the text above stops at 0. With GraceVideos at 2,
        // the button still works at 0 and at -1 and is off at -2, which makes two extra videos.
        rewardVideoBtn.Interactable = AdsManager.IsRewardedVideoAvailable && energy.freeBonusRemain > -GraceVideos;
        noInternetIcon.Node.SetActive(!free && !AnalyticsUtils.IsOnline);
    }

    public void SetupLocalize()
    {
        var texts = LocalizeManager.menuUILocalize.energy;
        title!.Value = texts.more_energy;
        fullPackText.Value = texts.full_pack;
        freePackText.Value = texts.free_pack;
        rewardedVideoText.Value = texts.get;
        freeEnergyText.Value = LocalizeManager.commonLocalize.free_lowcase;
        dailyLimitRewardForm = texts.daily_limit + " {0}/{1}";
    }

    protected override void OnStart()
    {
        InitListener();
        freeEnergyBtn.Clicked.Add(OnFreeEneryButtonClick);
        rewardVideoBtn.Clicked.Add(OnRewardedVideoBtnClick);
        gemButton.Clicked.Add(OnBuyByGemBtnClick);
    }

    void OnFreeEneryButtonClick()
    {
        ClosePopupNormal(timeFadeCollect);
        // Marked first, so that it is saved in the same write as the energy.
        DataManager.tutorialData.is_used_free_energy = true;
        ReceiveFreeEnergy(freeEnergyBtn.Node.Position);
    }

    void OnRewardedVideoBtnClick() => video.Show(earned =>
    {
        if (!earned)
        {
            ClosePopupNormal(CloseSeconds);
            return;
        }

        // Forced because a grace video is counted when the day's limit already reads 0. It comes
        // before SetupVisible, which then shows the lowered remainder while the pop-up closes.
        DataManager.energyData.free_bonus.UseItem(force: true);
        ReceiveFreeEnergy(rewardVideoBtn.Node.Position);
        AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.Free_Energy);
        SetupVisible();
        ClosePopupNormal(timeFadeCollect);
    });

    void OnBuyByGemBtnClick()
    {
        if (!LawShopManager.EnoughGemToBuyEnergy)
        {
            // Only the shop's callback is passed here. The normal one would bring the menu back
            // behind the shop.
            ClosePopup(OnCloseToOpenShopListener, CloseSeconds);
            return;
        }

        // Noted before the purchase, because afterwards the old amount, where the counter's run
        // begins, is gone.
        var from = DataManager.nEnergy;
        LawShopManager.BuyEnergyByGem();
        ShowGain(from, gemButton.Node.Position);
        ClosePopupNormal(timeFadeCollect);
    }

    /// <summary>
    /// Serves both the free pack and the video, so the two give their energy through the same call.
    /// </summary>
    void ReceiveFreeEnergy(Vector3 buttonPos)
    {
        var from = DataManager.nEnergy;
        var amount = LawShopManager.ReceiveEnergyByRewardedVideo();
        ShowGain(from, buttonPos);
        AnalyticsUtils.LogShopEvent(AnalyticsUtils.EventShop.BuyEnergy, amount, 0);
    }

    /// <summary>
    /// Call it after the energy was granted, since the end value is read from DataManager here:
    /// with 3 before and 5 granted, the counter runs from 3 to 8.
    /// </summary>
    void ShowGain(int from, Vector3 buttonPos)
    {
        MenuAudio.OnUpgrade();
        MenuCollectItemEffect.CollectItem(
            MenuCollectItemEffect.ItemCellType.Energy,
            from,
            DataManager.nEnergy,
            buttonPos,
            buyBtnInSideSize,
            finishCallback: null,
            delay: 0,
            OnEnergyFlyReachTargetListener);
    }

    void ClosePopupNormal(float duration) => ClosePopup(OnPopupClosed, duration);
}
