using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>The boss comes first, and the groups come to its aid.</summary>
[Kind("final")]
public sealed class FinalMapPlan : MapPlan
{
    const int MostGroups = 3;

    protected override WorldMapController Create(LevelContext level, Node root)
    {
        level.Require(boss is not null, nameof(boss), "is needed");
        level.Require(groups.Count <= MostGroups, nameof(groups), $"only {MostGroups} ever come in");
        return new Arena10WorldMap { fightBossAtStart = true };
    }
}
