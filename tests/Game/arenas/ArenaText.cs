using Tornelo.BattleWorld;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

/// <summary>Small levels with the enemies of the later chapters.</summary>
static class ArenaText
{
    /// <summary>Of 10 hp, at x 2.</summary>
    public static string MachineOf(string kind, string extra = "") => Machine(extra).Replace("flyer", kind);

    /// <summary>Of 100 hp.</summary>
    public static string BossOf(string kind, string extra = "") =>
        Boss(kind).Replace("\"balls\"", $"{extra} \"balls\"");

    /// <summary>Plays a level until its first group is at work, and answers all its machines.</summary>
    public static List<BaseBallMachine> Working(this WorldRig rig, string extra, params string[] groups)
    {
        rig.Play(Level(extra, groups));
        List<BaseBallMachine> machines = [.. rig.Map.AllMachines];
        rig.Game.WaitUntil(() => machines[0].IsWorking);
        return machines;
    }

    /// <summary>Plays a level of one machine until its boss has been called.</summary>
    public static T Called<T>(this WorldRig rig, string extra)
        where T : BaseBoss
    {
        WorldRig.Hit(rig.Working(extra, Group(Machine()))[0]);
        return (T)rig.Map.boss!;
    }

    public static T Fighting<T>(this WorldRig rig, string extra)
        where T : BaseBoss
    {
        var boss = rig.Called<T>(extra);
        rig.Game.WaitUntil(() => boss.IsOnBattle);
        return boss;
    }
}
