using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>The entrance of machines that grow out of nothing where they work.</summary>
public static class PopIn
{
    /// <summary>The caller sets it to work at the end.</summary>
    public static Tween Machine(BaseBallMachine machine, float seconds, float delay)
    {
        machine.Node.Scale = PortalTrip.Vanished;
        return machine.Node.ScaleTo(1, seconds).Ease(Ease.OutBack).Delay(delay);
    }

    public static void Group(WorldMapController.GroupMachine group, WorldMapController map, float delay)
    {
        group.groupRoot.SetActive(true);
        foreach (var machine in group.listMachines)
            Machine(machine, group.appearDuration, delay).OnComplete(() => map.PutToWork(machine));
    }
}
