/*
 * Moves the home screen's status bar, upgrade bar and centre in and out together, under a fog that
 * holds the pointer back until they are in place. At the scene's start OnStart binds the buttons
 * and runs CheckMenuPopup, which brings in the menu and at most one greeting; after a won level
 * ShowNextBattleMenu lays out the parts first and then runs the same check. SetupShowMenuUI
 * decides from coins, guide and chapter what is visible. HideMenu gives all parts one shared
 * callback, which takes effect when the last of them is hidden.
 */
using Mirkan.Playfab;
using Quendra.Data;
using Quix.AdsUtils;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Menu;

/// <summary>Stands on the menu's root, and slides the three parts of the home screen in and out.</summary>
public sealed partial class MenuController : Component
{
    /// <summary>With fewer, the upgrade guide has nothing to show yet.</summary>
    const int CoinsForGuide = 4;

    /// <summary>Keeps the pointer from the battle field until the menu is fully shown.</summary>
    public Image fog = null!;
    /// <summary>
    /// Whoever builds the menu has to assign these parts before OnStart, where BindButtons already
    /// reaches into several of them.
    /// </summary>
    public WorldController world = null!;
    public MenuStatusBar statusBar = null!;
    public MenuBotv2 bot = null!;
    public MenuCenterController centerUI = null!;
    public MenuArenaPopup arenaPopup = null!;
    public MenuCannonPopup cannonPopup = null!;
    public MenuShopPopup shopPopup = null!;
    public MenuLanguagePopup languagePopup = null!;
    public MenuBuyEnergyPopup buyEnergyPopup = null!;
    public MenuDailyRewardPopup dailyRewardPopup = null!;
    public MenuOffCoinPopup offCoinPopup = null!;
    public MenuLuckyWheelPopup luckyWheelPopup = null!;
    public MenuUpgradeTutorial upgradeTutorial = null!;
    public GuideMaskUI guideSurvivalMode = null!;

    /// <summary>
    /// The chapter alone does not tell, since a player can pick the first chapter again from the
    /// list after completing it.
    /// </summary>
    public static bool IsOnFirstChapterFirstTime =>
        Chapter == ArenaType.Ad_01_TrainignCamp && !DataManager.IsAreaCompleted(Current.arena_id);

    /// <summary>
    /// Stays true until DataManager.ArriveArea is called for the chapter, which ShowNewArea does
    /// when the chapter list closes. The first chapter is never announced.
    /// </summary>
    public static bool IsNewArea =>
        Chapter != ArenaType.Ad_01_TrainignCamp && !DataManager.IsArrivedArea(Current.arena_id);

    public bool IsMenuNextBattleCanHide => centerUI.isOnShow && bot.isShown;

    public bool IsFullyShown => IsMenuNextBattleCanHide && statusBar.isOnShow;

    /// <summary>The wheel and the languages are not counted.</summary>
    public bool IsNotShowAnyPopup =>
        arenaPopup.isClosed
        && cannonPopup.isClosed
        && shopPopup.isClosed
        && buyEnergyPopup.isClosed
        && dailyRewardPopup.isClosed
        && !IsShowOffCoinPopup;

    public bool IsShowOffCoinPopup => !offCoinPopup.isClosed;

    static FightingArenaData Current => DataManager.fightingArenaData;

    static ArenaType Chapter => (ArenaType)Current.arena_id;

    static bool IsGuideCompleted => DataManager.tutorialData.is_guide_uprade_completed;

    /// <summary>
    /// The offline coins and the wheel come with the third chapter, or early for a player who struggles.
    /// </summary>
    static bool AreExtrasAllowed =>
        DataManager.IsArrivedArea((int)ArenaType.Ad_03_CloneForest)
        || (Chapter == ArenaType.Ad_02_BronzeCastWorkshop && Current.n_lost > 1);

    public void CloseOffCoinPopup() => offCoinPopup.OnCloseBtnClick();

    public void ShowMenu() => ShowMenu(needUpdateStateBar: true);

    public void ShowMenu(bool needUpdateStateBar)
    {
        fog.Node.SetActive(true);
        SetupShowMenuUI(IsGuideCompleted, IsOnFirstChapterFirstTime, needUpdateStateBar);
        // Fades for as long as the parts slide, in real time so that the game speed does not
        // stretch it. Only at the end is the node switched off and the field opened to the
        // pointer.
        fog.FadeTo(0, MenuSlide.Seconds).RealTime().OnComplete(OnMenuShowFinished);
    }

    /// <summary>Over a level that was laid out in place after a win.</summary>
    public void ShowNextBattleMenu()
    {
        // Transparent from the start, so the new level stays in view, yet the active node still
        // holds the pointer back until WaitNextBattleMenuInit ends.
        fog.Alpha = 0;
        fog.Node.SetActive(true);
        // HideMenu switched the root off when the battle began.
        Node.SetActive(true);
        SetupShowMenuUI(IsGuideCompleted, IsOnFirstChapterFirstTime, needUpdateStateBar: true);
        Run(WaitNextBattleMenuInit());
        Run(CheckMenuPopup(onOpenScene: false));
    }

    /// <summary>
    /// The callback runs once all three parts are hidden, so never while the status bar is left standing.
    /// </summary>
    public void HideMenu(Action? callback, bool hideMenuRootObject, bool hideStateBar)
    {
        bot.HideBar(OnHidden, 1);
        if (hideStateBar)
            statusBar.HideBar(OnHidden, 1);
        centerUI.Hide(OnHidden);

        void OnHidden() => OnMenuPartHidden(callback, hideMenuRootObject);
    }

    public void HideNextBattleMenu(Action? callback) =>
        HideMenu(callback, hideMenuRootObject: true, hideStateBar: true);

    public void SetupStatusBar() => statusBar.SetupData(DataManager.nCoin, DataManager.nGem, DataManager.nEnergy);

    protected override void OnStart()
    {
        BindButtons();
        Run(CheckMenuPopup(onOpenScene: true));
        Run(WaitToPostTrackingData());
    }

    static IEnumerable<Wait> WaitToPostTrackingData()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => PlayfabLeaderboard.IsServiceAvailable);
        // Read after the wait, so that the values posted are those of the moment the service
        // answers. Nothing is posted while it stays unavailable.
        var tracking = DataManager.playTrackingData;
        PlayfabLeaderboard.PostUserTrackingData(
            tracking.level, tracking.n_day, tracking.n_day_gift, tracking.n_day_gift_inrow);
    }

    IEnumerable<Wait> WaitToShowMenu()
    {
        yield return Wait.Frames(2);
        ShowMenu();
    }

    IEnumerable<Wait> WaitNextBattleMenuInit()
    {
        yield return Wait.Until(() => IsMenuNextBattleCanHide);
        OnMenuShowFinished();
    }

    void SetupShowMenuUI(bool isGuideUpgradeCompleted, bool isOnFirstChapterFirstTime, bool needUpdateStateBar)
    {
        if (needUpdateStateBar)
            SetupStatusBar();
        // With the guide open and 3 coins this is true, and the upgrade bar stays out of sight;
        // with 4 it is false, and CheckUpgradeGuide can start the guide. ShowBar is called in both
        // cases because IsFullyShown, and so the start of a battle, waits for bot.isShown.
        var firstBattle = !isGuideUpgradeCompleted && DataManager.nCoin < CoinsForGuide;
        statusBar.SetupShowSpecialComponent(!isOnFirstChapterFirstTime, !firstBattle, !isOnFirstChapterFirstTime);
        statusBar.ShowBar(1);
        bot.ShowBar(1, IsReallyVisible: !firstBattle);
        centerUI.Show(Current, firstBattle, AreExtrasAllowed, IsOnFirstChapterFirstTime);
    }

    void OnMenuShowFinished()
    {
        fog.Node.SetActive(false);
        AdsManager.LoadInterAds();
    }

    void OnMenuPartHidden(Action? callback, bool hideMenuRootObject)
    {
        // Each part that was told to hide calls this when it is done. Earlier calls find another
        // part still out and return, so the last one to finish does the work.
        if (!centerUI.isHidden || !bot.isHidden || !statusBar.isHidden)
            return;
        if (hideMenuRootObject)
            Node.SetActive(false);
        callback?.Invoke();
    }
}
