using System.Text.Json.Nodes;
using Tornelo.GameData;
using Tornelo.Scenes;

namespace Tornelo.Tests;

/// <summary>Finds levels by what they are, so that adding one breaks no test. Chapters count from 0.</summary>
static class ShippedLevels
{
    public static int Last(int chapter) => Directory.GetFiles(FolderOf(chapter), "level*.json").Length;

    public static int FirstWithBoss(int chapter) => Enumerable.Range(1, Last(chapter)).First(level =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(FolderOf(chapter), $"level{level}.json")))!["boss"] is not null);

    static string FolderOf(int chapter) =>
        Path.Combine(Assets.Shipped, "levels", LevelFiles.FolderOf((ArenaType)chapter));
}
