/*
 * Runs two timers in each working frame, one for balls and one for slams, tied together by
 * battleState. A slam passes from Attack through OnAttacked to OnMoveBacked, which restores the
 * movers, returns to Idle and sets the next rest. Balls that fall due meanwhile wait in AfterSlam.
 * Letting one go clears isLastActionIsAttack, without which no further slam is chosen.
 */
using Mirkan.Common;
using Quendra.Data;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Arenas;

/// <summary>A sparkling machine that may slam down, but never twice without a ball in between.</summary>
public sealed class Arena07Machine : BaseBallMachine
{
    // The drop begins just before the shaking ends.
    const float ShakeSeconds = 1.5f;
    const float DropDelay = 1.25f;

    const float CircleFadeSeconds = 0.25f;
    const float HideDelay = 0.15f;

    public Particles auraCollect = null!;
    public Particles kirakira = null!;

    /// <summary>Sparkles a second, at rest and during a slam.</summary>
    public IntRange kiraRange = new(8, 60);

    /// <summary>It holds a sprite, the flash of the burst.</summary>
    public Particles destroyEffect = null!;

    /// <summary>Seconds between two thoughts of slamming, give or take.</summary>
    public float idleDuration = 2.4f;

    /// <summary>The height of its centre when it stands on the ground. It rises back to its parent's.</summary>
    public float size = 0.5f;

    public bool canAttack;
    public LightingEffActor attackEff = null!;
    public SlamTell slamTell = null!;
    public BattleState battleState;

    SpriteRenderer? _destroyEffectCircle;
    float timeIdleRemain;
    bool isLastActionIsAttack;

    public enum BattleState
    {
        Idle,
        Attack,
    }

    SpriteRenderer destroyEffectCircle =>
        _destroyEffectCircle ??= destroyEffect.Node.AllBelow<SpriteRenderer>().First();

    public override void StartWorking()
    {
        base.StartWorking();
        // With randomAbs1 from -1 to 1, the first thought comes after 0.6 to 5.4 seconds. The
        // result must stay above 0, because UpdateControlAttack ignores a spent timer.
        timeIdleRemain = idleDuration * (1.25f + randomAbs1);
    }

    /// <summary>
    /// A reward waits out a slam as well, but does not count as the ball that allows the next one.
    /// </summary>
    public override void GenRandomRewardBall(ItemType type) => Run(AfterSlam(() => base.GenRandomRewardBall(type)));

    protected override void UpdateWorking()
    {
        UpdateControlGenBall();
        UpdateControlAttack();
    }

    protected override IEnumerable<Wait> DoDestroyEff()
    {
        slamTell.Hide();
        yield return Wait.Frame;
        ShakeWorldByDestroyEff();
        mAudio.DoExplodeTurn();
        mAudio.DoExplodeTurn();
        kirakira.Loop = false;
        // Taken off the machine's node but kept in place, the burst no longer follows that node.
        destroyEffect.Node.SetParent(Node.Parent!, keepWorldPosition: true);
        destroyEffect.Node.SetActive(true);
        destroyEffect.Play();
        // The fade outlasts HideDelay, so the flash still covers the machine as it vanishes: after
        // 0.15 of 0.25 seconds, InQuad has taken 0.6 squared, or 36%, of its alpha.
        destroyEffectCircle.FadeTo(0, CircleFadeSeconds).Ease(Ease.InQuad);
        yield return Wait.GameSeconds(HideDelay);

        HideRenderer();
        while (destroyEffect.IsPlaying)
            yield return Wait.Frame;
        destroyEffect.Node.SetActive(false);
        Node.SetActive(false);
    }

    void UpdateControlGenBall()
    {
        timeWait += Clock.GameDelta;
        if (!IsBallDue)
            return;

        // The turn's data is handed over before the next turn is processed, so a ball held back by
        // a slam still uses its own.
        Run(DoGenBall(currentTurnData));
        ProcessNextTurn(callbackGenBallEvent: true);
    }

    IEnumerable<Wait> DoGenBall(BallMachineTurnData turnData) => AfterSlam(() =>
    {
        isLastActionIsAttack = false;
        GenBall(turnData, Node.Position);
    });

    // A ball let go on the ground would roll into a cannon that has just stepped aside.
    IEnumerable<Wait> AfterSlam(Action release)
    {
        while (battleState == BattleState.Attack)
            yield return Wait.Frame;

        // The battle may have ended during the wait, and then the ball is dropped from the plan.
        if (IsOnBattle)
            release();
    }

    void UpdateControlAttack()
    {
        // The timer stays spent throughout a slam, until OnMoveBacked calls Rest, so a second slam
        // cannot start inside the first.
        if (!canAttack || timeIdleRemain <= 0)
            return;

        timeIdleRemain -= Clock.GameDelta;
        if (timeIdleRemain > 0)
            return;

        if (URandUtils.R_Bool && !isLastActionIsAttack)
            Attack();
        else
            Rest();
    }

    void Attack()
    {
        Node.KillTweens();
        battleState = BattleState.Attack;
        isLastActionIsAttack = true;
        slamTell.Show(Node.X);
        attackEff.TurnOn();
        SetKiraEmissionRate(kiraRange.y);

        var seconds = Slam.DropTime(Node, size);
        // OnMoveBacked undoes this by enabling and starting the same actors.
        foreach (var actor in movingActors)
        {
            actor.StopMove();
            Slam.Settle(actor, seconds);
        }

        Slam.Drop(Node, size, seconds, DropDelay).OnComplete(OnAttacked);
        // The shake works on the parent and the drop on the node itself, so the two can overlap
        // from 1.25 to 1.5 seconds without fighting over one position.
        Slam.WindUp(Node.Parent!, auraCollect, ShakeSeconds);
    }

    void OnAttacked()
    {
        slamTell.Hide();
        if (IsFinished)
            return;

        mAudio.OnAttack();
        Slam.LandAndRise(Node, Node.Parent!.Y).OnComplete(OnMoveBacked);
    }

    void OnMoveBacked()
    {
        foreach (var actor in movingActors)
        {
            actor.Enabled = true;
            actor.StartMove();
        }

        attackEff.TurnOffLighting();
        SetKiraEmissionRate(kiraRange.x);
        battleState = BattleState.Idle;
        Rest();
    }

    /// <summary>
    /// At 2.4 seconds this gives 1.56 to 3.24.
    /// </summary>
    void Rest() => timeIdleRemain = idleDuration * (1 + 0.35f * randomAbs1);

    void SetKiraEmissionRate(float rateValue) => kirakira.Rate = rateValue;
}
