/*
 * Tests the choice of portals on a bare grid first, and then ghosts that travel through portals in
 * small levels played by a WorldRig. A ghost occupies a portal as its entity, so most checks ask
 * which portal holds which node and whether it is given back. The travelling tests catch a ghost
 * by its position far below the field or by the shrinking scale of its parent node, and then
 * shoot, freeze or burden it at that moment. The last test gives the level parser texts it has to
 * refuse.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Scenes;
using static Tornelo.Tests.LevelText;
using static Tornelo.Tests.PortalText;

namespace Tornelo.Tests;

public class PortalTests
{
    /// <summary>
    /// A chance of 1 makes the ghosts travel soon enough for the waits below; the test that needs a
    /// ghost to stay put uses 0.
    /// </summary>
    const string Restless = """ "teleportChance": 1, """;

    [Fact]
    public void A_portal_opens_within_the_bounds_and_clear_of_open_portals_but_not_of_closed_ones()
    {
        using var game = TestGame.InEmptyScene();
        var (grid, target) = Grid(3);
        var open = grid.teleports[0];
        open.Node.LocalXY = default;
        open.AddEntity(target);
        open.OpenPort(0, null);
        // The place is drawn at random, hence a hundred draws. The open portal lies at the origin,
        // so the length of a spot is its distance from that portal.
        Assert.All(Spots(), spot =>
            Assert.True(spot is { Y: >= 0, X: >= -2.15f and <= 2.15f } && spot.Length() >= 1.25f));

        // With the portal closed, spots nearer than 1 must turn up, which the distance of 1.25
        // ruled out before.
        open.ClosePort();
        Assert.Contains(Spots(), spot => spot.Length() < 1);

        List<Vector2> Spots() =>
            [.. Enumerable.Range(0, 100).Select(_ => grid.GetAvailableTeleport(target, 0, 2.15f)!.Node.LocalXY)];
    }

    [Fact]
    public void With_no_spare_portal_a_free_one_is_used_in_place_mostly_across_the_field()
    {
        using var game = TestGame.InEmptyScene();
        var (grid, target) = Grid(2);
        var (left, right) = (grid.teleports[0], grid.teleports[1]);
        // Opening both leaves no inactive portal, so the choice falls back on open ones that hold
        // nobody, and the log says so.
        grid.teleports.ForEach(port => port.OpenPort(0, null));
        target.X = 2;
        // The target stands on the right, so the left portal is the one across the field. The
        // limits allow it roughly 79 to 91 percent of 400 draws.
        Assert.InRange(Enumerable.Range(0, 400).Count(_ => grid.GetAvailableTeleport(target) == left), 315, 365);
        Assert.Contains("Not exist inactive port", game.LogLines);

        // An occupied portal is not on offer: first only the right one is left, then none.
        left.AddEntity(target);
        Assert.Same(right, grid.GetAvailableTeleport(target));
        right.AddEntity(target);
        Assert.Null(grid.GetAvailableTeleport(target));

        // A released portal closes by itself, while the left one, which still holds the target,
        // stays open.
        right.ReleaseEntity();
        game.WaitUntil(() => right.IsClosed, 20);
        Assert.True(left.IsOnActing);
    }

    [Fact]
    public void A_ball_that_falls_due_on_the_way_is_released_where_the_ghost_stands_again()
    {
        using var rig = new WorldRig();
        rig.Play(Level(3, Restless, Group(Ghost(""" "maxBalls": 2, """))));
        var ghost = FirstGhost(rig);
        // On its way the ghost is kept far below the field. A ball released there would be out of
        // play, so one that falls due now has to wait for the arrival.
        rig.Game.WaitUntil(() => ghost.Node.Y < -50, 15);
        var first = Assert.Single(WorldRig.Balls);
        ghost.GenRandomRewardBall(ItemType.I_22_Freeze);
        rig.Game.WaitUntil(() => WorldRig.Balls.Count > 1, 5);

        var portal = Assert.Single(((Arena08WorldMap)rig.Map).listTeleports, port => port.entity == ghost.Node);
        Assert.Equal(1, ghost.Node.Parent!.Scale);
        Assert.All(WorldRig.Balls.Except([first]), ball =>
        {
            // An item was asked for, yet what comes out after the trip is not an ItemBall.
            Assert.IsNotType<ItemBall>(ball);
            Assert.InRange(Vector2.Distance(ball.Node.XY, portal.Node.XY), 0, 0.2f);
        });
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.7f)]
    [InlineData(2.2f)]
    public void A_ghost_shot_on_its_way_frees_its_portals_and_drops_nothing_more(float secondsAfterItShrinks)
    {
        using var rig = new WorldRig();
        // The long wait keeps the second group from dropping balls, which would spoil the count of
        // one at the end.
        const string Late = """{ "wait": 99, "size": ["Small"], "hardness": [1, 1] }""";
        rig.Play(Level(3, Restless, Group(Ghost()), Group(Ghost(turns: Late), Ghost(turns: Late))));
        var ghost = FirstGhost(rig);
        rig.Game.WaitUntil(() => ghost.Node.Parent!.Scale < 1, 15);
        rig.Game.Wait(secondsAfterItShrinks);
        WorldRig.Hit(ghost);
        rig.Game.Wait(5);

        Assert.Single(WorldRig.Balls);
        Assert.Null(((Arena08WorldMap)rig.Map).FindTeleportContain(ghost.Node));
        // Two ghosts need two of the three portals, so both could not be working if the dead one
        // still held those of its trip.
        Assert.All(rig.Map.curGroupMachine!.listMachines, machine => Assert.True(machine.IsWorking));
    }

    [Fact]
    public void A_ghost_with_no_free_portal_waits_for_one_and_comes_in_frozen_to_a_frozen_world()
    {
        using var rig = new WorldRig();
        rig.Play(Level(3, """ "teleportChance": 0, """, Group(Ghost()), Group(Ghost())));
        var (ports, late) = (((Arena08WorldMap)rig.Map).listTeleports, rig.Map.AllMachines.Last());
        rig.Game.WaitUntil(() => FirstGhost(rig).IsWorking);
        // The world's own node serves as an occupant that never leaves by itself, so the next
        // ghost finds every portal taken.
        foreach (var port in ports)
            port.AddEntity(rig.World.Node);
        WorldRig.Hit(FirstGhost(rig));
        rig.Game.Wait(3);
        Assert.False(late.Node.IsActive);

        // The freeze starts before a portal is given back, so the whole entrance happens in a
        // frozen world.
        rig.Map.StartFreeze();
        ports[^1].ReleaseEntity();
        rig.Game.WaitUntil(() => late.IsFreezing, 5);
        rig.Map.StopFreeze();
        Assert.True(late.IsWorking);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    [InlineData(2.2f)]
    public void A_freeze_during_a_teleport_leaves_the_ghost_where_bullets_reach_it(float secondsAfterItShrinks)
    {
        using var rig = new WorldRig();
        rig.Play(Level(2, Restless, Group(Ghost())));
        var ghost = FirstGhost(rig);
        rig.Game.WaitUntil(() => ghost.Node.Parent!.Scale < 1, 15);
        rig.Game.Wait(secondsAfterItShrinks);
        rig.Map.StartFreeze();
        // The trip has to end although the world is frozen; otherwise the ghost would stay out of
        // reach until the thaw.
        rig.Game.WaitUntil(() => ghost.CanTeleport, 3);
        Assert.True(ghost.IsFreezing);

        // The win must come from real bullets fired up the ghost's column, so its balls are
        // cleared out of their way first.
        ghost.DestroyAllActingBall();
        rig.Fire(ghost.Node.X);
        rig.Game.WaitUntil(() => rig.Wins == 1, 10);
    }

    /// <summary>
    /// Each row pairs a level with the JSON path that the error must name. Two ghosts are refused
    /// with two portals, and a reaper who calls two ghosts is refused with three.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { Level(2, "", Group(Ghost(), Ghost())), "$.portals" },
        { Reaper($""" "machines": [{Ghost()}, {Ghost()}], """, portals: 3), "$.portals" },
        { Level(3, "", Group(Machine())), "$.groups" },
        { LevelText.Level(""" "kind": "castle", """, Group(Ghost())), "$.groups" },
        { LevelText.Level(Boss("reaper"), Group(Machine())), "$.boss.kind" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void The_checker_refuses_a_level_in_which_someone_could_not_come_in(string text, string place)
    {
        using var game = TestGame.InEmptyScene();
        Assert.Contains(place, Assert.Throws<DataException>(() => LevelFiles.Parse(text, "test.json")).Message);
    }

    static Arena08Machine FirstGhost(WorldRig rig) => (Arena08Machine)rig.Map.AllMachines.First();

    /// <summary>
    /// The target shares the portals' parent, so their local positions can be compared directly.
    /// </summary>
    static (PortalGrid Grid, Node Target) Grid(int portals)
    {
        var root = new Node("Map");
        root.Attach();
        return (PortalBuilder.Grid(root, portals), root.AddChild(new Node("Target")));
    }
}
