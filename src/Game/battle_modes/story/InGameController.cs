using Mirkan.DeviceInput;
using Quendra.Data;
using Quix.AdsUtils;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>
/// Drives one story battle from the first touch to its result. Its waits are on real time, since it stops the game
/// for a pause, a revive offer and a loss.
/// </summary>
public sealed partial class InGameController : Component
{
    public const int SaveMeGemCost = 10;
    public const int StartBySkillGemCost = 10;

    const float HudDelay = 0.25f;
    const float PlayDelay = 0.5f;
    const float BossEntranceSeconds = 3;

    // World units above the cannon.
    const float StartItemHeight = 3.5f;
    const float BuffItemHeight = 2.15f;

    static readonly PerRun<bool> playedAnyGame = new();

    public InGameState gameState;
    public required WorldController worldController;
    public required InGameDataProcessor dataProcessor;
    public required InGameInput input;
    public required InGameUI ui;

    readonly Listeners OnFirstActionListener = new();
    readonly Listeners OnLevelCompletedListener = new();
    readonly Listeners OnFailedListener = new();
    readonly Listeners OnBackMenuPressedListener = new();
    bool isStartWithSkill;

    public enum InGameState
    {
        Loading,
        WaitFirstAction,
        Init,
        Playing,
        Pause,
        SaveMe,
        PreparePlay,
        AskFightWithSkill,
        Gameover,
        Finished,
        Teleporting,
        WaitGetBossBonus,
    }

    /// <summary>Whether a story battle was started since the game was launched.</summary>
    public static bool isPlayAnyGame => playedAnyGame.Value;

    public static TutorialData tutorialData => DataManager.tutorialData;
    public static UserPlayTrackingData playTrackingData => DataManager.playTrackingData;
    public static FightingArenaData fightingArenaData => DataManager.fightingArenaData;
    public static bool IsRewardedVideoAvailable => AdsManager.IsRewardedVideoAvailable;
    public static bool IsInFirstAreaFirstTime => IsInFirstArea && DataManager.IsOnFirstChapterFirstTime;
    public static bool canUseFreeX2Coin => IsInFirstAreaFirstTime;

    /// <summary>The battle is in the last chapter.</summary>
    public bool IsFightVsFinalBoss { get; private set; }

    /// <summary>The battle is on its chapter's last level.</summary>
    public bool IsMapFinalBoss { get; private set; }

    public int mapLevelId => worldController.mapController?.levelId ?? 0;
    public int mapSubId => worldController.mapController?.subId ?? 0;

    public bool IsPlaying => gameState == InGameState.Playing;
    public bool IsPreparePlay => gameState == InGameState.PreparePlay;
    public bool IsPause => gameState == InGameState.Pause;
    public bool IsIniting => gameState == InGameState.Init;
    public bool IsWaitSaveMe => gameState == InGameState.SaveMe;
    public bool IsFinished => gameState == InGameState.Finished;
    public bool IsGameover => gameState == InGameState.Gameover;
    public bool IsTeleporting => gameState == InGameState.Teleporting;
    public bool IsOnFinalPhase => IsGameover || IsFinished;

    static bool IsInFirstArea => fightingArenaData.arena_id == (int)ArenaType.Ad_01_TrainignCamp;

    static bool CanOfferStartItem =>
        !IsInFirstAreaFirstTime && InGameStartBySkillPopup.IsDue(StartBySkillGemCost, canUseFree: HasFreeStartItem);

    static bool HasFreeStartItem => !tutorialData.is_used_free_start_skill;

    bool TakesAim => IsIniting || IsPreparePlay || IsPlaying;

    /// <summary>Raised by every touch until <see cref="InitGame"/> accepts one.</summary>
    public void AddFirstActionListener(Action callback) => OnFirstActionListener.Add(callback);

    public void AddLevelCompletedListener(Action callback) => OnLevelCompletedListener.Add(callback);

    public void AddFailedListener(Action callback) => OnFailedListener.Add(callback);

    public void AddBackMenuPressedListener(Action callback) => OnBackMenuPressedListener.Add(callback);

    public void SetupMap(ArenaType arenaType, int levelId) => worldController.LoadWorld(arenaType, levelId);

    public void InitGame(bool useEnergy)
    {
        gameState = InGameState.Init;
        dataProcessor.InitData();
        ui.UpdateCoin(0);
        ui.UpdateScore(0);
        ShowGems();
        if (useEnergy)
            ui.ShowEnergyCost();
    }

    public void StartBattle(bool isFightVsFinalBoss, bool isMapFinalBoss)
    {
        (IsFightVsFinalBoss, IsMapFinalBoss) = (isFightVsFinalBoss, isMapFinalBoss);
        gameState = InGameState.PreparePlay;
        ResetLifeCount();
        Run(DoStartBattle());
        BackPressEvent.AddSwallowBackPressListener(OnPauseClicked);
    }

    /// <summary>Lays the next level out in place of the one just won.</summary>
    public void LoadNextBattle(FightingArenaData fightingArenaData, Action? finishedCallback)
    {
        gameState = InGameState.Loading;
        Run(DoLoadNextBattle(fightingArenaData, finishedCallback));
    }

    public void ShowReward(ArenaType arenaType, Action okCallback) => ui.ShowArenaRewardPopup(arenaType, okCallback);

    public void OnBackMenuPressed() => OnBackMenuPressedListener.Raise();

    protected override void OnStart()
    {
        Log.Write($"Time init InGame: {Clock.RealTime}");
        ResetLifeCount();
        input.AddBeginDragListener(OnHandPressed);
        input.AddDraggingListener(OnHandMove);
        input.AddFinishDragListener(worldController.OnHandRelease);
        ui.AddPauseClickedListener(OnPauseClicked);
        ui.AddBuffSkillListener(OnBuffSkill);

        worldController.AddGunCollideEnemyListener(OnGunCollideEnemy);
        worldController.AddGunCollideCoinListener(OnCannonCollideCoin);
        worldController.AddEnemyGetHitListener(OnEnemyGetHit);
        worldController.AddLevelPercentUpdate(OnLevelPercentUpdate);
        worldController.AddMapLevelCompletedListener(OnMapLevelCompleted);
        worldController.AddBossAppearListener(OnBossAppear);
        worldController.AddBossDestroyListener(OnBossDestroyed);
        worldController.AddBossHpUpdatedListener(ui.UpdateBossHpPercent);
        worldController.AddEnvironmentFreezeChange(ui.SetEnvironmentWarningFreeze);
        worldController.AddItemActivedListener(ui.OnItemActived);
        worldController.AddItemFinishedListener(ui.OnItemFinished);
        worldController.AddItemStateUpdatedListener(ui.UpdateItemState);
    }

    protected override void OnDestroy() => ReleaseBackKey();

    void ReleaseBackKey() => BackPressEvent.RemoveSwallowBackPressListener(OnPauseClicked);

    void ShowGems() => ui.UpdateGem(dataProcessor.totalGem);

    IEnumerable<Wait> DoStartBattle()
    {
        playedAnyGame.Value = true;
        worldController.PrepareBattle();
        yield return Wait.RealSeconds(HudDelay);

        ui.ShowStateUI(worldController.IsFightBossAtStart);
        isStartWithSkill = false;
        if (CanOfferStartItem)
            SuggestStartWithSkill();
        else
            Run(WaitToPlay(ItemType.I_99_None));
    }

    void SuggestStartWithSkill() =>
        ui.ShowSuggestSkillPopup(IsRewardedVideoAvailable, StartBySkillGemCost, HasFreeStartItem, item =>
        {
            isStartWithSkill = item != ItemType.I_99_None;
            if (isStartWithSkill)
                Log.Write($"Start with skill: {item}");
            ShowGems();
            Run(WaitToPlay(item));
        });

    IEnumerable<Wait> WaitToPlay(ItemType item)
    {
        if (item != ItemType.I_99_None)
        {
            Log.Write($"Gen start reward {Clock.GameTime}");
            worldController.GenBonusReward(item, StartItemHeight);
        }
        yield return Wait.RealSeconds(PlayDelay);
        gameState = InGameState.Playing;
        worldController.StartBattle(item);
    }

    IEnumerable<Wait> DoLoadNextBattle(FightingArenaData next, Action? finishedCallback)
    {
        yield return Wait.Frame;
        ui.HideStateUI();
        SetupMap((ArenaType)next.arena_id, next.level_id);
        yield return Wait.Frame;
        finishedCallback?.Invoke();
        gameState = InGameState.WaitFirstAction;
    }

    void OnHandPressed(int pointerId, Vector2 pos)
    {
        if (gameState == InGameState.WaitFirstAction)
            OnFirstActionListener.Raise();
        else if (TakesAim)
            worldController.OnHandPressed(pointerId, pos);
        else if (IsFinished)
            worldController.OnHandMove(pos);
    }

    void OnHandMove(int pointerId, Vector2 pos)
    {
        if (TakesAim)
            worldController.OnHandMove(pointerId, pos);
        else if (IsFinished)
            worldController.OnHandMove(pos);
    }

    void OnCannonCollideCoin(BallCoinType type)
    {
        dataProcessor.OnGetCoin(DataManager.ValueOfBallCoin((int)type));
        ui.UpdateCoin(dataProcessor.bonusCoin);
    }

    void OnEnemyGetHit(int score)
    {
        dataProcessor.OnGetScore(score);
        ui.UpdateScore(dataProcessor.score);
    }

    void OnLevelPercentUpdate(float percent)
    {
        dataProcessor.OnProgressUpdate(percent);
        ui.UpdateLevelPercent(percent);
    }

    void OnBossAppear() => ui.ChangeToBossFight(BossEntranceSeconds);

    void OnBuffSkill(ItemType item) => worldController.GenBonusReward(item, BuffItemHeight);
}
