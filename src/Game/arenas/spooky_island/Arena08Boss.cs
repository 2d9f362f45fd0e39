using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>
/// The boss that never walks. After each pause it slams, sprays, calls its ghosts or jumps to another portal, and
/// drops balls on a timer of their own. Its parent carries its place on the field.
/// </summary>
public sealed partial class Arena08Boss : BaseBoss
{
    const float SlamChance = 0.35f;
    const float FireChance = 0.5f;
    const float IdleSpread = 0.25f;
    const float ChargeSeconds = 0.35f;
    const float ChargeShareOfMove = 0.35f;
    const float RecoilSeconds = 0.45f;
    const float ReleaseShareOfPause = 0.45f;

    public float probabilityTeleport = 0.6f;
    public BossShield shield = new();

    /// <summary>The gun fires only while hp and shield together are below this.</summary>
    public float thresholdHpFire = 1500;

    public float idleDuration = 1.5f;
    public float genBallTurnDuration = 5;
    public bool canAttack;
    public Arena07Gun? gun;
    public BattleState battleState;

    float timeRemainGenBall = -1;
    float timeRemainIdle = -1;
    float yBeforeAttack = 6;
    bool lastActionIsAttack;

    /// <summary>Drawn as a pause begins, so that its slam can be announced before it ends.</summary>
    bool slamsAfterPause;

    public enum BattleState
    {
        Idle = 0,
        Teleporting = 2,
        Attack = 3,
        Fire = 4,
        GenMachine = 5,
    }

    public bool IsIdle => battleState == BattleState.Idle;

    protected override bool IsOffStation => battleState is not (BattleState.Idle or BattleState.Fire);

    protected override BossShield Shield => shield;

    Node Carrier => Node.Parent!;

    protected override void UpdateOnBattle()
    {
        if (IsIdle)
            UpdateIdle();
        if (timeRemainGenBall > 0 && (timeRemainGenBall -= Clock.GameDelta) <= 0)
            Run(DoGenBall());
    }

    protected override void StopActingComponent()
    {
        base.StopActingComponent();
        gun?.DestroyAllBullet();
    }

    void StartIdleState()
    {
        battleState = BattleState.Idle;
        timeRemainIdle = idleDuration * (1 + IdleSpread * randomAbs1);
        slamsAfterPause = canAttack && RandFloat01 <= SlamChance && !lastActionIsAttack;
    }

    void UpdateIdle()
    {
        timeRemainIdle -= Clock.GameDelta;

        // The call for its ghosts takes the place of the slam.
        if (CanShowMachineNow)
            slamTell.Hide();
        else if (slamsAfterPause && timeRemainIdle <= SlamTell.LeadSeconds)
            slamTell.Show(Carrier.X);

        if (timeRemainIdle <= 0)
            DecideActionFromIdle();
    }

    void KickGenBall() => timeRemainGenBall = ReleaseWait(genBallTurnDuration);

    void DecideActionFromIdle()
    {
        // A shake that a freeze held back would otherwise pin the boss to the place it is about to leave.
        moveTween.Complete();
        if (CanShowMachineNow)
        {
            Run(ShowMachine());
            lastActionIsAttack = false;
        }
        else if (slamsAfterPause)
        {
            Attack();
        }
        else if (gun is not null && RandFloat01 <= FireChance ? DecideFire() : DecideTeleport())
        {
            lastActionIsAttack = false;
        }
        else
        {
            StartIdleState();
        }
    }

    IEnumerable<Wait> DoGenBall()
    {
        while (!IsIdle && IsActingBallFull())
            yield return Wait.Frame;
        yield return Wait.GameSeconds(ReleaseShareOfPause * timeRemainIdle);
        if (IsFighting && IsIdle)
            GenBall();
        KickGenBall();
    }

    bool DecideFire()
    {
        if (gun is null || hp + shield.extraHp >= thresholdHpFire)
            return false;
        Run(DoFire(gun));
        return true;
    }

    IEnumerable<Wait> DoFire(Arena07Gun weapon)
    {
        battleState = BattleState.Fire;
        weapon.PrepareFire();
        yield return Wait.GameSeconds(RandFloat01 * ChargeShareOfMove * moveDuration + ChargeSeconds);
        if (IsFighting)
        {
            weapon.Fire();
            mAudio.OnFire();
        }

        yield return Wait.GameSeconds(RecoilSeconds);
        StartIdleState();
    }

    void Attack()
    {
        lastActionIsAttack = true;
        Node.KillTweens();
        battleState = BattleState.Attack;
        yBeforeAttack = Carrier.Y;
        var seconds = Slam.DropTime(Carrier, size);
        Slam.Settle(floatMove, seconds);
        auraCollect?.Play();
        Move(Slam.Drop(Carrier, size, seconds, delay: 0).OnComplete(OnAttacked));
    }

    void OnAttacked()
    {
        slamTell.Hide();
        mAudio.OnAttack();
        Move(Slam.LandAndRise(Carrier, yBeforeAttack).OnComplete(OnMoveBacked));
    }

    void OnMoveBacked()
    {
        floatMove.Enabled = true;
        StartIdleState();
    }
}
