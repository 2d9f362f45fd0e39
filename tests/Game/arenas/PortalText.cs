namespace Tornelo.Tests;

/// <summary>Small level files with portals, at a power of 10.</summary>
static class PortalText
{
    public static string Ghost(string extra = "", string turns = LevelText.Turn) =>
        LevelText.Machine(extra, turns).Replace("flyer", "ghost");

    public static string Level(int portals, string extra, params string[] groups) =>
        $$"""{ "kind": "portals", "portals": {{portals}}, {{LevelText.Level(extra, groups)[1..]}}""";

    /// <summary>One ghost, and then a reaper of 100 hp.</summary>
    public static string Reaper(string settings, int portals = 5) =>
        Level(portals, LevelText.Boss("reaper").Replace("\"hardness\": 10,", $"\"hardness\": 10, {settings}"), LevelText.Group(Ghost()));
}
