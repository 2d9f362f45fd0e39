/*
 * Makes the map of a snow level: Create checks the settings, builds the freeze effects under the
 * root, sets how long a freeze lasts and hands the result to the Arena04WorldMap.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>A level where each machine's death freezes the world.</summary>
[Kind("snow")]
public sealed class SnowMapPlan : MapPlan
{
    public float freezeSeconds = 5;

    protected override WorldMapController Create(LevelContext level, Node root)
    {
        level.RequirePositive(freezeSeconds, nameof(freezeSeconds));
        // A level without a boss passes too.
        level.Require(boss is null or YetiPlan, nameof(boss), "must be the yeti");
        var freeze = WorldFreezeBuilder.Build(root);
        freeze.machineFreezeDuration = freezeSeconds;
        return new Arena04WorldMap { worldFreeze = freeze };
    }
}
