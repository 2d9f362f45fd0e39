/*
 * Runs the boss's fight as a cycle over battleState. KickMove splits the body, UpdateBattleMoving
 * polls it for the merge, and DoCollectAura waits out mergeDuration before choosing ReleaseBalls
 * or, if canAttack is set, DoAttack on a coin toss. Both end in KickMove, which starts the next
 * flight. Each wait is followed by a check of IsFighting where the cycle would go on, so it stops
 * when the fight does.
 */
using Mirkan.Common;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Arenas;

/// <summary>
/// The bat king. He flies as two clones, and where they meet he releases balls or slams down. His machines, which
/// must be hidden <see cref="Arena02Machine"/>s, come out once he is half beaten.
/// </summary>
public sealed class Arena02Boss01 : BaseBoss
{
    const float ShowMachineBelow = 0.5f;
    const float MachineGrowSeconds = 0.5f;

    public SplittingBody body = null!;
    public bool canAttack;

    /// <summary>The part that drops in a slam.</summary>
    public Node attackRoot = null!;

    /// <summary>The most balls of one merge.</summary>
    public int maxBallGen = 1;

    public BattleState battleState;

    bool shownMachine;

    public enum BattleState
    {
        Idle,
        Moving,
        Merge,
        OnMain,
        OnAttack,
    }

    public override Vector3 DestroyCenterPos => attackRoot.Position;

    public override void GenRandomRewardBall(ItemType type) =>
        DoGenRandomRewardBall(type, attackRoot.Position, V_Start());

    protected override void UpdateStartTing()
    {
        if (CheckBossAppearSuccess())
            BeginBattle();
    }

    protected override void UpdateOnBattle()
    {
        // An entrance that ends during a freeze goes straight to the battle.
        if (battleState == BattleState.Idle)
            BeginBattle();
        else if (battleState == BattleState.Moving)
            UpdateBattleMoving();
    }

    void BeginBattle()
    {
        // KickMove sets Moving, which keeps UpdateOnBattle from beginning the battle a second
        // time.
        KickMove(URandUtils.R_Bool);
        machines.ForEach(PutToWork);
    }

    void KickMove(bool redMoveLeft)
    {
        battleState = BattleState.Moving;
        body.Split(redMoveLeft, mAudio);
        // Hp is looked at only when he splits, so machines due in mid-flight come out at the next
        // split. The flag makes this happen once.
        if (shownMachine || hpPercent >= ShowMachineBelow)
            return;

        shownMachine = true;
        foreach (var machine in machines)
        {
            ((Arena02Machine)machine).DoAppearFromHidden(needSetupPos: false, rootPosX: 0);
            machine.Node.Parent!.Scale = PopMotion.Speck;
            machine.Node.Parent.ScaleTo(1, MachineGrowSeconds).Ease(Ease.InSine);
        }
    }

    void UpdateBattleMoving()
    {
        if (body.TryMerge(mAudio))
            Run(DoCollectAura());
    }

    IEnumerable<Wait> DoCollectAura()
    {
        battleState = BattleState.Merge;
        yield return Wait.Frame;
        yield return Wait.GameSeconds(body.mergeDuration);
        if (!IsFighting)
            yield break;

        battleState = BattleState.OnMain;
        // TryMerge has already shown the real form, so hiding the clones leaves just the whole
        // body.
        body.HideClones();
        Run(canAttack && URandUtils.R_Bool ? DoAttack() : ReleaseBalls());
    }

    IEnumerable<Wait> ReleaseBalls()
    {
        var count = DrawBallCount();
        for (var i = 0; i < count && IsFighting; i++)
        {
            GenBall();
            // The pauses add up to splitDuration whatever the count: at 3.5 s, two balls take 1.75
            // s each.
            yield return Wait.GameSeconds(body.splitDuration / count);
        }

        if (IsFighting)
            KickMove(body.isRedMoveLeftBeforeMerge);
    }

    /// <summary>The weaker he is, the likelier he draws again after a low count.</summary>
    int DrawBallCount()
    {
        var count = Chance.Range(1, maxBallGen + 1);
        // With maxBallGen 4, the low half is (4 + 1) / 2 = 2, so a count of 1 or 2 may be drawn
        // again; at hpPercent 0.3 that takes a roll above 0.3. The higher count wins, so a second
        // draw cannot lower it.
        var drawsAgain = count <= (maxBallGen + 1) / 2 && hpPercent < URandUtils.R_0_1;
        return drawsAgain ? Math.Max(count, Chance.Range(1, maxBallGen + 1)) : count;
    }

    IEnumerable<Wait> DoAttack()
    {
        battleState = BattleState.OnAttack;
        slamTell.Show(attackRoot.X);
        yield return Wait.Frame;

        var seconds = Slam.DropTime(attackRoot, size);
        Slam.Settle(floatMove, seconds);
        Slam.WindUp(Node.Parent!, auraCollect);
        // The routine ends here and the callbacks carry the cycle on: the drop leads to
        // OnAttacked, and the rise to OnMoveBacked, which splits him again.
        Move(Slam.Drop(attackRoot, size, seconds, Slam.WindUpSeconds).OnComplete(OnAttacked));
    }

    void OnAttacked()
    {
        slamTell.Hide();
        mAudio.OnAttack();
        Move(Slam.LandAndRise(attackRoot, appearPosition.Y).OnComplete(OnMoveBacked));
    }

    void OnMoveBacked()
    {
        if (!IsFighting)
            return;

        floatMove.Enabled = true;
        KickMove(body.isRedMoveLeftBeforeMerge);
        GenBall();
    }
}
