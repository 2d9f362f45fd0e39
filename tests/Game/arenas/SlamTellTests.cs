/*
 * Checks the mark that warns of a slam: that it comes about a second ahead, stands where the body
 * lands, and goes if the slam is called off. Meet brings any of the slamming enemies into battle
 * and returns the enemy, its mark and the node that really moves. A slam is recognised by that
 * node falling below DroppingY, so the enemy has to hover above it before a test begins. The test
 * runner makes a new instance for each case, which gives every case its own rig, disposed of
 * afterwards.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using static Tornelo.Tests.ArenaText;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class SlamTellTests : IDisposable
{
    /// <summary>
    /// It ends in a comma because further settings may follow it in the level text.
    /// </summary>
    const string Slams = "\"slams\": true,";

    /// <summary>Lower than anything hovers, the reaper on his lowest portal included.</summary>
    const float DroppingY = 5.5f;

    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("bullseye")]
    [InlineData("furnace")]
    [InlineData("bat_king")]
    [InlineData("yeti")]
    [InlineData("gladiator")]
    [InlineData("foreman")]
    [InlineData("captain")]
    [InlineData("reaper")]
    [InlineData("crab")]
    public void Every_slam_is_marked_a_second_ahead_where_it_lands_and_no_mark_is_in_vain(string kind)
    {
        var (enemy, tell, body) = Meet(kind);
        for (var slam = 0; slam < 4; slam++)
        {
            // A body that drops without a mark ends this wait as well. The time measured below is
            // then 0 and fails the lower limit of 1.1.
            Game.WaitUntil(() => tell.IsShown || body.Y < DroppingY, 120);
            var warnedAt = Clock.GameTime;
            Game.WaitUntil(() => body.Y < DroppingY, 2);
            Assert.InRange(Clock.GameTime - warnedAt, 1.1f, 1.7f);

            // The mark may go only when the body is nearly down, so its place is compared with the
            // landing itself.
            Game.WaitUntil(() => !tell.IsShown, 1);
            Assert.True(body.Y < 1.5f);
            Assert.Equal(body.X, tell.Node.X, tolerance: 0.05f);
            Assert.All(tell.bodyParts, part => Assert.Equal(Color.White, part.Color));
            // The body must be well up again, or the next round would take this same slam for an
            // unannounced one.
            Game.WaitUntil(() => body.Y > DroppingY + 0.3f, 3);
        }

        // The enemy dies while its mark is showing; the mark must vanish with it and not return.
        Game.WaitUntil(() => tell.IsShown, 120);
        WorldRig.Hit(enemy);
        WorldRig.Hit(enemy);
        Game.Step(2);
        Assert.False(Game.TryWaitUntil(() => tell.IsShown, 3));
    }

    [Theory]
    [InlineData("gladiator", "lion")]
    [InlineData("reaper", "ghost")]
    public void The_mark_goes_when_a_call_for_machines_takes_the_slams_place(string kind, string helper)
    {
        var (enemy, tell, body) = Meet(kind, $"\"machines\": [{MachineOf(helper)}],");
        Game.WaitUntil(() => tell.IsShown, 120);
        // Losing 30 hp makes the boss call for his machines. The mark has one step to go, and no
        // drop may follow.
        WorldRig.Hit(enemy, 30);
        Game.Step();
        Assert.False(Game.TryWaitUntil(() => tell.IsShown || body.Y < DroppingY, 3));
    }

    [Theory]
    [InlineData("yeti", """ "sweep": { "x": [-2, 2], "seconds": 2.2 }, """)]
    [InlineData("reaper", "")]
    [InlineData("crab", "")]
    public void An_item_ball_that_falls_due_in_a_slam_is_not_rolled_at_the_cannon(string kind, string settings)
    {
        var (enemy, _, _) = Meet(kind, settings);
        WorldRig.Balls.ForEach(ball => ball.DoForceDestroy(allowSplit: false));
        // A boss has a ball setup of its own, so the chance is raised in both places; the crab is
        // no boss and has only the map's.
        rig.Map.probabilityBonusBall = 1;
        (enemy as BaseBoss)?.genBallSetup.probabilityBonusBall = 1;
        var items = new List<Vector2>();
        for (var step = 0; step < 300 * Clock.StepsPerSecond; step++)
        {
            // Clearing the balls after every step means each is seen only in its first one, so the
            // position recorded is where it started.
            Game.Step();
            var balls = WorldRig.Balls;
            items.AddRange(balls.OfType<ItemBall>().Select(ball => ball.Node.XY));
            balls.ForEach(ball => ball.DoForceDestroy(allowSplit: false));
        }

        // Without this the check below would pass on an empty list.
        Assert.True(items.Count > 20);
        Assert.All(items, start => Assert.InRange(start.Y, DroppingY, 8));
    }

    (BaseEnemy Enemy, SlamTell Tell, Node Body) Meet(string kind, string extra = "")
    {
        // The crab is an ordinary machine and not a boss, so it is taken from the group and no
        // guard has to die first.
        if (kind == "crab")
        {
            var crab = (Arena07Machine)rig.Working("", Group(MachineOf(kind, $"{Slams} \"maxBalls\": 99,")))[0];
            return (crab, crab.slamTell, crab.Node);
        }

        // The bullseye slams without being told to, so it is not given the setting.
        var settings = kind == "bullseye" ? extra : Slams + extra;
        rig.Play(kind == "reaper" ? PortalText.Reaper(settings) : Level(BossOf(kind, settings), Group(Machine())));
        var (guard, boss) = (rig.Map.AllMachines.First(), rig.Map.boss!);
        Game.WaitUntil(() => guard.IsWorking);
        WorldRig.Hit(guard);
        Game.WaitUntil(() => boss.IsOnBattle);
        Game.WaitUntil(() => boss.Node.Y > DroppingY);

        // Parked below the field, he would seem to have dropped.
        if (boss is Arena08Boss reaper)
            reaper.outSidePosition = new(-100, 100);
        // Arena02Boss01 drops its attackRoot, while the others move their own node.
        return (boss, boss.slamTell, (boss as Arena02Boss01)?.attackRoot ?? boss.Node);
    }
}
