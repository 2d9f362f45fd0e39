using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

[Kind("portals")]
public sealed class PortalMapPlan : MapPlan
{
    public required int portals;

    /// <summary>The chance that a machine moves on after a ball.</summary>
    public float teleportChance = 0.6f;

    protected override WorldMapController Create(LevelContext level, Node root)
    {
        level.RequireShare(teleportChance, nameof(teleportChance));
        var grid = PortalBuilder.Grid(root, portals);
        grid.probabilityTeleport = teleportChance;
        return new Arena08WorldMap { portals = grid };
    }

    protected override float WaitY(GroupPlan group) => 0;

    protected override void Finish(LevelContext level, WorldMapController map)
    {
        var allGhosts = map.AllMachines.All(machine => machine is Arena08Machine);
        level.Require(allGhosts, nameof(groups), "only ghosts can come through portals");

        // Each body holds a portal for as long as it lives, and a jump takes one more.
        var largestGroup = map.groupMachines.Max(group => group.listMachines.Count);
        var needed = 1 + (boss is null ? largestGroup : 1 + Math.Max(largestGroup, boss.machines.Count));
        level.Require(portals >= needed, nameof(portals), $"must be at least {needed}");
    }
}
