/*
 * Offers the offline coins and pays them once, plain or doubled. OpenPopup stores the amount and
 * callbacks, prepares the parts and starts the opening animation, which sets the state to Opened.
 * Each paying choice ends in Collect, which locks the buttons, pays through ProcessBonusCoin, logs
 * and closes. The state runs Closed, Opening, Opened, Closing and back; OpenPopup works only from
 * Closed and ClosePopup only from Opened.
 */
using Mirkan.DeviceInput;
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

/// <summary>Pays the coins earned while the player was away: doubled for a video, for gems or as a gift.</summary>
public sealed partial class MenuOffCoinPopup : Component
{
    public const int GEM_COST = 10;

    const float CollectedFadeSeconds = 0.75f;

    public bool allowBackPress = true;

    /// <summary>Has the dimming image on its node.</summary>
    public Button fog = null!;
    public float fogAlpha = 0.8f;
    public Group rootAll = null!;
    public Text title = null!;

    // Each of the two has a pulse setup on its node.
    public Button rewardedVideoBtn = null!;
    public Button freeX2Btn = null!;
    public Text rewardedFreeText = null!;
    public Text freeX2Text = null!;
    public Image noInternetIcon = null!;
    public Button gemButton = null!;
    public Button normalButton = null!;
    public Text collectText = null!;
    public Node collectPoint = null!;
    public Vector2 collectPointRadius = new(80, 60);

    Action<float>? OnCoinCollectListener;
    Action<int>? OnGemUpdateListener;
    Action? OnCollectedListener;
    /// <summary>
    /// Stays undoubled for the whole opening; the doubling choices multiply it when they call
    /// Collect.
    /// </summary>
    int bonusCoin;

    public enum State
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    /// <summary>
    /// Computed from the current gems on each read. Exactly 10 are enough, 9 are not.
    /// </summary>
    public static bool canUseGem => DataManager.nGem >= GEM_COST;

    public State state { get; private set; }

    public bool isClosed => state == State.Closed;

    public bool isOpened => state == State.Opened;

    public static void UpdateUserCoin(int pCoin) => DataManager.UpdateCoin(pCoin, saveData: true);

    /// <param name="nBonusCoin">The coins on offer, before any doubling.</param>
    /// <param name="coinUpdateCallback">Given each value that the coin counter should show.</param>
    /// <param name="gemUpdateCallback">Given the gems that are left after paying with them.</param>
    /// <param name="collectedCallback">Has to take the coins out of the offline store.</param>
    public void OpenPopup(
        int nBonusCoin, Action<float>? coinUpdateCallback, Action<int>? gemUpdateCallback, Action? collectedCallback)
    {
        // A call while the pop-up is in use is dropped along with its callbacks, so those of the
        // running offer stay in place.
        if (!isClosed)
            return;
        OnCoinCollectListener = coinUpdateCallback;
        OnGemUpdateListener = gemUpdateCallback;
        OnCollectedListener = collectedCallback;
        bonusCoin = nBonusCoin;
        Node.SetActive(true);
        SetupLocalize();
        // Video availability is read once here; a video that becomes available later does not
        // enable the button during this opening.
        SetupCollectComponents(AdsManager.IsRewardedVideoAvailable);
        state = State.Opening;
        Run(DoOpen(nBonusCoin, allowFreeCollect: !DataManager.tutorialData.is_used_free_x2_off_coin));
    }

    /// <summary>Leaves the coins in their store. Ignored until every choice is shown.</summary>
    public void OnCloseBtnClick()
    {
        if (!normalButton.Node.IsActive)
            return;
        DisableButton();
        // Nothing is paid, and OnCollectedListener is not called, since it would empty the store.
        ClosePopup(collectCoin: false);
    }

    public void ClosePopup(bool collectCoin)
    {
        if (!isOpened)
            return;
        if (allowBackPress)
            BackPressEvent.RemoveSwallowBackPressListener(OnCloseBtnClick);
        // Changed before the fade starts, so a second call during it stops at the check above.
        state = State.Closing;
        rootAll.Alpha = 1;
        rootAll.FadeBriefly(0, collectCoin ? CollectedFadeSeconds : Beat, Ease.InQuad, () =>
        {
            state = State.Closed;
            Node.SetActive(false);
        });
    }

    protected override void OnStart()
    {
        normalButton.Clicked.Add(OnNormalCollectClick);
        freeX2Btn.Clicked.Add(OnFreeX2Click);
        rewardedVideoBtn.Clicked.Add(OnRewardedVideoClick);
        gemButton.Clicked.Add(OnUseGemClick);
        fog.Clicked.Add(OnCloseBtnClick);
    }

    void SetupLocalize()
    {
        var texts = LocalizeManager.menuUILocalize.offlineProfit;
        title.Value = texts.offline_profit;
        collectText.Value = texts.collect;
        rewardedFreeText.Value = freeX2Text.Value = LocalizeManager.commonLocalize.free_lowcase;
    }

    void OnNormalCollectClick() => Collect(bonusCoin, AnalyticsUtils.EventGetOffProfit.Big);

    void OnFreeX2Click()
    {
        // OpenPopup reads this flag, so the next opening offers the video in place of the gift.
        DataManager.tutorialData.is_used_free_x2_off_coin = true;
        Collect(2 * bonusCoin, AnalyticsUtils.EventGetOffProfit.Big_x2_Free);
    }

    void OnUseGemClick()
    {
        // Checked again on the press, because the button was enabled from the gem count at
        // opening. On a shortage only this button is disabled and the other choices remain.
        if (!canUseGem)
        {
            gemButton.Interactable = false;
            return;
        }

        // Not saved yet: ProcessBonusCoin saves once the coins are added, so the gems are not
        // written as spent without them. From 25 gems, the callback gets 15.
        DataManager.SpendGems(GEM_COST, saveData: false);
        OnGemUpdateListener?.Invoke(DataManager.nGem);
        Collect(2 * bonusCoin, AnalyticsUtils.EventGetOffProfit.Big_x2_Gem);
    }

    void OnRewardedVideoClick()
    {
        // Locks the other choices while the video runs, so the same coins cannot be collected
        // through one of them meanwhile.
        DisableButton();
        AdsManager.ShowRewardedVideo(earned =>
        {
            if (earned)
            {
                Collect(2 * bonusCoin, AnalyticsUtils.EventGetOffProfit.Big_x2_Reward);
                AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.X2_OffProfit);
                return;
            }

            // Without a reward the player can still choose gems, if there are enough, or the plain
            // amount. The video button stays disabled.
            gemButton.Interactable = canUseGem;
            normalButton.Interactable = true;
        });
    }

    void Collect(int coins, AnalyticsUtils.EventGetOffProfit choice)
    {
        DisableButton();
        ProcessBonusCoin(coins);
        // Logs the undoubled amount, as the choice itself tells of the doubling. An offer of 50
        // taken for gems adds 100 coins and logs 50.
        AnalyticsUtils.LogGetOffProfit(choice, bonusCoin);
        ClosePopup(collectCoin: true);
    }

    /// <summary>The coins, their price and the emptied store reach the save in one write.</summary>
    void ProcessBonusCoin(int nBonusCoin)
    {
        // Taken before the coins are added, as the counter's animation starts from it: with 300
        // coins and 100 paid, it runs from 300 to 400.
        var from = DataManager.nCoin;
        DataManager.AddCoins(nBonusCoin, saveData: false);
        // Has to run before SaveData. A save made earlier could hold the paid coins while the
        // store still had them too.
        OnCollectedListener?.Invoke();
        DataManager.SaveData();
        MenuAudio.OnClaimReward();
        MenuCollectItemEffect.CollectItem(
            MenuCollectItemEffect.ItemCellType.Coin,
            from,
            DataManager.nCoin,
            collectPoint.Position,
            collectPointRadius,
            finishCallback: null,
            delay: 0,
            OnCoinCollectListener);
    }

    void DisableButton()
    {
        rewardedVideoBtn.Interactable = freeX2Btn.Interactable = false;
        gemButton.Interactable = normalButton.Interactable = false;
    }
}
