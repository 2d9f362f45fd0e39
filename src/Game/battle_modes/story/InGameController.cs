/*
 * Connects a story battle's world, display and tally, and leaves what follows the battle to its
 * listeners. SetupMap loads a level, InitGame clears the tally, and StartBattle stores the boss
 * flags, refills the revives and begins. OnStart subscribes to the world, whose reports then drive
 * the progress bar, the boss entrance and the endings. LoadNextBattle swaps the map and goes back
 * to waiting for a touch. The state and dataProcessor are shared with the pause, revive and ending
 * code of this class.
 */
using Quendra.Data;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>Drives one story battle from the first touch to its result.</summary>
public sealed partial class InGameController : BattleController
{
    /// <summary>
    /// The display splits this: 2.25 seconds of warning, a wait for the level bar if it needs one,
    /// then 0.75 more.
    /// </summary>
    const float BossEntranceSeconds = 3;

    // World units above the cannon.
    const float BuffItemHeight = 2.15f;

    /// <summary>
    /// Static, so it outlives the controller of a single battle.
    /// </summary>
    static readonly PerRun<bool> playedAnyGame = new();

    public required WorldController worldController;
    public required InGameUI ui;

    readonly Listeners OnFirstActionListener = new();
    readonly Listeners OnLevelCompletedListener = new();
    readonly Listeners OnFailedListener = new();
    readonly Listeners OnBackMenuPressedListener = new();

    /// <summary>Whether a story battle was started since the game was launched.</summary>
    public static bool isPlayAnyGame => playedAnyGame.Value;

    public static TutorialData tutorialData => DataManager.tutorialData;
    public static FightingArenaData fightingArenaData => DataManager.fightingArenaData;
    /// <summary>
    /// Rules the gifts of the first visit: a free revive and a free doubling of the coins, while
    /// the start item is not offered.
    /// </summary>
    public static bool IsInFirstAreaFirstTime => IsInFirstArea && DataManager.IsOnFirstChapterFirstTime;
    public static bool canUseFreeX2Coin => IsInFirstAreaFirstTime;

    /// <summary>The battle is in the last chapter.</summary>
    public bool IsFightVsFinalBoss { get; private set; }

    /// <summary>The battle is on its chapter's last level.</summary>
    public bool IsMapFinalBoss { get; private set; }

    /// <summary>
    /// Reads 0 as long as the world has no map controller.
    /// </summary>
    public int mapLevelId => worldController.mapController?.levelId ?? 0;
    public int mapSubId => worldController.mapController?.subId ?? 0;

    public bool IsTeleporting => gameState == InGameState.Teleporting;

    static bool IsInFirstArea => fightingArenaData.arena_id == (int)ArenaType.Ad_01_TrainignCamp;

    protected override WorldFacade World => worldController;

    protected override BattleUI Ui => ui;

    protected override bool CanOfferStartItem => !IsInFirstAreaFirstTime && base.CanOfferStartItem;

    protected override bool HasFreeStartItem => !tutorialData.is_used_free_start_skill;

    protected override bool HasFreeRevive => IsInFirstAreaFirstTime;

    /// <summary>Raised by every touch until <see cref="InitGame"/> accepts one.</summary>
    public void AddFirstActionListener(Action callback) => OnFirstActionListener.Add(callback);

    public void AddLevelCompletedListener(Action callback) => OnLevelCompletedListener.Add(callback);

    public void AddFailedListener(Action callback) => OnFailedListener.Add(callback);

    public void AddBackMenuPressedListener(Action callback) => OnBackMenuPressedListener.Add(callback);

    public void SetupMap(ArenaType arenaType, int levelId) => worldController.LoadWorld(arenaType, levelId);

    public void InitGame(bool useEnergy)
    {
        ResetTally();
        ShowGems();
        if (useEnergy)
            ui.ShowEnergyCost();
    }

    /// <summary>
    /// The flags are stored before the battle begins, since OnBossDestroyed picks the ending by
    /// them.
    /// </summary>
    public void StartBattle(bool isFightVsFinalBoss, bool isMapFinalBoss)
    {
        (IsFightVsFinalBoss, IsMapFinalBoss) = (isFightVsFinalBoss, isMapFinalBoss);
        playedAnyGame.Value = true;
        ResetLifeCount();
        BeginBattle();
    }

    /// <summary>Lays the next level out in place of the one just won.</summary>
    public void LoadNextBattle(FightingArenaData fightingArenaData, Action? finishedCallback)
    {
        // The state changes at once, a frame before the old map is replaced. The level comes from
        // the parameter, which hides the property of the same name.
        gameState = InGameState.Loading;
        Run(DoLoadNextBattle(fightingArenaData, finishedCallback));
    }

    public void ShowReward(ArenaType arenaType, Action okCallback) => ui.ShowArenaRewardPopup(arenaType, okCallback);

    public void ResetLifeCount() => nSavedMe = RemoteConfigDataManager.reviveControlData.n_revive_in_normal_battle;

    public override void OnFirstAction() => OnFirstActionListener.Raise();

    public override void OnBackMenuPressed() => OnBackMenuPressedListener.Raise();

    protected override void OnStart()
    {
        Log.Write($"Time init InGame: {Clock.RealTime}");
        ResetLifeCount();
        InitListener();
        ui.AddBuffSkillListener(OnBuffSkill);
        worldController.AddLevelPercentUpdate(OnLevelPercentUpdate);
        worldController.AddMapLevelCompletedListener(OnMapLevelCompleted);
        worldController.AddBossAppearListener(OnBossAppear);
        worldController.AddBossDestroyListener(OnBossDestroyed);
        worldController.AddBossHpUpdatedListener(ui.UpdateBossHpPercent);
    }

    protected override void OnGemsChanged() => ShowGems();

    /// <summary>
    /// Shares the pop-up with ProcessCollideEnemy, but the answer goes to the caller's callback,
    /// and no revive is counted here.
    /// </summary>
    protected override void OfferRevive(Action<InGameSaveMePopup.SaveMeResult> answered) =>
        ui.ShowSaveMePopup(UnfinishedProgress, IsRewardedVideoAvailable, SaveMeGemCost, answered, HasFreeRevive);

    void ShowGems() => ui.UpdateGem(dataProcessor.totalGem);

    IEnumerable<Wait> DoLoadNextBattle(FightingArenaData next, Action? finishedCallback)
    {
        yield return Wait.Frame;
        ui.HideStateUI();
        worldController.ReturnCannonHome();
        SetupMap((ArenaType)next.arena_id, next.level_id);
        yield return Wait.Frame;
        // Runs before the state changes, so a state set by the callback would be overwritten.
        finishedCallback?.Invoke();
        gameState = InGameState.WaitFirstAction;
    }

    void OnLevelPercentUpdate(float percent)
    {
        // The tally needs the figure too, because a loss takes its progress from dataProcessor and
        // not from the bar.
        dataProcessor.OnProgressUpdate(percent);
        ui.UpdateLevelPercent(percent);
    }

    void OnBossAppear() => ui.ChangeToBossFight(BossEntranceSeconds);

    void OnBuffSkill(ItemType item) => worldController.GenBonusReward(item, BuffItemHeight);
}
