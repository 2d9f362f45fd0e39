/*
 * Tests how bosses fire, shield themselves, call machines, freeze and die. Each test has its own
 * WorldRig, plays a level built by ArenaText and goes on once the boss is called or fighting. The
 * bosses have 100 hp, so a hit's power reads as a percentage, and a Hit without a power serves as
 * the killing blow.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using static Tornelo.Tests.ArenaText;

namespace Tornelo.Tests;

public sealed class ArenaBossTests : IDisposable
{
    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("gladiator", "", 25, 2)]
    [InlineData("foreman", "\"shield\": 0, \"firesBelow\": 0.5,", 55, 3)]
    [InlineData("captain", "\"shield\": 0, \"firesBelow\": 0.5, \"bombs\": 4,", 55, 4)]
    [InlineData("yeti", "", 40, 1)]
    public void A_boss_shoots_only_once_it_is_hurt_and_its_shots_die_with_it(
        string kind, string settings, float damage, int volley)
    {
        var boss = rig.Fighting<BaseBoss>(BossOf(kind, $"{settings} \"ballBudget\": 99,"));
        // Stops 10 short of the row's damage: the foreman is left with 55 of 100, above his
        // firesBelow of 0.5, and the next hit takes him to 45.
        WorldRig.Hit(boss, damage - 10);
        Assert.False(Game.TryWaitUntil(() => WorldRig.Shots.Count > 0, 20));

        WorldRig.Hit(boss, 10);
        Game.WaitUntil(() => WorldRig.Shots.Count > 0);
        // The wait ends as soon as one shot exists, so the whole volley has to appear together.
        Assert.Equal(volley, WorldRig.Shots.Count);

        WorldRig.Hit(boss);
        Game.Step(2);
        Assert.False(Game.TryWaitUntil(() => WorldRig.Shots.Count > 0, 10));
    }

    [Fact]
    public void A_fireball_hurts_the_cannon_bursts_on_the_ground_and_is_used_again()
    {
        rig.Fighting<Arena03Boss>(BossOf("furnace", "\"fireballChance\": 1,"));
        Game.WaitUntil(() => WorldRig.Shots.Count > 0);
        var fireball = WorldRig.Shots[0];
        // Puts the cannon under the falling fireball, so that one fall tests both the hit and the
        // burst on the ground.
        rig.Steer(fireball.Node.X);
        Game.WaitUntil(() => !fireball.onFire, 2);
        Assert.Equal(1, rig.CannonHits);
        Assert.InRange(fireball.Node.Y, -0.1f, 0.4f);

        // The same object is watched, so its catching fire again shows that it was used again and
        // not replaced.
        Game.WaitUntil(() => fireball.onFire, 15);
        Assert.True(fireball.core!.IsActive);
        Game.WaitUntil(() => !fireball.onFire, 2);
        Assert.Empty(WorldRig.Balls);
    }

    [Fact]
    public void The_gladiator_points_his_guns_at_the_cannon_and_hits_one_that_stays()
    {
        var boss = rig.Fighting<Arena05Boss>(BossOf("gladiator"));
        // Keeps balls out of the fight, so that a hit on the cannon comes from the guns.
        boss.genBallSetup.maxActingBall = 0;
        rig.Steer(-2);
        WorldRig.Hit(boss, 50);
        Game.WaitUntil(() => WorldRig.Shots.Count > 0);
        var arm = boss.gun.leftHand;
        // The angle from hand to gun point, compared with the angle from hand to cannon: the
        // barrel may be off by 2 degrees.
        var barrel = (arm.gunPoint.XY - arm.hand.XY).Degrees();
        Assert.Equal((rig.World.CannonTransform.XY - arm.hand.XY).Degrees(), barrel, tolerance: 2f);

        // The cannon stands still, and the first hit must come between 1 and 2.5 seconds after the
        // shots appear.
        Game.Wait(1);
        Assert.Equal(0, rig.CannonHits);
        Game.WaitUntil(() => rig.CannonHits > 0, 1.5f);
    }

    [Fact]
    public void A_shield_has_its_own_bar_and_the_hit_that_breaks_it_leaves_the_boss_whole()
    {
        var bars = new List<(float, int)>();
        // Added before the boss is called, so that the first report of a full shield, (1, 0), is
        // caught as well.
        rig.World.AddBossHpUpdatedListener((share, bar) => bars.Add((share, bar)));
        var boss = rig.Fighting<Arena06Boss>(BossOf("foreman"));
        foreach (var power in (float[])[25, 500, 50])
            WorldRig.Hit(boss, power);

        // The hit of 25 gives (0.75, 0). The hit of 500 breaks the shield and gives both (0, 1)
        // and (1, -1): what it had to spare is lost and the body starts whole. The hit of 50 then
        // halves the body.
        Assert.Equal([(1, 0), (0.75f, 0), (0, 1), (1, -1), (0.5f, -1)], bars);
        Assert.False(boss.shield.bubble!.colliders[0].Enabled);
    }

    [Fact]
    public void A_boss_frozen_while_it_hovers_to_shoot_stays_put_until_the_thaw()
    {
        // With a limit of 1, a hit of 1 is enough to make him shoot.
        var boss = rig.Fighting<Arena07Boss>(BossOf("captain", "\"firesBelow\": 1,"));
        WorldRig.Hit(boss, 1);
        Game.WaitUntil(() => WorldRig.Shots.Count > 0);
        var x = boss.Node.X;
        rig.Map.StartFreeze();
        Game.Wait(3);
        // Compared exactly, without a tolerance, since a frozen boss may not drift at all.
        Assert.Equal(x, boss.Node.X);

        rig.Map.StopFreeze();
        Game.Step(2);
        Assert.NotEqual(x, boss.Node.X);
    }

    [Theory]
    [InlineData("furnace", "kiln")]
    [InlineData("bat_king", "bat")]
    [InlineData("captain", "crab")]
    public void A_boss_calls_its_machines_only_when_it_is_hurt_and_they_die_with_it(string kind, string helper)
    {
        var boss = rig.Fighting<BaseBoss>(BossOf(kind, $"\"machines\": [{MachineOf(helper)}],"));
        var machine = boss.machines[0];
        Assert.False(Game.TryWaitUntil(() => machine.IsExistBall || machine.hitScale.Node.IsActive, 15));

        // Hits until the share itself has fallen to 0.45, so the test need not know how much of
        // each hit a boss takes.
        while (boss.hpPercent > 0.45f)
            WorldRig.Hit(boss, 5);
        Game.WaitUntil(() => machine.IsExistBall, 15);
        // The level text puts the machine at x 2, so it must have reached its place by its first
        // ball.
        Assert.Equal(2, machine.centerPos.X, tolerance: 0.05f);

        WorldRig.Hit(boss);
        Game.Wait(2);
        Assert.False(machine.Node.IsActive);
        Assert.Empty(WorldRig.Balls);
    }

    [Theory]
    [InlineData("gladiator", "lion")]
    [InlineData("yeti", "penguin")]
    public void A_bosses_machines_that_arrive_in_a_freeze_wait_for_the_thaw(string kind, string helper)
    {
        var boss = rig.Fighting<SweepingBoss>(BossOf(kind, $"\"machines\": [{MachineOf(helper)}],"));
        var machine = boss.machines[0];
        WorldRig.Hit(boss, 30);
        // The yeti's escort comes in together with it, so there is nothing to wait for; the other
        // boss must first reach the state in which he calls his machines.
        Game.WaitUntil(() => boss is Arena04Boss || boss.battleState == SweepingBoss.BattleState.GenMachine);
        rig.Map.StartFreeze();
        Game.Wait(8);
        Assert.True(machine.IsFreezing && !machine.IsExistBall);

        rig.Map.StopFreeze();
        Game.WaitUntil(() => machine.IsExistBall, 2);
    }

    [Fact]
    public void The_bat_king_fights_even_when_his_entrance_ends_in_a_freeze_and_slams_where_his_body_is()
    {
        // Called returns while he is still entering, whereas Fighting would wait until the
        // entrance is over and the freeze would come too late.
        var boss = rig.Called<Arena02Boss01>(BossOf("bat_king", "\"slams\": true,"));
        rig.Map.StartFreeze();
        Game.Wait(7);
        rig.Map.StopFreeze();
        Game.WaitUntil(() => boss.battleState == Arena02Boss01.BattleState.OnAttack, 60);

        Game.Wait(0.95f);
        // Nearly a second into the attack he is still up. Then he must fall within a second until
        // his centre is about his own size above the ground, and return to 6.8.
        Assert.True(boss.attackRoot.Y > 6.5f);
        Game.WaitUntil(() => boss.attackRoot.Y < boss.size + 0.01f, 1);
        Game.WaitUntil(() => boss.battleState == Arena02Boss01.BattleState.Moving, 3);
        Assert.Equal(6.8f, boss.attackRoot.Y, tolerance: 0.05f);
    }

    [Fact]
    public void The_yetis_escort_comes_in_with_it_and_stays_dead_when_it_is_beaten_on_arrival()
    {
        var boss = rig.Fighting<Arena04Boss>(BossOf("yeti", $"\"machines\": [{MachineOf("penguin")}],"));
        Assert.Equal(7, boss.machines[0].Node.Y, tolerance: 0.5f);
        WorldRig.Hit(boss);
        // Gives the escort time to come back by mistake before it is checked.
        Game.Wait(5);
        Assert.True(boss.machines[0].IsDestroyed);
    }
}
