using static Tornelo.Tests.ArenaText;

namespace Tornelo.Tests;

/// <summary>Pieces of small levels with portals.</summary>
static class PortalText
{
    public static string Ghost(string extra = "", string turns = LevelText.Turn) =>
        MachineOf("ghost", extra).Replace(LevelText.Turn, turns);

    public static string Level(int portals, string extra, params string[] groups) =>
        LevelText.Level($""" "kind": "portals", "portals": {portals}, {extra}""", groups);

    /// <summary>One ghost, and then a reaper of 100 hp.</summary>
    public static string Reaper(string settings, int portals = 5) =>
        Level(portals, BossOf("reaper", settings), LevelText.Group(Ghost()));
}
