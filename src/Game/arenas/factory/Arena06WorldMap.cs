using Tornelo.BattleWorld;
using static Tornelo.BattleWorld.BaseBallMachine;

namespace Tornelo.Arenas;

/// <summary>A level that may run as a conveyor: a group leaves once it has released all its balls.</summary>
public sealed class Arena06WorldMap : WorldMapController
{
    const float ExitY = -11;
    const float ExitSeconds = 9;

    /// <summary>Seconds that a leaving group needs to make room for the next.</summary>
    const float ClearingSeconds = 5.5f;

    public BattleType battleType;

    public enum BattleType
    {
        Normal,

        /// <summary>The conveyor, which never brings a boss in.</summary>
        MachineArray,
    }

    protected override void OnMachineLifeUpdate(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        if (battleType == BattleType.Normal)
        {
            base.OnMachineLifeUpdate(machine, lifeEvent);
            return;
        }

        CheckMachineDestroyEvent(machine, lifeEvent);
        ReportProgress();
        if (curGroupMachine is not { } group)
            return;

        if (group.listMachines.TrueForAll(static member => member.IsGenComleted))
            MoveOut(group);
        else if (lifeEvent == MachineLifeEvent.Genball)
            DecideActionAfterTurnGen();
    }

    void MoveOut(GroupMachine group)
    {
        // The next group must be current first: each machine that falls asleep raises a life event.
        var next = curGroupMachine = GroupAfter(group);
        var isDestroyed = group.IsAllDestroyed;
        if (next is not null)
        {
            SlideIn(next)
                .Delay(isDestroyed ? 0 : ClearingSeconds)
                .OnComplete(() => next.listMachines.ForEach(static machine => machine.StartWorking()));
        }

        if (!isDestroyed)
            Run(CarryAway(group, isLast: next is null));
        else if (next is null)
            CompleteOnceBallsAreGone();
    }

    IEnumerable<Wait> CarryAway(GroupMachine group, bool isLast)
    {
        foreach (var machine in group.listMachines)
        {
            if (machine.IsOnBattle)
                machine.ChangeToSleepMode();
        }

        yield return group.groupRoot.LocalMoveY(ExitY, ExitSeconds).Ease(Ease.InBack);
        group.groupRoot.SetActive(false);
        if (isLast)
            CompleteOnceBallsAreGone();
    }
}
