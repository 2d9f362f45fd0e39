using Mirkan.Common;
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>The enemy that drops balls, turn by turn, until it is shot down.</summary>
public partial class BaseBallMachine : BaseEnemy
{
    const float JustGenSeconds = 0.15f;

    // Progress is mostly damage and a little time, and only death makes it whole.
    const float TurnsShare = 0.2f;
    const float MostProgressAlive = 0.95f;

    public int m_id;

    /// <summary>It holds its next ball while this many of its own are in play, children of splits included.</summary>
    public int maxActingBall = 3;

    /// <summary>Switched on when the machine starts working.</summary>
    public List<BaseMovingActor> movingActors = [];

    public MachineBaseAudio mAudio = null!;
    public MachineState m_state;
    public BallMachineData masterData = null!;

    /// <summary>Sets its balls' hue scale and the worth of its own coins.</summary>
    public int stageMaxHardness = 1000;

    /// <summary>The turn timer runs twice as fast while none of its balls is in play.</summary>
    public bool fastCountTimeWhenNonBall;

    public float V_Start_Y = 1.8f;
    public float V_Start_X_Range = 3;

    protected readonly Listeners<int> OnEnemyGetHitListener = new();
    protected readonly Listeners<int> OnBallDestroyListener = new();
    protected readonly Listeners<BaseBallMachine, MachineLifeEvent> OnLifeStateUpdateListener = new();
    protected readonly Listeners OnDestroyListener = new();
    protected readonly List<BaseBall> actingBalls = [];
    protected MachineState savedState;
    protected int turnId;
    protected BallMachineTurnData currentTurnData = null!;
    protected float timeWait;
    protected float timeWaitTarget;

    public enum MachineState
    {
        Idle,
        Starting,
        Working,
        OnFreeze,
        Destroyed,
        OnSleep,
    }

    public enum MachineLifeEvent
    {
        HpUpdate,
        Genball,
        DestroyOrSleep,
    }

    public int mId => m_id;

    public bool IsFreezing => m_state == MachineState.OnFreeze;

    public bool IsWorking => m_state == MachineState.Working;

    public bool IsSleeping => m_state == MachineState.OnSleep;

    /// <summary>Shot down; the scene object lives on, and the survival mode brings it back.</summary>
    public new bool IsDestroyed => m_state == MachineState.Destroyed;

    public bool IsFinished => IsDestroyed || IsSleeping;

    public bool IsExistBall => actingBalls.Count > 0;

    public bool IsExistRewardBall => actingBalls.Exists(static ball => ball is ItemBall);

    public Vector3 centerPos => (hitScale?.Node ?? Node).Position;

    public virtual float percentCompleted => IsFinished
        ? 1
        : TurnsShare * MathF.Min(Math.Max(turnId + 1, 1) / (float)masterData.nTurn, MostProgressAlive)
            + (1 - TurnsShare) * MathF.Min(1 - hp / masterData.hardness, MostProgressAlive);

    public virtual bool IsGenComleted => turnId >= masterData.nTurn;

    public virtual bool IsHaveChild => false;

    public virtual bool CanGenBonusBall => IsWorking || IsFreezing;

    public virtual bool IsOnBattle => IsWorking || IsFreezing;

    public virtual bool IsJustGenBall => timeWait < JustGenSeconds;

    public virtual bool CanFire => false;

    public override bool CanDestroyByShield => false;

    protected static float randomAbs1 => URandUtils.R_Abs1;

    protected static float rand01 => URandUtils.R_0_1;

    /// <summary>The turn's wait is over and there is room for its ball.</summary>
    protected bool IsBallDue => timeWait >= timeWaitTarget && actingBalls.Count < maxActingBall;

    public override bool IsDangerous() => IsWorking || IsFreezing;

    public virtual void AddEnemyGetHitListener(Action<int> callback) => OnEnemyGetHitListener.Add(callback);

    public virtual void AddBallDestroyListener(Action<int> callback) => OnBallDestroyListener.Add(callback);

    public virtual void AddLifeStateUpdateListener(Action<BaseBallMachine, MachineLifeEvent> callback) =>
        OnLifeStateUpdateListener.Add(callback);

    public virtual void AddDestroyListener(Action callback) => OnDestroyListener.Add(callback);

    public virtual void SetupData(BallMachineData pData, int stageMaxHardness)
    {
        masterData = pData;
        this.stageMaxHardness = stageMaxHardness;
        Refill(resetTurn: true);
    }

    /// <summary>Hardens the balls of the last turn, which is the one that repeats.</summary>
    public virtual void IncreasePower(int hardnessUp) => masterData.IncreasePowerLastTurn(hardnessUp);

    /// <summary>Makes it whole and visible again; the caller sets it to work.</summary>
    public virtual void Revive(bool resetTurn)
    {
        // Its death ends by switching it off, which a quick revival would otherwise still have coming.
        StopRoutines();
        Refill(resetTurn);
        foreach (var renderer in m_renderers)
            renderer.Enabled = true;
        hitScale.Node.SetActive(true);
        UpdateHpRenderer();
    }

    public void StartAppear() => AssignState(MachineState.Starting);

    public virtual void StartWorking()
    {
        AssignState(MachineState.Working);
        foreach (var actor in movingActors)
            actor.Enabled = true;
        turnId = -1;
        ProcessNextTurn(callbackGenBallEvent: true);
    }

    public virtual void ChangeToSleepMode()
    {
        m_state = MachineState.OnSleep;
        OnLifeStateUpdateListener.Raise(this, MachineLifeEvent.DestroyOrSleep);
    }

    public override void StartFreeze()
    {
        actingBalls.StartFreeze();
        // A second freeze must not save the freeze as the state to return to.
        if (!IsOnBattle || IsFreezing)
            return;

        savedState = m_state;
        m_state = MachineState.OnFreeze;
    }

    public override void StopFreeze()
    {
        actingBalls.StopFreeze();
        if (IsFreezing)
            m_state = savedState;
    }

    public virtual void GenRandomRewardBall(ItemType type) => GenRandomRewardBall(type, Node.Position);

    /// <summary>Does nothing while one of its item balls is in play.</summary>
    public virtual void GenRandomRewardBall(ItemType type, Vector3 pos)
    {
        if (!IsExistRewardBall)
            Launch(ItemBall.Take(type, pos, stageMaxHardness));
    }

    public virtual void DestroyAllActingBall() => actingBalls.DestroyAll();

    protected override void OnFrame() => UpdateState();

    protected virtual void UpdateState()
    {
        if (IsWorking)
            UpdateWorking();
    }

    protected virtual void UpdateWorking()
    {
        timeWait += Clock.GameDelta * (fastCountTimeWhenNonBall && !IsExistBall ? 2 : 1);
        if (!IsBallDue)
            return;

        GenBall(currentTurnData, Node.Position);
        ProcessNextTurn(callbackGenBallEvent: true);
    }

    protected virtual void ProcessNextTurn(bool callbackGenBallEvent)
    {
        currentTurnData = masterData.GetTurnData(++turnId);
        RestartTurnTimer(spread: 0.2f);
        if (turnId > 0 && callbackGenBallEvent)
            OnLifeStateUpdateListener.Raise(this, MachineLifeEvent.Genball);
    }

    protected virtual void GenBall(BallMachineTurnData turnData, Vector3 position)
    {
        var data = new BaseBall.BaseBallOnStageData
        {
            type = (BallType)turnData.ball_type,
            start_hardness = Chance.Range(turnData.ball_hardness.x, turnData.ball_hardness.y + 1),
            size = (BallSizeType)Chance.Range(turnData.ball_size.x, turnData.ball_size.y + 1),
            hardness_max_on_stage = stageMaxHardness,
        };
        Launch(BaseBall.Take(data, position));
    }

    public virtual void Fire() { }

    protected virtual void OnBallGetHit(int score) => OnEnemyGetHitListener.Raise(score);

    protected virtual void OnBallDestroyed(BaseBall pBall, int hardness)
    {
        OnBallDestroyListener.Raise(hardness);
        actingBalls.Remove(pBall);
    }

    protected virtual void OnNewBallCreated(BaseBall pBall) => actingBalls.Add(pBall);

    protected virtual Vector2 V_Start() => new(Chance.Range(-V_Start_X_Range, V_Start_X_Range), V_Start_Y);

    void Launch(BaseBall? ball)
    {
        if (ball is null)
            return;

        mAudio.OnReleaseBall();
        ball.StartLife(V_Start(), OnBallGetHit, OnBallDestroyed, OnNewBallCreated);
        actingBalls.Add(ball);
        if (IsFreezing)
            ball.StartFreeze();
    }

    void AssignState(MachineState state)
    {
        if (IsFreezing)
            savedState = state;
        else
            m_state = state;
    }

    void Refill(bool resetTurn)
    {
        hp = masterData.hardness;
        if (resetTurn)
            (turnId, currentTurnData) = (0, masterData.GetTurnData(0));
        RestartTurnTimer(spread: 0.4f);
    }

    void RestartTurnTimer(float spread)
    {
        timeWait = 0;
        timeWaitTarget = currentTurnData.time_wait * Chance.Range(1 - spread, 1 + spread);
    }
}
