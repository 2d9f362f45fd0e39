/*
 * Works as a bat that drops balls only in WorkState.OnMain. With canSplit it cycles from Moving
 * through Merge to OnMain and back, driven by UpdateWorkMoving and DoCollectAura; without it, it
 * stays in OnMain. A Hidden machine does nothing until DoAppearFromHidden puts it in Appear, from
 * which its next working update sets it up. That call comes from a dying parent or from the boss.
 */
using Mirkan.Common;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Arenas;

/// <summary>A bat that flies as two clones and releases balls only while it is whole. Others may hide in it.</summary>
public sealed class Arena02Machine : BaseBallMachine
{
    public SplittingBody body = null!;
    public bool canSplit;

    /// <summary>Hidden members of its group, which come out where it dies.</summary>
    public List<Arena02Machine> subMachines = [];

    public WorkState workState;

    public enum WorkState
    {
        Idle,
        Moving,
        Merge,
        OnMain,
        Hidden,
        Appear,
    }

    public Node rootPoint => body.realForm;

    public Vector3 rootPos => rootPoint.Position;

    /// <summary>
    /// OnMain is the whole body after the merge wait; the wait itself is Merge, for which IsMerging
    /// answers.
    /// </summary>
    public bool IsOnMerge => workState == WorkState.OnMain;

    public bool IsMerging => workState == WorkState.Merge;

    public override bool IsHaveChild => subMachines.Count > 0;

    public override bool CanGenBonusBall => base.CanGenBonusBall && (IsMerging || IsOnMerge);

    public override void StartWorking()
    {
        base.StartWorking();
        // A hidden machine starts working as well, but keeps its state so that it neither flies
        // nor counts time yet.
        if (workState != WorkState.Hidden)
            SetupWorkState();
    }

    public override void GenRandomRewardBall(ItemType type)
    {
        if (IsOnMerge)
            GenRandomRewardBall(type, rootPos);
    }

    public void DoAppearFromHidden(bool needSetupPos, float rootPosX)
    {
        // A boss's death takes a parent and its children together.
        if (IsDestroyed)
            return;

        workState = WorkState.Appear;
        hpRenderer.Node.SetActive(true);
        rootPoint.SetActive(true);
        if (!needSetupPos)
            return;

        rootPoint.X = rootPosX;
        // Read after the root has moved, so that the hp display lands at the same local x.
        hpRenderer.Node.LocalX = rootPoint.LocalX;
    }

    protected override void UpdateWorking()
    {
        if (workState == WorkState.Appear)
            SetupWorkState();
        else if (workState == WorkState.Moving)
            UpdateWorkMoving();

        if (workState != WorkState.Hidden)
            UpdateGenByTurn();
    }

    protected override void GenCoin() => GenCoin(rootPos);

    protected override IEnumerable<Wait> DoDestroyEff()
    {
        yield return Wait.Frame;
        ShakeWorldByDestroyEff();
        yield return Run(PlayDestroyParticle(rootPos));
        HideRenderer();
        // The children come out at the parent's last x, after its own body and clones are hidden.
        foreach (var child in subMachines)
            child.DoAppearFromHidden(needSetupPos: true, rootPos.X);
    }

    protected override void HideRenderer()
    {
        base.HideRenderer();
        rootPoint.SetActive(false);
        body.HideClones();
    }

    void SetupWorkState()
    {
        if (canSplit)
            KickMove(URandUtils.R_Bool);
        else
            workState = WorkState.OnMain;
    }

    void KickMove(bool redMoveLeft)
    {
        workState = WorkState.Moving;
        hpRenderer.TurnOff();
        body.Split(redMoveLeft, mAudio);
    }

    void UpdateWorkMoving()
    {
        if (body.TryMerge(mAudio))
            Run(DoCollectAura());
    }

    void UpdateGenByTurn()
    {
        // Time also counts during flight and merge, so a ball that falls due then waits for OnMain
        // and leaves on the first update there.
        timeWait += Clock.GameDelta;
        if (!IsBallDue || !IsOnMerge)
            return;

        GenBall(currentTurnData, rootPos);
        ProcessNextTurn(callbackGenBallEvent: true);
    }

    IEnumerable<Wait> DoCollectAura()
    {
        workState = WorkState.Merge;
        hpRenderer.Node.LocalX = rootPoint.LocalX;
        yield return Wait.Frame;
        yield return Wait.GameSeconds(body.mergeDuration);
        if (!IsOnBattle)
            yield break;

        workState = WorkState.OnMain;
        body.HideClones();
        // With the body's defaults a merge holds for 1.5 s, then the machine is whole for 3.5 s
        // before it splits again. A battle that ends in either wait ends the cycle.
        yield return Wait.GameSeconds(body.splitDuration);
        if (IsOnBattle)
            KickMove(body.isRedMoveLeftBeforeMerge);
    }
}
