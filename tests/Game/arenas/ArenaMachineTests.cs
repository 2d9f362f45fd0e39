/*
 * Tests the machines that hide, open, split or slam: kiln, bat, ice nest and mimic. Each test has
 * its own WorldRig and uses Working, which plays a level until its first machine is at work and
 * returns all machines, with those set free later behind their parent. Machines have 10 hp, and
 * the waits are tuned to the steps of each machine's cycle.
 */
using Tornelo.Arenas;
using static Tornelo.Tests.ArenaText;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class ArenaMachineTests : IDisposable
{
    /// <summary>
    /// Ends in a comma so that it can stand in front of other settings.
    /// </summary>
    const string Split = """ "split": { "x": [-2.3, 2.3], "seconds": 2 }, """;

    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_kiln_is_armoured_and_gives_no_item_except_while_it_is_open_to_release_a_ball()
    {
        var kiln = (Arena03Machine)rig.Working("", Group(MachineOf("kiln")))[0];
        // Taken while the kiln is shut, to compare with the face it shows when open.
        var shutFace = kiln.faceRenderer.Sprite;
        Game.WaitUntil(() => kiln.genBallState == Arena03Machine.GenBallState.Opening);
        // A hit of 10 would destroy an unarmoured machine of 10 hp, but here it costs just 1. Once
        // the kiln is open, a hit of 4 counts in full and takes it from 9 to 5.
        WorldRig.Hit(kiln, 10);
        Assert.Equal(9, kiln.hp);
        Assert.False(kiln.CanGenBonusBall);

        Game.Wait(1.7f);
        WorldRig.Hit(kiln, 4);
        Assert.Equal(5, kiln.hp);
        Assert.True(kiln.CanGenBonusBall);
        Assert.Empty(WorldRig.Balls);
        Assert.NotSame(shutFace, kiln.faceRenderer.Sprite);

        // The ball must come out between the check above and the start of closing, and there may
        // be only one.
        Game.WaitUntil(() => kiln.genBallState == Arena03Machine.GenBallState.Closing, 1.4f);
        Assert.Single(WorldRig.Balls);
        Assert.True(kiln.shieldEffect!.colliders[0].Enabled);
    }

    [Fact]
    public void A_kilns_pipes_follow_it_and_one_shot_down_as_it_opens_releases_nothing()
    {
        const string Piped = """ "innerPipe": true, "outerPipe": true, "sweep": { "x": [0.5, 2.5], "seconds": 2 }, """;
        var kiln = (Arena03Machine)rig.Working("", Group(MachineOf("kiln", Piped)))[0];
        Game.WaitUntil(() => kiln.genBallState == Arena03Machine.GenBallState.Opened);
        // Half the width is taken off to get the left edge: the outer pipe's is held against a
        // fixed x, the inner one's against the kiln, which is sweeping.
        Assert.Equal(-0.1f, kiln.pipe!.Node.X - kiln.pipe.Size.X / 2, tolerance: 0.05f);
        Assert.Equal(kiln.Node.X, kiln.subPipe!.Node.X - kiln.subPipe.Size.X / 2, tolerance: 0.05f);

        // Shot after opening but before the release, which is the moment when a ball could still
        // slip out.
        WorldRig.Hit(kiln);
        Game.Wait(0.5f);
        Assert.False(kiln.pipe.Node.IsActive || kiln.subPipe.Node.IsActive);
        Game.Wait(2);
        Assert.Empty(WorldRig.Balls);
    }

    [Fact]
    public void A_split_bat_is_out_of_reach_and_holds_its_ball_until_its_clones_have_met()
    {
        var bat = (Arena02Machine)rig.Working("", Group(MachineOf("bat", Split)))[0];
        Assert.DoesNotContain(bat.Node.AllBelow<Collider>(), hitbox => hitbox.IsRunning);

        Game.WaitUntil(() => bat.IsMerging);
        // The clones must have met at the root point, where the bat can be hit again and where its
        // ball appears.
        Assert.Equal(bat.body.redClone.Node.X, bat.rootPos.X, tolerance: 0.1f);
        Assert.Contains(bat.Node.AllBelow<Collider>(), hitbox => hitbox.IsRunning);
        Game.Wait(1.4f);
        Assert.Empty(WorldRig.Balls);

        // Together with the wait above, the ball is due 1.4 to 1.7 seconds after the merging
        // starts.
        Game.WaitUntil(() => WorldRig.Balls.Count > 0, 0.3f);
        Assert.Equal(bat.rootPos.X, WorldRig.Balls[0].Node.X, tolerance: 0.01f);
        Game.WaitUntil(() => !bat.rootPoint.IsActive, 3.6f);
    }

    [Fact]
    public void A_bats_child_does_nothing_until_it_comes_out_where_the_bat_died()
    {
        // A child is written without a kind of its own, so that setting is cut out of the usual
        // machine text.
        var child = Machine().Replace("\"kind\": \"flyer\",", "");
        var bats = rig.Working("", Group(MachineOf("bat", $"{Split} \"children\": [{child}],"))).Cast<Arena02Machine>();
        var (parent, hidden) = (bats.First(), bats.Last());
        Game.WaitUntil(() => parent.IsOnMerge);
        Assert.False(hidden.IsExistBall || hidden.rootPoint.IsActive);

        WorldRig.Hit(parent);
        Game.WaitUntil(() => hidden.IsExistBall, 2);
        // The bat must have moved away from its starting x of 2, or the next check would also pass
        // for a child that came out there.
        Assert.NotEqual(2, parent.rootPos.X, tolerance: 0.1f);
        Assert.Equal(parent.rootPos.X, hidden.rootPos.X, tolerance: 0.01f);
    }

    [Fact]
    public void Chicks_stay_idle_in_their_nest_and_come_out_in_a_row_round_it()
    {
        var chick = Machine().Replace("\"kind\": \"flyer\",", "");
        var nest = MachineOf("ice_nest", $"\"chicks\": [{chick}, {chick}, {chick}],");
        var machines = rig.Working("", Group(nest));
        var chicks = machines[1..];
        Game.Wait(3);
        Assert.DoesNotContain(chicks, hidden => hidden.IsExistBall);

        WorldRig.Hit(machines[0]);
        Game.WaitUntil(() => chicks.TrueForAll(freed => freed.IsExistBall), 2);
        // The row is centred on the nest's x of 2, with 0.8 between neighbours.
        Assert.Equal([1.2f, 2, 2.8f], chicks.Select(freed => MathF.Round(freed.Node.X, 2)));
    }

    [Fact]
    public void A_mimic_warns_before_it_slams_comes_back_and_never_slams_twice_without_a_ball()
    {
        // A wait of 100 keeps the mimic from releasing a ball during the test.
        var idle = MachineOf("mimic", "\"slams\": true, \"restSeconds\": 0.5,").Replace("\"wait\": 1", "\"wait\": 100");
        var mimic = (Arena07Machine)rig.Working("", Group(idle))[0];
        rig.Steer(mimic.Node.X);
        Game.WaitUntil(() => mimic.battleState == Arena07Machine.BattleState.Attack);
        // It must still be up after 1.2 seconds, which is the warning, and then strike the cannon
        // within one more.
        Game.Wait(1.2f);
        Assert.True(mimic.Node.Y > 6.8f);
        Game.WaitUntil(() => rig.CannonHits == 1, 1);

        Game.WaitUntil(() => mimic.battleState == Arena07Machine.BattleState.Idle, 3);
        Assert.Equal(7, mimic.Node.Y, tolerance: 0.01f);
        // The rest lasts only half a second, so 20 quiet seconds show that it is the missing ball
        // that holds back a second slam.
        Assert.False(Game.TryWaitUntil(() => mimic.battleState == Arena07Machine.BattleState.Attack, 20));

        WorldRig.Hit(mimic);
        Game.WaitUntil(() => !mimic.Node.IsActive, 2);
    }
}
