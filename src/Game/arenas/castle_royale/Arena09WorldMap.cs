using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A level whose machines grow out of nothing where they work. They cannot be hit until they have grown.</summary>
public sealed class Arena09WorldMap : WorldMapController
{
    const float PopInDelay = 1.25f;

    protected override void DoAppearGroupMachine(GroupMachine pGroupMachine)
    {
        pGroupMachine.groupRoot.SetActive(true);
        foreach (var machine in pGroupMachine.listMachines)
        {
            machine.Node.Scale = PortalTrip.Vanished;
            machine.Node.ScaleTo(1, pGroupMachine.appearDuration)
                .Ease(Ease.OutBack)
                .Delay(PopInDelay)
                .OnComplete(() => PutToWork(machine));
        }
    }
}
