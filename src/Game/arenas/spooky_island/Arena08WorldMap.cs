using Tornelo.BattleWorld;
using static Tornelo.BattleWorld.BaseBallMachine;

namespace Tornelo.Arenas;

/// <summary>A level on which everything comes in, and moves about, through portals.</summary>
public sealed class Arena08WorldMap : WorldMapController
{
    public PortalGrid portals = new();

    public IReadOnlyList<Arena08Teleport> listTeleports => portals.teleports;

    public Arena08Teleport? GetAvailableTeleport(Node target, float minY, float maxAbsX) =>
        portals.GetAvailableTeleport(target, minY, maxAbsX);

    public Arena08Teleport? GetInactiveTeleport() => portals.GetInactiveTeleport();

    public Arena08Teleport? FindTeleportContain(Node pTransform) => portals.FindTeleportContain(pTransform);

    protected override void DoAppearGroupMachine(GroupMachine pGroupMachine) => portals.BringIn(pGroupMachine, this);

    protected override void OnMachineLifeUpdate(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        base.OnMachineLifeUpdate(machine, lifeEvent);
        if (lifeEvent == MachineLifeEvent.DestroyOrSleep)
            portals.CheckFreeTeleport();
    }

    protected override void DecideActionAfterTurnGen()
    {
        if (RandFloat01 <= probabilityBonusBall)
            Run(DoGenItem());
        else if (curGroupMachine is not null)
            portals.DecideTeleport(curGroupMachine);
    }

    // A portal that nobody holds closes by itself, so none is left hanging over the won field.
    protected override void ClearMapWhenCompleted() => portals.teleports.ForEach(static port => port.ReleaseEntity());
}
