using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>A machine in which others may hide. They come out in a row where it dies.</summary>
public sealed class Arena04Machine : BaseBallMachine
{
    public const float ChildSpacing = 0.8f;

    public WorkState workState = WorkState.Ready;
    public MoveHorizontal? moveHorizontal;

    /// <summary>Hidden members of its group, which the group has already put to work.</summary>
    public List<Arena04Machine> subMachines = [];

    public enum WorkState
    {
        Hidden,
        Ready,
    }

    public override bool IsHaveChild => subMachines.Count > 0;

    public void DoAppearFromHidden(bool needSetupPos, float rootPosX)
    {
        // A boss's death takes a parent and its children together.
        if (workState == WorkState.Ready || IsDestroyed)
            return;

        workState = WorkState.Ready;
        hitScale.targetScale.SetActive(true);
        hpRenderer.Node.SetActive(true);
        if (!needSetupPos)
            return;

        moveHorizontal?.StopMove();
        Node.X = rootPosX;
        moveHorizontal?.RestartMove();
    }

    protected override void UpdateWorking()
    {
        if (workState == WorkState.Ready)
            base.UpdateWorking();
    }

    protected override IEnumerable<Wait> DoDestroyEff()
    {
        yield return Run(base.DoDestroyEff());
        var firstX = Node.X - ChildSpacing * (subMachines.Count - 1) / 2;
        for (var i = 0; i < subMachines.Count; i++)
            subMachines[i].DoAppearFromHidden(needSetupPos: true, firstX + ChildSpacing * i);
    }
}
