/*
 * Builds an Arena09WorldMap for a "castle" level and gives its groups a WaitY of 0.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

[Kind("castle")]
public sealed class CastleMapSpec : MapSpec
{
    protected override WorldMapController Create(LevelContext level, Node root) => new Arena09WorldMap();

    protected override float WaitY(GroupSpec group) => 0;
}
