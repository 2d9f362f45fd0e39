/*
 * Runs the middle of the home screen: the chapter box, the side columns and their buttons. Show
 * and Hide start the parts together, but the state reaches OnShown or Hidden only when arenaState
 * calls back. Button presses are checked against that state, then passed to listeners or acted on
 * directly. UpdateState refreshes the lucky wheel from the saved spins.
 */
using Mirkan.Playfab;
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

/// <summary>
/// The middle of the home screen. It is shown or hidden when its chapter box is, and acts only while shown.
/// </summary>
public sealed class MenuCenterController : Component
{
    public MenuArenaBox arenaState = null!;
    public MenuSwipeTutorial swipeTutorial = null!;
    public GuideMaskUI swipeGuideMask = null!;
    public RectNode rightPart = null!;
    public RectNode leftPart = null!;
    public OffEarningUpdater offEarningUpdater = null!;
    public HintAvailableButton luckyWheelBtn = null!;
    public HintAvailableButton survivalButton = null!;
    public Button leaderboardButton = null!;

    readonly Listeners OnChapterIconClickListener = new();
    readonly Listeners<int, bool> OnOffCoinClickListener = new();
    readonly Listeners OnLuckyWheelClickListener = new();

    public enum CenterUIState
    {
        Hidden,
        Showing,
        OnShown,
        Hidding,
    }

    /// <summary>
    /// Starts as Hidden, the enum's zero value, so the first Show is accepted.
    /// </summary>
    public CenterUIState state { get; private set; }

    public bool isHidden => state == CenterUIState.Hidden;

    public bool isOnShow => state == CenterUIState.OnShown;

    public void AddChapterIconClickListener(Action pListener) => OnChapterIconClickListener.Add(pListener);

    /// <param name="pListener">Gets the offline coins, and whether they are enough for the pop-up.</param>
    public void AddOffCoinClickListener(Action<int, bool> pListener) => OnOffCoinClickListener.Add(pListener);

    public void AddLuckyWheelClickListener(Action pListener) => OnLuckyWheelClickListener.Add(pListener);

    public void Show(
        FightingArenaData fightingArenaData, bool isFirstBattle, bool allowOffCoin, bool firstBattleFirstTime)
    {
        if (!isHidden)
            return;
        state = CenterUIState.Showing;
        arenaState.SetupArena(fightingArenaData);
        // The box has to be hidden at this point. ShowArena would otherwise return without calling
        // back, and this state would stay at Showing, where both Show and Hide are ignored.
        arenaState.ShowArena(1, () => state = CenterUIState.OnShown);
        swipeTutorial.Show();
        // The guide mask follows isFirstBattle, while the leaderboard and survival buttons below
        // depend on firstBattleFirstTime, so the two flags can be set apart.
        if (isFirstBattle)
            swipeGuideMask.FadeIn(0);
        offEarningUpdater.SetupVisible(allowOffCoin);
        // The wheel has no flag of its own and appears together with the offline coins.
        luckyWheelBtn.Node.SetActive(allowOffCoin);
        // Spins may have changed while the centre was hidden, so the wheel's button and hint are
        // brought up to date.
        UpdateState();
        rightPart.SlideX(0, MenuSlide.Seconds).Arriving();
        leftPart.SlideX(0, MenuSlide.Seconds).Arriving();
        leaderboardButton.Node.SetActive(!firstBattleFirstTime);
        survivalButton.Node.SetActive(!firstBattleFirstTime);
        survivalButton.TurnOnHint("HOT");
    }

    /// <summary>Ignored, callback and all, unless the centre is fully shown.</summary>
    public void Hide(Action? callBack)
    {
        if (!isOnShow)
            return;
        state = CenterUIState.Hidding;
        // A duration scale of 1 keeps the box in step with the columns, which slide for
        // MenuSlide.Seconds.
        arenaState.HideArena(OnHidden, 1);
        swipeTutorial.Hide();
        // Show brings the mask up only for a first battle, so there may be none to fade out.
        if (swipeGuideMask.Node.IsActiveSelf)
            swipeGuideMask.FadeOut(0, null);
        // Each column moves out by its own width, right or left: a width of 200 ends at 200 or
        // -200. Show brings both back to 0.
        rightPart.SlideX(rightPart.Width, MenuSlide.Seconds).Leaving();
        leftPart.SlideX(-leftPart.Width, MenuSlide.Seconds).Leaving();

        void OnHidden()
        {
            // Set before the callback, so that it can call Show again straight away.
            state = CenterUIState.Hidden;
            callBack?.Invoke();
        }
    }

    /// <summary>
    /// Does not look at the state, so it can be called whenever the spins change. With spins to
    /// use, the hint carries RemainTime; without, the button is disabled and the hint goes.
    /// </summary>
    public void UpdateState()
    {
        var spins = DataManager.luckyWheelData;
        luckyWheelBtn.Interactable = spins.CanUseItem;
        if (spins.CanUseItem)
            luckyWheelBtn.TurnOnHint($"{spins.RemainTime}");
        else
            luckyWheelBtn.TurnOffHint();
    }

    public void OnOffCoinCollected(int nCollectedCoin) => offEarningUpdater.OnCoinCollected(nCollectedCoin);

    public void DoCollectOffCoin(Action<float>? coinUpdatedCallback) =>
        offEarningUpdater.DoCollectCoin(coinUpdatedCallback);

    protected override void OnStart()
    {
        arenaState.AddAreaClickListener(OnChapterIconClick);
        offEarningUpdater.AddCollectCoinClickListener(OnCollectOffCoinClick);
        offEarningUpdater.SetupVisible(true);
        luckyWheelBtn.AddOnClickListener(OnLuckyWheelClick);
        leaderboardButton.Clicked.Add(OnLeaderBoardButtonClick);
        survivalButton.AddOnClickListener(OnSurvivalButtonClick);
    }

    /// <summary>
    /// Availability can change while the screen is up, so it is read every frame.
    /// </summary>
    protected override void OnFrame() => leaderboardButton.Interactable = PlayfabLeaderboard.IsServiceAvailable;

    void OnChapterIconClick()
    {
        if (isOnShow)
            OnChapterIconClickListener.Raise();
    }

    void OnCollectOffCoinClick()
    {
        // Outside OnShown the press is dropped, though the click sound still plays.
        if (isOnShow)
            OnOffCoinClickListener.Raise(offEarningUpdater.nOffCoinCurrent, offEarningUpdater.allowX2);
        MenuAudio.OnButtonClick();
    }

    void OnLuckyWheelClick()
    {
        // The spins are checked again because the button reflects only the last UpdateState.
        if (isOnShow && DataManager.luckyWheelData.CanUseItem)
            OnLuckyWheelClickListener.Raise();
    }

    void OnSurvivalButtonClick()
    {
        if (isOnShow)
            MenuScenes.Open(SceneConst.S3_SURVIVAL_BATTLE);
    }

    void OnLeaderBoardButtonClick()
    {
        if (isOnShow)
            SocialManager.ShowLeaderBoard();
    }
}
