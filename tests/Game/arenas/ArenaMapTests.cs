/*
 * Tests what a level's map adds to the fight: snow that slows the cannon's fire, a conveyor that
 * brings in the next group, and the refusal of bosses that do not suit their level. Each test has
 * its own WorldRig and reads the effect from the fire rate, the machines' states or the count of
 * wins.
 */
using Tornelo.Arenas;
using static Tornelo.Tests.ArenaText;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class ArenaMapTests : IDisposable
{
    const string Snow = "\"kind\": \"snow\",";
    const string Conveyor = "\"kind\": \"factory\", \"conveyor\": true,";

    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    /// <summary>
    /// 1 at normal speed and 0.5 while slowed.
    /// </summary>
    float FireRate => rig.World.environment.BpsRatio;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_death_but_the_last_slows_the_fire_for_five_seconds_from_then()
    {
        var penguins = rig.Working(Snow, Group([.. Enumerable.Repeat(MachineOf("penguin"), 3)]));
        var snowfall = ((Arena04WorldMap)rig.Map).worldFreeze.snowParticleRoot;
        WorldRig.Hit(penguins[0]);
        Game.Wait(3);
        WorldRig.Hit(penguins[1]);
        // This is 7.9 seconds after the first death but 4.9 after the second, so a slowdown still
        // in force shows that the second death started the five seconds anew. At 5.1 it is over,
        // so the times are not added up either.
        Game.Wait(4.9f);
        Assert.Equal(0.5f, FireRate);

        Game.Wait(0.2f);
        Assert.Equal(1, FireRate);
        Assert.True(snowfall.IsActive);
        Game.WaitUntil(() => !snowfall.IsActive, 3);

        WorldRig.Hit(penguins[2]);
        Assert.Equal(1, FireRate);
    }

    [Fact]
    public void The_yeti_ends_a_freeze_power_up_and_its_snowballs_freeze_the_world_only_while_it_lives()
    {
        var penguin = rig.Working(Snow + BossOf("yeti", "\"ballBudget\": 99,"), Group(MachineOf("penguin")))[0];
        // Started before the yeti is called, so it has a running freeze to end.
        rig.Map.StartFreeze();
        WorldRig.Hit(penguin);
        var yeti = rig.Map.boss!;
        Game.WaitUntil(() => yeti.IsOnBattle);
        Assert.False(rig.Map.IsFreezing);

        WorldRig.Hit(yeti, 50);
        Game.WaitUntil(() => FireRate < 1, 20);
        Game.WaitUntil(() => FireRate == 1, 5.1f);
        // Uses up a pause without snowballs, so that the one awaited next is fresh and still on
        // its way when the yeti dies.
        Assert.False(Game.TryWaitUntil(Game.Shows<Arena04SnowBall>, 7));

        Game.WaitUntil(Game.Shows<Arena04SnowBall>);
        WorldRig.Hit(yeti);
        Assert.False(Game.TryWaitUntil(() => FireRate < 1, 3));
    }

    [Fact]
    public void A_conveyor_carries_a_spent_group_away_and_the_level_ends_with_the_last_ball()
    {
        var welders = rig.Working(Conveyor, Group(MachineOf("welder")), Group(MachineOf("welder")));
        Game.WaitUntil(() => welders[0].IsSleeping);
        // The second group must start between 6.3 and 6.7 seconds after the first falls asleep.
        Game.Wait(6.3f);
        Assert.False(welders[1].IsWorking);
        Game.WaitUntil(() => welders[1].IsWorking, 0.4f);

        Game.WaitUntil(() => welders.TrueForAll(welder => !welder.Node.IsActive), 11);
        Assert.Equal(2, WorldRig.Balls.Count);
        // With the machines gone, the two balls left over still hold back the win.
        Assert.Equal(0, rig.Wins);
        WorldRig.Balls.ForEach(ball => WorldRig.Hit(ball));
        Game.Wait(1);
        Assert.Equal(1, rig.Wins);
    }

    [Fact]
    public void A_conveyor_follows_a_destroyed_group_at_once()
    {
        var welders = rig.Working(Conveyor, Group(MachineOf("welder")), Group(MachineOf("welder")));
        WorldRig.Hit(welders[0]);
        // Much sooner than the 6.3 seconds that a spent group takes.
        Game.WaitUntil(() => welders[1].IsWorking, 1.1f);
        WorldRig.Hit(welders[1]);
        Assert.Equal(1, rig.Wins);
    }

    [Theory]
    [InlineData(Conveyor, "foreman", "", "$.boss")]
    [InlineData(Snow, "furnace", "", "$.boss")]
    [InlineData("", "bat_king", "flyer", "$.boss.machines")]
    public void A_boss_that_could_not_fight_in_its_level_is_refused(string map, string boss, string helper, string path)
    {
        // Without a helper the setting is left out, so the error must point at the boss itself and
        // not at its machines.
        var machines = helper == "" ? "" : $"\"machines\": [{MachineOf(helper)}],";
        var json = Level(map + BossOf(boss, machines), Group(Machine()));
        AssertRefused(json, path);
    }
}
