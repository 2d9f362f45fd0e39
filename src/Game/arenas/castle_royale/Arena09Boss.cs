using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Arenas;

/// <summary>A boss that slides sideways, stops, and throws balls or magic with one hand or with both in turn.</summary>
public class Arena09Boss : BaseBoss
{
    protected const float FirstThrowSeconds = 1;
    protected const float MagicGlowDelay = 0.45f;

    // A throw's speeds: the first as a share of the boss's launch speed, the others as shares of the way down.
    const float BallSpeedShare = 0.5f;
    const float AcrossShare = 0.72f;
    const float PairSpread = 0.35f;
    const float FanSpread = 0.25f;

    /// <summary>Held only: every hit goes to the boss's own hp.</summary>
    public EnemyShield? shield;

    public int nBulletMax = 2;

    /// <summary>Above 0 the entrance shows a shield bar, which nothing ever lowers.</summary>
    public float extraHp = 1500;

    public MoveHorizontal moveHorizontal = null!;
    public Arena09BulletPool? bulletPool;

    /// <summary>For one hand; when both throw, each has half of it.</summary>
    public int nBallMaxOfOneTurn = 2;

    public Arena09Hand leftHand = null!;
    public Arena09Hand rightHand = null!;
    public float genBallTurnDuration = 5;
    public float bothHandAttackProbability = 0.5f;
    public float magicBallProbability = 0.5f;
    public BattleState battleState;

    /// <summary>Seconds to the next throw; at or below 0 none is due.</summary>
    protected float timeRemainGenBall = -1;

    protected bool onWaitingGenBonusBall;
    protected ItemType bonusBallType;

    public enum BattleState
    {
        Idle = 0,
        Moving = 1,
        Attack = 2,
        GenMachine = 6,
    }

    /// <summary>A new draw each time. An item ball is never the first release and never follows another.</summary>
    public bool CanGenBonusBall => lastBalls is [.., GenBallType.NormalBall] && RandFloat01 <= probabilityBonusBall;

    public override void Appear(float delay)
    {
        base.Appear(delay);
        if (extraHp > 0)
            OnBossHpUpdateListener.Raise(1, 0);
    }

    /// <summary>Only notes the request, for <see cref="CheckWaitingGenBonusBall"/>: balls leave from a hand.</summary>
    public override void GenRandomRewardBall(ItemType type) => (bonusBallType, onWaitingGenBonusBall) = (type, true);

    /// <summary>The plain entrance, without a shield bar.</summary>
    protected void ComeDown(float delay) => base.Appear(delay);

    protected override void UpdateStartTing()
    {
        timeRemainGenBall = FirstThrowSeconds;
        base.UpdateStartTing();
    }

    // After a freeze that outlasted the whole entrance, no frame of it has set the timer.
    protected override void SetStateStarting()
    {
        timeRemainGenBall = FirstThrowSeconds;
        base.SetStateStarting();
    }

    protected override void UpdateOnBattle()
    {
        if (battleState == BattleState.Idle)
            DecideMoveFromCenter();
        UpdateControlGenBall();
    }

    protected override void StopActingComponent()
    {
        base.StopActingComponent();
        moveHorizontal.StopMove();
        bulletPool?.DestroyAllBullet();
    }

    protected virtual void UpdateControlGenBall()
    {
        if (timeRemainGenBall > 0 && (timeRemainGenBall -= Clock.GameDelta) <= 0)
            DecideGenBall();
    }

    protected virtual void KickGenBall(float duration) => timeRemainGenBall = ReleaseWait(duration);

    protected virtual void DecideMoveFromCenter()
    {
        battleState = BattleState.Moving;
        moveHorizontal.StartMove();
    }

    protected virtual void DecideGenBall()
    {
        moveHorizontal.StopMove();
        battleState = BattleState.Attack;
        var magicBall = RandFloat01 < magicBallProbability || IsActingBallFull();
        if (RandFloat01 < bothHandAttackProbability)
            DoAttackBothHand(magicBall);
        else
            DoAttackOneHand(magicBall);
    }

    protected virtual void DoAttackBothHand(bool magicBall)
    {
        var (first, second) = randomBool ? (leftHand, rightHand) : (rightHand, leftHand);
        Run(DoAttackBothHand(first, second, magicBall));
    }

    protected virtual IEnumerable<Wait> DoAttackBothHand(Arena09Hand firstHand, Arena09Hand secondHand, bool magicBall)
    {
        yield return Wait.Frame;
        Throw(firstHand, magicBall, nBallMaxOfOneTurn / 2, endsAttack: false);
        yield return Wait.GameSeconds(firstHand.prepareWaitDuration);
        if (!IsDestroyed)
            Throw(secondHand, magicBall, nBallMaxOfOneTurn / 2, endsAttack: true);
    }

    protected virtual void DoAttackOneHand(bool magicBall) =>
        Throw(randomBool ? leftHand : rightHand, magicBall, nBallMaxOfOneTurn, endsAttack: true);

    /// <summary>A hand throws across the field: the left one to the right.</summary>
    protected virtual void OnHandThrowReachTime(bool isMagicBall, int nBall, Vector2 pos, bool inertialLeft)
    {
        var speed = (isMagicBall ? 1 : BallSpeedShare) * MathF.Abs(V_Start_Y);
        var across = inertialLeft ? AcrossShare : -AcrossShare;
        for (var i = 0; i < nBall; i++)
        {
            var spread = nBall switch
            {
                1 => 0,
                2 => i == 0 ? PairSpread : -PairSpread,
                _ => Maths.Lerp(-FanSpread, FanSpread, i / (nBall - 1f)),
            };
            DoGen(pos, speed * new Vector2(across + spread, -1), isMagicBall, !isMagicBall && CanGenBonusBall);
        }
    }

    protected virtual void DoGen(Vector2 pos, Vector2 vStart, bool isMagicBall, bool genBonus)
    {
        if (!IsOnBattle && !IsFreezeOnBattle)
            return;
        if (isMagicBall)
            GenMagicBall(pos, vStart);
        else if (genBonus)
            DecideReleaseBonusBall(new(pos, 0), vStart);
        else
            GenBall(new(pos, 0), vStart, genBonusBall: false);
    }

    protected virtual void DecideReleaseBonusBall(Vector3 pos, Vector2 vStart) =>
        DoGenRandomRewardBall(WorldConst.Item.GenRandomItem(), pos, vStart);

    protected virtual void GenMagicBall(Vector2 pos, Vector2 vStart) => bulletPool?.Shoot(pos, vStart);

    protected virtual void CheckWaitingGenBonusBall(Vector2 pos, Vector2 vStart)
    {
        if (!onWaitingGenBonusBall)
            return;
        DoGenRandomRewardBall(bonusBallType, new(pos, 0), vStart);
        onWaitingGenBonusBall = false;
    }

    void Throw(Arena09Hand hand, bool magicBall, int most, bool endsAttack)
    {
        if (magicBall)
            hand.TurnOnMagic(MagicGlowDelay);
        hand.ThrowBall(() =>
        {
            OnHandThrowReachTime(magicBall, Chance.Range(1, most + 1), hand.firePosition.XY(), hand == leftHand);
            if (!endsAttack)
                return;
            battleState = BattleState.Idle;
            KickGenBall(genBallTurnDuration);
        });
    }
}
