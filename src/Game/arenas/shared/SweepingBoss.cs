using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>
/// A boss that sweeps from side to side and releases something once in most sweeps. At the end of a sweep it may
/// call its machines in or slam down; otherwise it turns round.
/// </summary>
public abstract class SweepingBoss : BaseBoss
{
    /// <summary>Seconds of a sweep before its release may fall due.</summary>
    protected const float EarliestRelease = 0.1f;

    const float FirstSweepShare = 0.75f;
    const float MachineGrowSeconds = 0.75f;

    /// <summary>It may slam.</summary>
    public bool canAttack;

    /// <summary>
    /// It calls its machines in, once, when its hp is below <see cref="hpWarningRatio"/> of the whole.
    /// </summary>
    public bool canGenMachine;

    public float hpWarningRatio = 0.75f;
    public BattleState battleState;

    /// <summary>Seconds to the next release; at or below 0 none is due.</summary>
    protected float timeRemainGenBall = -1;

    bool shownMachine;

    /// <summary>Drawn as a sweep begins, so that its slam can be announced before it ends.</summary>
    bool slamsAtTurn;
    float turnX;
    float sweepSpeed;

    public enum BattleState
    {
        Idle,
        MoveLeft,
        MoveRight,
        Attack,
        GenMachine,
    }

    protected bool CanShowMachineNow => canGenMachine && !shownMachine && hpPercent < hpWarningRatio;

    /// <summary>Whether a slam is announced by a second of shaking.</summary>
    protected virtual bool WindsUp => false;

    protected override bool IsOffStation => battleState == BattleState.Attack;

    protected override void UpdateOnBattle()
    {
        if (battleState == BattleState.Idle)
            DecideMoveFromCenter();
        if (slamsAtTurn)
            AnnounceSlam();
        if (timeRemainGenBall <= 0)
            return;
        timeRemainGenBall -= Clock.GameDelta;
        if (timeRemainGenBall <= 0)
            OnReleaseDue();
    }

    /// <summary>At the start of each sweep: sets <see cref="timeRemainGenBall"/>, or leaves the sweep empty.</summary>
    protected abstract void KickGenBall(float duration);

    protected abstract void OnReleaseDue();

    /// <summary>
    /// The usual <see cref="KickGenBall"/>: only with room in the budget, and when a draw in [-1, 1] is high enough.
    /// </summary>
    protected void KickGenBallAbove(float threshold, float duration)
    {
        if (randomAbs1 > threshold && !IsActingBallFull())
            timeRemainGenBall = ReleaseWait(duration);
    }

    /// <summary>The first ball always goes out, the second one time in two, the third one time in three.</summary>
    protected void GenBallBurst(int most)
    {
        for (var i = 1; i <= most; i++)
        {
            if (RandFloat01 <= 1f / i)
                GenBall();
        }
    }

    protected void DecideMoveFromCenter() => Sweep(toLeft: randomBool, SweepTime() * FirstSweepShare);

    protected virtual void MoveLeft(float duration) =>
        StartSweep(BattleState.MoveLeft, rangeMoveX.X, duration, OnReachLeft);

    protected virtual void MoveRight(float duration) =>
        StartSweep(BattleState.MoveRight, rangeMoveX.Y, duration, OnReachRight);

    protected virtual void OnReachLeft() => EndSweep(nextToLeft: false);

    protected virtual void OnReachRight() => EndSweep(nextToLeft: true);

    /// <summary>The local x at which a sweep towards this limit turns.</summary>
    protected virtual float TurnPoint(float limit) => limit;

    /// <summary>Just after it has turned round without a slam or a call for machines.</summary>
    protected virtual void OnTurned() { }

    protected virtual float DropTime() => Slam.DropTime(Node, size);

    protected virtual void Attack()
    {
        Node.KillTweens();
        battleState = BattleState.Attack;
        slamTell.Show(Node.X);
        var seconds = DropTime();
        Slam.Settle(floatMove, seconds);
        if (WindsUp)
            Slam.WindUp(Node.Parent!, auraCollect);
        Move(Slam.Drop(Node, size, seconds, WindsUp ? Slam.WindUpSeconds : 0).OnComplete(OnAttacked));
    }

    protected virtual void OnAttacked()
    {
        slamTell.Hide();
        PlayLandingSE();
        Move(Slam.LandAndRise(Node, appearPosition.Y).OnComplete(OnMoveBacked));
    }

    protected virtual void PlayLandingSE() => mAudio.OnAttack();

    protected virtual void OnMoveBacked()
    {
        floatMove.Enabled = true;
        Sweep(toLeft: Node.X > 0, SweepTime());
    }

    /// <summary>Goes to the middle, shakes, and lets its machines grow out to their parents' places.</summary>
    protected IEnumerable<Wait> ShowMachine()
    {
        battleState = BattleState.GenMachine;
        shownMachine = true;
        slamTell.Hide();
        yield return Wait.Frame;

        var seconds = SweepTime() / 2;
        Move(Node.LocalMoveX((rangeMoveX.X + rangeMoveX.Y) / 2, seconds).Ease(Ease.Linear));
        yield return Wait.GameSeconds(seconds);

        yield return Run(ShakeForMachines());
        if (!IsFighting)
            yield break;

        machines.ForEach(BringOut);
        yield return Wait.GameSeconds(MachineGrowSeconds);
        DecideMoveFromCenter();
    }

    void BringOut(BaseBallMachine machine)
    {
        machine.Node.SetActive(true);
        machine.Node.Scale = PopMotion.Speck;
        machine.Node.LocalMoveTo(Vector3.Zero, MachineGrowSeconds).Ease(Ease.InOutBack);
        machine.Node.ScaleTo(1, MachineGrowSeconds).Ease(Ease.InOutSine);
        PutToWork(machine);
    }

    float SweepTime() => moveDuration * (1 + 0.1f * randomAbs1);

    void Sweep(bool toLeft, float duration)
    {
        if (toLeft)
            MoveLeft(duration);
        else
            MoveRight(duration);
    }

    void StartSweep(BattleState direction, float limit, float duration, Action onReached)
    {
        battleState = direction;
        KickGenBall(duration);
        slamsAtTurn = canAttack && randomBool;
        turnX = TurnPoint(limit);
        sweepSpeed = MathF.Abs(turnX - Node.LocalX) / duration;
        Move(Node.LocalMoveX(turnX, duration).Ease(Ease.Linear).OnComplete(onReached));
    }

    // One that winds up shows its warning then. A call for machines takes the place of the slam.
    void AnnounceSlam()
    {
        if (CanShowMachineNow)
            slamTell.Hide();
        else if (!WindsUp && MathF.Abs(turnX - Node.LocalX) <= sweepSpeed * SlamTell.LeadSeconds)
            slamTell.Show(Node.Parent!.X + turnX);
    }

    void EndSweep(bool nextToLeft)
    {
        var slams = slamsAtTurn;
        slamsAtTurn = false;
        if (CanShowMachineNow)
        {
            Run(ShowMachine());
        }
        else if (slams)
        {
            Attack();
        }
        else
        {
            Sweep(nextToLeft, SweepTime());
            OnTurned();
        }
    }
}
