/*
 * Hands a ghost group's entrance and its later moves to the portal grid, and has the grid check
 * its portals whenever an Arena08Machine is destroyed or goes to sleep.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using static Tornelo.BattleWorld.BaseBallMachine;
using static Tornelo.BattleWorld.WorldMapController;

namespace Tornelo.BattleModes;

/// <summary>Lets ghost groups come in, and move about, through portals.</summary>
public sealed class MapTeleportUpdater : MapBaseComponent
{
    public required PortalGrid portals;

    public IReadOnlyList<Arena08Teleport> listTeleports => portals.teleports;

    public override int DoAppearGhostMachine(GroupMachine group)
    {
        Log.Write("Do Appear ghost machine");
        portals.BringIn(group, map);
        return Handled;
    }

    public override void OnMachineLifeUpdate(BaseBallMachine machine, MachineLifeEvent lifeEvent)
    {
        if (machine is Arena08Machine && lifeEvent == MachineLifeEvent.DestroyOrSleep)
            portals.CheckFreeTeleport();
    }

    /// <summary>
    /// The map calls this for the current group whatever its kind, so the test keeps the portals
    /// out of the other waves.
    /// </summary>
    public override void DecideSecondActionAfterTurnGen(GroupMachine curGroup)
    {
        if (SurviveModeMapController.IsGhostMachine(curGroup))
            portals.DecideTeleport(curGroup);
    }
}
