using Tornelo.Arenas;
using Tornelo.BattleModes;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>
/// The waves of the survival mode. A wave's machines decide its rules: ghosts come through portals, a wave led by a
/// castle machine pops in, and in one with a machine of the mountain every death freezes the world.
/// </summary>
[Kind("survival")]
public sealed class SurvivalMapPlan : MapPlan
{
    /// <summary>The group that follows the last wave and never stays dead.</summary>
    public required GroupPlan endless;

    public int portals = 6;

    protected override WorldMapController Create(LevelContext level, Node root) => new SurviveModeMapController();

    protected override float WaitY(GroupPlan group) =>
        group.machines is [GhostPlan or TurretPlan, ..] ? 0 : base.WaitY(group);

    protected override void Finish(LevelContext level, WorldMapController map)
    {
        Check(level);
        var (survival, root) = ((SurviveModeMapController)map, map.Node);
        survival.lastGroupMachine =
            level.At(nameof(endless)).Build(place => endless.Build(place, root, WaitY(endless)));
        survival.mapComponents =
        [
            root.Add(new MapCastleUpdater { map = map }),
            root.Add(new MapTeleportUpdater { map = map, portals = PortalBuilder.Grid(root, portals) }),
            root.Add(new MapFreezeUpdater
            {
                map = map,
                groupMachines = [.. map.groupMachines.Append(survival.lastGroupMachine).Where(Freezes)],
                worldFreeze = WorldFreezeBuilder.Build(root),
            }),
        ];
    }

    static bool Freezes(WorldMapController.GroupMachine group) => group.listMachines.OfType<Arena04Machine>().Any();

    // The others lose parts, company or a portal in dying, which a revival does not bring back.
    static bool CanRevive(MachinePlan machine) =>
        machine is (FlyerPlan or PenguinPlan or ContenderPlan or TurretPlan) and { shield: 0 };

    void Check(LevelContext level)
    {
        level.Require(boss is null, nameof(boss), "has no place in an endless battle");
        level.RequirePositive(portals, nameof(portals));
        level.Require(endless.machines.TrueForAll(CanRevive), nameof(endless), "has a machine that cannot come back");
        for (var i = 0; i < groups.Count; i++)
        {
            var ghosts = groups[i].machines.OfType<GhostPlan>().Count();
            level.Require(
                ghosts == 0 || ghosts == groups[i].machines.Count,
                $"{nameof(groups)}[{i}]",
                "ghosts cannot share a wave with other machines");
        }
    }
}
