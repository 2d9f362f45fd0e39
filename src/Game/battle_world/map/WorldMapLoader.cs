using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>Holds the template of every level and lays out the one asked for.</summary>
public sealed class WorldMapLoader : Component
{
    public List<ArenaMapRes> mapResources = [];

    public sealed class ArenaMapRes
    {
        public string name = "";
        public ArenaType arena;
        public List<MapLevel> mapLevels = [];
    }

    public sealed record MapLevel(int level, Func<WorldMapController> mapPrefab);

    /// <returns>None when there is no such level.</returns>
    public WorldMapController? LoadMap(ArenaType arena, int level)
    {
        var map = GetMapPrefab(arena, level)?.Invoke();
        map?.Node.SetParent(Node);
        return map;
    }

    public void SetupEditorResName() => mapResources.ForEach(entry => entry.name = entry.arena.ToString());

    Func<WorldMapController>? GetMapPrefab(ArenaType arena, int level) =>
        mapResources.Find(entry => entry.arena == arena)?.mapLevels.Find(entry => entry.level == level)?.mapPrefab;
}
