/*
 * Builds an Arena09WorldMap for a "castle" level with a WaitY of 0 for its groups, then Finish
 * rejects the level if the map holds an Arena08Machine.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

[Kind("castle")]
public sealed class CastleMapPlan : MapPlan
{
    protected override WorldMapController Create(LevelContext level, Node root) => new Arena09WorldMap();

    protected override float WaitY(GroupPlan group) => 0;

    protected override void Finish(LevelContext level, WorldMapController map) => level.Require(
        !map.AllMachines.Any(machine => machine is Arena08Machine),
        nameof(groups),
        "a ghost cannot come in without portals");
}
