/*
 * Runs the counters and side buttons around the home screen. SetupShowSpecialComponent chooses
 * what is visible, SetupData fills the counters, and ShowBar and HideBar slide the three parts in
 * and out. Most presses go through Click, which passes them to the registered listeners only while
 * the bar is fully shown; settings has its own rule. ShowBar works only from Hidden and HideBar
 * only from OnShown.
 */
using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>The counters along the top of the home screen and the buttons at its sides.</summary>
public sealed class MenuStatusBar : Component
{
    /// <summary>
    /// In heights of the top part itself: one 100 high slides by 125 to leave.
    /// </summary>
    const float TopHiddenHeights = 1.25f;
    const float RightYWithoutCounters = 72;
    const float RightYWithoutButtons = 10;

    public RectNode topPart = null!;
    public RectNode leftPart = null!;
    public RectNode rightPart = null!;
    public BlinkScaleObjectNumber coinNumber = null!;

    /// <summary>The gems.</summary>
    public BlinkScaleObjectNumber heartNumber = null!;
    public EnergyStateUpdater energyState = null!;
    public Button buyCoinBtn = null!;
    public Button buyGemBtn = null!;
    public Button settingBtn = null!;
    public Button arenaBtn = null!;
    public Button cannonBtn = null!;
    public Button shopBtn = null!;
    public MenuSettingPopup settingPopup = null!;

    readonly Listeners OnArenaBtnClickListener = new();
    readonly Listeners OnCannonBtnClickListener = new();
    /// <summary>
    /// Shared by three buttons: the shop button and those for buying coins and gems.
    /// </summary>
    readonly Listeners OnShopBtnClickListener = new();
    readonly Listeners OnBuyEnergyClickListener = new();

    public enum BarState
    {
        Showing,
        OnShown,
        Hidding,
        Hidden,
    }

    public BarState state { get; private set; } = BarState.Hidden;

    public bool isHidden => state == BarState.Hidden;

    public bool isOnShow => state == BarState.OnShown;

    public void AddArenaBtnClickListener(Action pListener) => OnArenaBtnClickListener.Add(pListener);

    public void AddCannonBtnClickListener(Action pListener) => OnCannonBtnClickListener.Add(pListener);

    public void AddShopBtnClickListener(Action pListener) => OnShopBtnClickListener.Add(pListener);

    public void AddBuyEnergyBtnClickListener(Action pListener) => OnBuyEnergyClickListener.Add(pListener);

    public void AddLangueSettingClickListener(Action pListener) => settingPopup.AddLanguageSelectedListener(pListener);

    /// <summary>
    /// The settings button has no flag of its own and goes with the coin and gem counters.
    /// </summary>
    public void SetupShowSpecialComponent(bool isShowSpecialPopupBtn, bool isShowCoinGemInfo, bool isShowEnergy)
    {
        arenaBtn.Node.SetActive(isShowSpecialPopupBtn);
        cannonBtn.Node.SetActive(isShowSpecialPopupBtn);
        shopBtn.Node.SetActive(isShowSpecialPopupBtn);
        coinNumber.Node.SetActive(isShowCoinGemInfo);
        heartNumber.Node.SetActive(isShowCoinGemInfo);
        settingBtn.Node.SetActive(isShowCoinGemInfo);
        // Without counters the column sits at 72, whether or not the special buttons show. With
        // counters it sits at 0 beside those buttons and at 10 without them.
        rightPart.AnchoredY = !isShowCoinGemInfo ? RightYWithoutCounters
            : isShowSpecialPopupBtn ? 0
            : RightYWithoutButtons;
        Log.Write($"Setup show right part Y = {rightPart.AnchoredY}");
        energyState.SetupVisible(isShowEnergy);
    }

    /// <summary>
    /// Passes a scale count of 0 for filling in values, where the Update methods pass 1 for a
    /// change.
    /// </summary>
    public void SetupData(int nCoin, int nGem, int nEnergy)
    {
        coinNumber.SetNumber(nCoin, nScaleTimes: 0);
        heartNumber.SetNumber(nGem, nScaleTimes: 0);
        energyState.SetNumber(nEnergy, nScaleTime: 0);
    }

    public void UpdateCoin(int nCoin) => coinNumber.SetNumber(nCoin, nScaleTimes: 1);

    public void UpdateHeart(int nHeart) => heartNumber.SetNumber(nHeart, nScaleTimes: 1);

    public void UpdateEnergy(int nEnergy) => energyState.SetNumber(nEnergy, nScaleTime: 1);

    public void ShowBar(float durationScale)
    {
        // A call while the bar is shown or moving is dropped, so two slides never compete over the
        // same parts.
        if (!isHidden)
            return;
        state = BarState.Showing;
        Node.SetActive(true);
        var seconds = MenuSlide.Seconds * durationScale;
        topPart.SlideY(0, seconds).Arriving();
        leftPart.SlideX(0, seconds).Arriving();
        // All three slides last equally long, so the end of this one stands for the whole bar.
        rightPart.SlideX(0, seconds).Arriving().OnComplete(() => state = BarState.OnShown);
    }

    /// <summary>Ignored, callback and all, unless the bar is fully shown.</summary>
    public void HideBar(Action? callback, float durationScale)
    {
        if (!isOnShow)
            return;
        // The drop-down goes before the bar leaves, and OnSettingClick does not open it again
        // while the state is Hidding.
        settingPopup.ClosePopup();
        state = BarState.Hidding;
        var seconds = MenuSlide.Seconds * durationScale;
        leftPart.SlideX(-leftPart.Width, seconds).Leaving();
        rightPart.SlideX(rightPart.Width, seconds).Leaving();
        topPart.SlideY(TopHiddenHeights * topPart.Height, seconds).Leaving().OnComplete(() =>
        {
            // The node is switched off and the state set before the callback, which may therefore
            // call ShowBar. Switched off afterwards, the newly shown bar would vanish.
            Node.SetActive(false);
            state = BarState.Hidden;
            callback?.Invoke();
        });
    }

    protected override void OnStart()
    {
        settingBtn.Clicked.Add(OnSettingClick);
        arenaBtn.Clicked.Add(OnArenaClick);
        cannonBtn.Clicked.Add(OnCannonClick);
        shopBtn.Clicked.Add(OnShopClick);
        buyCoinBtn.Clicked.Add(OnBuyCoinClick);
        buyGemBtn.Clicked.Add(OnBuyGemClick);
        // The energy button reports through energyState first, and OnBuyEnergyClick then applies
        // the same shown check as for the other buttons.
        energyState.AddBuyEnegyClickListener(OnBuyEnergyClick);
    }

    void OnArenaClick() => Click(OnArenaBtnClickListener);

    void OnCannonClick() => Click(OnCannonBtnClickListener);

    void OnShopClick() => Click(OnShopBtnClickListener);

    void OnBuyCoinClick() => Click(OnShopBtnClickListener);

    void OnBuyGemClick() => Click(OnShopBtnClickListener);

    void OnBuyEnergyClick() => Click(OnBuyEnergyClickListener);

    /// <summary>
    /// Does not use Click, so the drop-down can also be opened while the bar is still sliding in.
    /// While it is neither opened nor closed, a press only makes the sound.
    /// </summary>
    void OnSettingClick()
    {
        // Opened on a bar that is leaving, the drop-down would still be open after the battle.
        if (settingPopup.IsOpened)
            settingPopup.ClosePopup();
        else if (settingPopup.IsClosed && state != BarState.Hidding)
            settingPopup.OpenPopup();
        MenuAudio.OnButtonClick();
    }

    /// <summary>
    /// The sound plays even when the press is dropped because the bar is moving.
    /// </summary>
    void Click(Listeners listeners)
    {
        if (isOnShow)
            listeners.Raise();
        MenuAudio.OnButtonClick();
    }
}
