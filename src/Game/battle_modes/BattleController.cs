/*
 * Takes a story or survival battle from its start to open play and routes what happens in it, with
 * gameState deciding what a touch does. InitListener joins input, World and Ui; ResetTally clears
 * the count; BeginBattle then runs DoStartBattle, which goes on to WaitToPlay either directly or
 * through the answer to a start item offer. During the battle, World reports hits and coins here,
 * dataProcessor adds them up, and Ui is handed the new totals. The back key acts as the pause
 * button from BeginBattle until ReleaseBackKey.
 */
using Mirkan.DeviceInput;
using Mirkan.Scene;
using Quendra.Data;
using Quix.AdsUtils;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>
/// The course that a story battle and a survival run share: the start, the touches, the tally, pause and revive. Its
/// waits are on real time, since it stops the game for a pause, a revive offer and a loss.
/// </summary>
public abstract partial class BattleController : BaseSceneController
{
    public const int SaveMeGemCost = 10;
    public const int StartBySkillGemCost = 10;

    const float HudDelay = 0.25f;
    const float PlayDelay = 0.5f;

    /// <summary>World units above the cannon.</summary>
    const float StartItemHeight = 3.5f;

    /// <summary>
    /// Starts as Loading, the enum's first value, in which touches are ignored.
    /// </summary>
    public InGameState gameState;
    public required InGameDataProcessor dataProcessor;
    public required InGameInput input;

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

    public static UserPlayTrackingData playTrackingData => DataManager.playTrackingData;
    public static bool IsRewardedVideoAvailable => AdsManager.IsRewardedVideoAvailable;

    public bool IsPlaying => gameState == InGameState.Playing;
    public bool IsPreparePlay => gameState == InGameState.PreparePlay;
    public bool IsPause => gameState == InGameState.Pause;
    public bool IsIniting => gameState == InGameState.Init;
    public bool IsWaitSaveMe => gameState == InGameState.SaveMe;
    public bool IsFinished => gameState == InGameState.Finished;
    public bool IsGameover => gameState == InGameState.Gameover;
    public bool IsOnFinalPhase => IsGameover || IsFinished;

    protected abstract WorldFacade World { get; }

    protected abstract BattleUI Ui { get; }

    protected virtual bool HasFreeStartItem => false;

    protected virtual bool CanOfferStartItem => InGameStartBySkillPopup.IsDue(StartBySkillGemCost, HasFreeStartItem);

    /// <summary>
    /// Touches steer the cannon even before play opens, in Init and PreparePlay, so the player can
    /// take position during the start delays. In Pause, SaveMe and Gameover, presses and moves are
    /// dropped.
    /// </summary>
    bool TakesAim => IsIniting || IsPreparePlay || IsPlaying;

    /// <summary>A press while the battle waits to begin.</summary>
    public abstract void OnFirstAction();

    public abstract void OnBackMenuPressed();

    /// <summary>After an offer that may have been paid for.</summary>
    protected virtual void OnGemsChanged() { }

    /// <summary>
    /// World and Ui must be ready before this call, because method groups such as
    /// World.OnHandRelease bind to the object found now. Releases go straight to World without a
    /// look at gameState, so a finger lifted during a pause is still reported.
    /// </summary>
    protected void InitListener()
    {
        input.AddBeginDragListener(OnHandPressed);
        input.AddDraggingListener(OnHandMove);
        input.AddFinishDragListener(World.OnHandRelease);
        World.AddGunCollideEnemyListener(OnGunCollideEnemy);
        World.AddGunCollideCoinListener(OnCannonCollideCoin);
        World.AddEnemyGetHitListener(OnEnemyGetHit);
        World.AddEnvironmentFreezeChange(Ui.SetEnvironmentWarningFreeze);
        World.AddItemActivedListener(Ui.OnItemActived);
        World.AddItemFinishedListener(Ui.OnItemFinished);
        World.AddItemStateUpdatedListener(Ui.UpdateItemState);
        Ui.AddPauseClickedListener(OnPauseClicked);
    }

    protected void ResetTally()
    {
        // The tally is renewed before play, and the zeros are sent by hand because the display
        // changes only when it is told to.
        gameState = InGameState.Init;
        dataProcessor.InitData();
        Ui.UpdateCoin(0);
        Ui.UpdateScore(0);
    }

    protected void BeginBattle()
    {
        // The state leaves WaitFirstAction here, so a further press aims and does not call
        // OnFirstAction again.
        gameState = InGameState.PreparePlay;
        Run(DoStartBattle());
        BackPressEvent.AddSwallowBackPressListener(OnPauseClicked);
    }

    protected void SummaryCoin()
    {
        dataProcessor.Summary();
        Log.Write($"Summary Coin, nCoin = {DataManager.nCoin}");
    }

    /// <summary>
    /// Reads the choice made for the current battle, so it has to be called before the next
    /// DoStartBattle clears it.
    /// </summary>
    protected void UpdateStartWithSkillTrackingData(bool isLose) =>
        InGameStartBySkillPopup.NoteBattle(isLose, isStartWithSkill);

    /// <summary>
    /// The back key listener is registered outside this scene object, so it is taken off when the
    /// controller goes; otherwise a back press could still reach a destroyed battle.
    /// </summary>
    protected override void OnDestroy() => ReleaseBackKey();

    protected void ReleaseBackKey() => BackPressEvent.RemoveSwallowBackPressListener(OnPauseClicked);

    IEnumerable<Wait> DoStartBattle()
    {
        World.PrepareBattle();
        yield return Wait.RealSeconds(HudDelay);

        Ui.ShowStateUI(World.IsFightBossAtStart);
        // Cleared for each battle, since no offer may follow and the last battle's choice would
        // then be counted again.
        isStartWithSkill = false;
        if (CanOfferStartItem)
            SuggestStartWithSkill();
        else
            Run(WaitToPlay(ItemType.I_99_None));
    }

    /// <summary>
    /// The battle stays in PreparePlay until the pop-up answers. A refusal arrives as I_99_None and
    /// still leads to WaitToPlay, so the callback must come in every case or play never opens.
    /// </summary>
    void SuggestStartWithSkill() =>
        Ui.ShowSuggestSkillPopup(IsRewardedVideoAvailable, StartBySkillGemCost, HasFreeStartItem, item =>
        {
            isStartWithSkill = item != ItemType.I_99_None;
            if (isStartWithSkill)
                Log.Write($"Start with skill: {item}");
            OnGemsChanged();
            Run(WaitToPlay(item));
        });

    IEnumerable<Wait> WaitToPlay(ItemType item)
    {
        // A chosen item is dropped before the delay, which gives it 0.5 real seconds on the field
        // before play opens. Without an offer, play opens about 0.25 + 0.5 = 0.75 real seconds
        // after DoStartBattle begins.
        if (item != ItemType.I_99_None)
        {
            Log.Write($"Gen start reward {Clock.GameTime}");
            World.GenBonusReward(item, StartItemHeight);
        }

        yield return Wait.RealSeconds(PlayDelay);
        // Set before StartBattle, so that code run by that call already finds IsPlaying true.
        gameState = InGameState.Playing;
        World.StartBattle(item);
    }

    void OnHandPressed(int pointerId, Vector2 pos)
    {
        if (gameState == InGameState.WaitFirstAction)
            OnFirstAction();
        else if (TakesAim)
            World.OnHandPressed(pointerId, pos);
        else if (IsFinished)
            World.OnHandMove(pos);
    }

    void OnHandMove(int pointerId, Vector2 pos)
    {
        if (TakesAim)
            World.OnHandMove(pointerId, pos);
        else if (IsFinished)
            World.OnHandMove(pos);
    }

    void OnCannonCollideCoin(BallCoinType type)
    {
        // The coin's kind is turned into its worth first. The display then gets the battle's whole
        // sum from the processor, not the worth of this one coin.
        dataProcessor.OnGetCoin(DataManager.ValueOfBallCoin((int)type));
        Ui.UpdateCoin(dataProcessor.bonusCoin);
    }

    void OnEnemyGetHit(int score)
    {
        dataProcessor.OnGetScore(score);
        Ui.UpdateScore(dataProcessor.score);
    }
}
