using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

[Kind("factory")]
public sealed class FactoryMapPlan : MapPlan
{
    /// <summary>A group leaves once each of its machines has been through its turns.</summary>
    public bool conveyor;

    protected override WorldMapController Create(LevelContext level, Node root)
    {
        level.Require(!conveyor || boss is null, nameof(boss), "a conveyor never brings one in");
        return new Arena06WorldMap
        {
            battleType = conveyor ? Arena06WorldMap.BattleType.MachineArray : Arena06WorldMap.BattleType.Normal,
        };
    }

    // A hidden machine has no turns until it is set free, so its group would never leave.
    protected override void Finish(LevelContext level, WorldMapController map) => level.Require(
        !conveyor || !map.AllMachines.Any(machine => machine.IsHaveChild),
        nameof(groups),
        "a conveyor cannot carry hidden machines");
}
