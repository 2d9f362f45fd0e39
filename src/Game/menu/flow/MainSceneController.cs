/*
 * Drives the loop of menu, battle and result within one scene. The first action on the field
 * passes the checks for pop-ups, menu and energy, then hides the menu, and the battle starts once
 * the menu reports itself hidden. A won level leads to the next one in place, while a finished
 * chapter, a loss or a return to the menu reloads the scene. Progress is kept in
 * DataManager.fightingArenaData, which the handlers change and write back and from which the
 * reloaded scene lays out its level.
 */
using Mirkan.Playfab;
using Mirkan.Scene;
using Quendra.Data;
using Quix.AdsUtils;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

/// <summary>Alternates between the menu and the story battle behind it, and moves the player's progress on.</summary>
public sealed class MainSceneController : BaseSceneController
{
    const int FirstChapter = (int)ArenaType.Ad_01_TrainignCamp;
    const int LastChapter = (int)ArenaType.Ad_10_TheFinalBattle;
    const int PlayerLevelsPerChapter = 100;

    public required InGameController inGameController;
    public required MenuController menuController;
    public required WorldCam worldCam;

    bool isSetupDataDone;

    public enum MainSceneState
    {
        /// <summary>
        /// The default value, so no battle can start before SetupData has run; it is set again
        /// while the next level loads.
        /// </summary>
        Initing,
        OnMenu,
        OnBattle,
        OnMenuNextBattle,
        OnGameOver,
        OnGetReward,
    }

    public MainSceneState state { get; private set; }

    /// <summary>
    /// A part that is still sliding would ignore the request to hide, and the battle would wait for ever.
    /// </summary>
    public bool CanStartBattle =>
        state is MainSceneState.OnMenu or MainSceneState.OnMenuNextBattle && menuController.IsFullyShown;

    /// <summary>
    /// Whether a press on the home screen reaches its buttons and field: the curtain has gone, the menu has slid in and
    /// its fog no longer holds the pointer back.
    /// </summary>
    public bool TakesClicks =>
        CanStartBattle
        && !menuController.fog.Node.IsActive
        && GameLoadManager.Instance?.sceneLoadManager.onChangingScene == false;

    /// <summary>
    /// Asked for on each use instead of being kept, because ProcessNextArenaData stores a new
    /// object when the chapter changes.
    /// </summary>
    static FightingArenaData Current => DataManager.fightingArenaData;

    /// <summary>Both the scene's start and its loader call this; whichever comes first lays the level out.</summary>
    public override void SetupData(string? jsonData)
    {
        if (!isSetupDataDone)
        {
            isSetupDataDone = true;
            // A finished game is stored as one level past the end, so the level is capped: with 10
            // levels, a stored 11 is laid out as 10. A chapter without data counts as having one
            // level.
            var levels = DataManager.GetArenaData(Current.arena_id)?.n_level ?? 1;
            inGameController.SetupMap((ArenaType)Current.arena_id, Math.Min(Current.level_id, levels));
            state = MainSceneState.OnMenu;
        }

        if (AnalyticsUtils.IsShownRatePopup)
            AdsManager.SetOnOffBanner(true);
    }

    public void NotEnoughEnergyForBattle() => menuController.ShowBuyEnergyPopup();

    protected override void OnStart()
    {
        Clock.GameSpeed = 1;
        inGameController.AddFirstActionListener(OnInGameFirstAction);
        inGameController.AddLevelCompletedListener(OnLevelCompleted);
        inGameController.AddFailedListener(OnBattleFailed);
        inGameController.AddBackMenuPressedListener(OnBackToMenuPressed);
        worldCam.BackToMenuPos(immediate: true);
        SetupData("");
        AnalyticsUtils.LogScreen(AnalyticsUtils.Screen.Menu);
    }

    static void OnCompletedGame(ArenaData chapter)
    {
        // One past the last level marks the end of the game; SetupData brings it back into range
        // when it lays out the map.
        Current.level_id = chapter.n_level + 1;
        DataManager.UpdateFightingArenaData(Current);
    }

    /// <summary>
    /// Changes nothing when no chapter follows. The player is moved to arena_id + 1 while next.m_id
    /// is unlocked, so both name the same chapter only as long as the ids run without gaps.
    /// </summary>
    static void ProcessNextArenaData(int curArenaType, FightingArenaData fightingArena)
    {
        if (DataManager.GetNextArenaOf(curArenaType) is not { } next)
            return;
        DataManager.UpdateFightingArenaData(new FightingArenaData(fightingArena.arena_id + 1));
        DataManager.UnlockArea(next.m_id);
    }

    static void PostPlayerLevel()
    {
        var tracking = DataManager.playTrackingData;
        // Makes one rising number of chapter and level: arena_id 2 at level 7 gives 100 * 3 + 7 =
        // 307. The order holds while a chapter's levels stay below 100.
        tracking.level = PlayerLevelsPerChapter * (Current.arena_id + 1) + Current.level_id;
        DataManager.UpdatePlayTrackingData(tracking);
        PlayfabLeaderboard.PostUserLevel(tracking.level);
    }

    static void OnBattleFailed()
    {
        // The three counts serve different readers: n_lost helps to open the menu's extras early,
        // n_cur_level_lost brings on the upgrade notice, and n_playing_level_lost goes to the
        // analytics. AdvanceLevel clears the last two and leaves n_lost alone.
        Current.n_lost++;
        Current.n_cur_level_lost++;
        Current.n_playing_level_lost++;
        DataManager.UpdateFightingArenaData(Current);
        DataManager.KeepLastGoodCopy();
        ReloadScene();
        if (Current.arena_id == FirstChapter)
            AnalyticsUtils.LogPlayLoseAtFirstChapter(Current.level_id, Current.n_playing_level_lost);
    }

    static void OnBackToMenuPressed() => ReloadBackToMenu();

    static void ReloadBackToMenu() => MenuScenes.ReloadMain();

    static void ReloadScene()
    {
        ShowInterAds();
        Log.Write($"Time start transition: {Clock.RealTime}");
        MenuScenes.ReloadMain();
    }

    static void ShowInterAds()
    {
        if (DataManager.IsFirstTimePlay)
            return;
        Log.Write("Gameover, ask to show Inter");
        AdsManager.ShowInterAds(null, isHappy: true);
    }

    void OnInGameFirstAction()
    {
        if (!menuController.IsNotShowAnyPopup)
        {
            // This press is used up by closing the offline coins, so starting the battle takes
            // another one. Under the other pop-ups that are counted it does nothing.
            if (menuController.IsShowOffCoinPopup)
                menuController.CloseOffCoinPopup();
            return;
        }

        // Asked before the energy is touched: it is only ever taken for a battle that does start.
        if (!CanStartBattle)
            return;
        var needsEnergy = DataManager.tutorialData.is_guide_uprade_completed;
        if (needsEnergy && !LawManager.EnergyEnoughStartBattle)
        {
            NotEnoughEnergyForBattle();
            return;
        }

        // Before the upgrade guide is completed, energy is neither asked for nor taken. After it,
        // the energy must be there in each chapter, but the first chapter does not take it.
        var pays = needsEnergy && Current.arena_id != FirstChapter;
        if (pays)
        {
            Log.Write("Enough energy to start battle");
            LawManager.UseEnergyToStartBattle();
            menuController.SetupStatusBar();
        }

        ProcessFirstActionEnoughEnergy(pays);
    }

    void ProcessFirstActionEnoughEnergy(bool useEnergy)
    {
        // All three parts have to be hidden, the status bar too, or the callback that starts the
        // battle would not run. InitGame below is called without waiting for that.
        menuController.HideMenu(OnMenuHideCallback, hideMenuRootObject: true, hideStateBar: true);
        AnalyticsUtils.LogScreen(AnalyticsUtils.Screen.InGame);
        AdsManager.LoadInterAds();
        AdsManager.LoadRewardedVideo();
        worldCam.MoveToBattlePos();
        inGameController.InitGame(useEnergy);
    }

    void OnMenuHideCallback()
    {
        inGameController.StartBattle(Current.arena_id == LastChapter, Current.IsOnFinalLevel);
        state = MainSceneState.OnBattle;
        LogPlay();
        AnalyticsUtils.LogScreen(AnalyticsUtils.Screen.InGame);
    }

    void LogPlay()
    {
        var chapter = Current.arena_id;
        AnalyticsUtils.LogEvent(AnalyticsUtils.Event.Play);
        AnalyticsUtils.LogPlayStart(
            chapter, inGameController.mapLevelId, inGameController.mapSubId, !DataManager.IsAreaCompleted(chapter));
    }

    void OnLevelCompleted()
    {
        if (DataManager.GetArenaData(Current.arena_id) is { } chapter && chapter.IsFinalLevelOfArena(Current.level_id))
            CompleteChapter(chapter);
        else
            AdvanceLevel();
        // Follows the branches above because it reads the progress they have just moved, so the
        // new position is what gets posted and kept.
        PostPlayerLevel();
        DataManager.KeepLastGoodCopy();
    }

    /// <summary>
    /// The last chapter parks the player past its end. If the next chapter is still locked, this is
    /// the first completion: the reward is given and the scene reloads only when ShowReward calls
    /// back. Otherwise the player moves on without a reward. The lock has to be tested before
    /// ProcessNextArenaData opens it, or the reward would never be reached.
    /// </summary>
    void CompleteChapter(ArenaData chapter)
    {
        var id = chapter.m_id;
        DataManager.CompleteArea(id);
        if (id == LastChapter)
        {
            OnCompletedGame(chapter);
            ReloadScene();
        }
        else if (DataManager.GetNextArenaOf(id) is { } next && !DataManager.IsAreaUnlocked(next.m_id))
        {
            inGameController.ShowReward((ArenaType)id, ReloadScene);
            LawManager.ReceiveArenaReward(id);
            ProcessNextArenaData(id, Current);
            if (id == FirstChapter)
                TenjinTracker.Connect();
        }
        else
        {
            ProcessNextArenaData(id, Current);
            ReloadScene();
        }
    }

    void AdvanceLevel()
    {
        (Current.n_cur_level_lost, Current.n_playing_level_lost) = (0, 0);
        Current.level_id++;
        DataManager.UpdateFightingArenaData(Current);
        DataManager.ArriveArea(Current.arena_id, Current.level_id);
        if (RemoteConfigDataManager.energyControlData.free_for_win)
            LawManager.ReturnEnergyWhenWinBattle();
        // The level was raised above, so the data handed over already names the level to load.
        TransitionToNextBattle(Current);
        ShowInterAds();
    }

    void TransitionToNextBattle(FightingArenaData fightingArenaData)
    {
        // Keeps CanStartBattle false while the level loads. The later change to OnMenuNextBattle
        // is not enough by itself either, since the menu must also be fully shown.
        state = MainSceneState.Initing;
        worldCam.BackToMenuPos(immediate: false);
        inGameController.LoadNextBattle(fightingArenaData, () =>
        {
            state = MainSceneState.OnMenuNextBattle;
            menuController.ShowNextBattleMenu();
            AnalyticsUtils.LogScreen(AnalyticsUtils.Screen.Menu);
        });
    }
}
