/*
 * Fights the reaper, a boss of 100 hp who moves between portals, slams, fires when weakened and
 * calls ghosts. Meet plays the level, kills the single ghost that guards him and returns him once
 * he is in battle; Actions then records what he does for two minutes of game time. The tests set
 * him up through a fragment of level text, bring him to a chosen hp or state with WorldRig.Hit,
 * and check what he does next, or what happens to his ghosts and their portals.
 */
using Tornelo.Arenas;
using static Tornelo.Arenas.Arena08Boss;

namespace Tornelo.Tests;

public class ReaperTests
{
    /// <summary>
    /// The second ghost gets another range in place of "[2, 7]". Replace changes nothing if that
    /// exact text is missing, and then the two ghosts would be alike.
    /// </summary>
    static readonly string Ghosts =
        $""" "machines": [{PortalText.Ghost()}, {PortalText.Ghost().Replace("[2, 7]", "[-2, 5]")}], """;

    [Fact]
    public void The_shield_takes_every_hit_first_and_the_one_that_breaks_it_leaves_the_hp_whole()
    {
        using var rig = new WorldRig();
        var bars = new List<(float, int)>();
        // The listener is added before the boss comes, so the first report of a full shield is
        // recorded too.
        rig.World.AddBossHpUpdatedListener((share, bar) => bars.Add((share, bar)));
        var boss = Meet(rig, """ "shield": 0.5, """);
        foreach (var power in (float[])[25, 1000, 10])
            WorldRig.Hit(boss, power);

        // Bar -1 is the hp. The hit of 1000 only empties the shield, and the hp is then reported
        // as full; the last hit takes 10 of 100 and gives 0.9.
        Assert.Equal([(1, 0), (0.25f, 0), (0, 1), (1, -1), (0.9f, -1)], bars);
    }

    [Fact]
    public void He_fires_only_when_worn_down_never_slams_twice_running_and_always_comes_back_up()
    {
        using var rig = new WorldRig();
        var boss = Meet(rig, """ "slams": true, "firesBelow": 0.5, """);
        var fresh = Actions(rig, boss);
        Assert.Equal([BattleState.Teleporting, BattleState.Attack], fresh.Distinct().Order());
        // Zipping the list with itself one place on gives each pair of neighbouring actions.
        Assert.DoesNotContain((BattleState.Attack, BattleState.Attack), fresh.Zip(fresh.Skip(1)));
        Assert.NotEmpty(WorldRig.Balls);

        // This leaves 49 of 100 hp, just under the share of 0.5 below which he fires.
        WorldRig.Hit(boss, 51);
        rig.Game.WaitUntil(() => WorldRig.Shots.Count == 3, 60);
        WorldRig.Hit(boss);
        rig.Game.Step(3);
        Assert.Empty(WorldRig.Shots);
    }

    [Fact]
    public void He_goes_to_the_middle_to_call_his_ghosts_and_calls_them_once()
    {
        using var rig = new WorldRig();
        var boss = Meet(rig, Ghosts);
        // He is first caught near a side, so that finding him in the middle afterwards can only be
        // due to the call.
        rig.Game.WaitUntil(() => boss.IsIdle && MathF.Abs(boss.Node.X) > 1.65f, 120);
        WorldRig.Hit(boss, 26);
        rig.Game.WaitUntil(() => boss.machines.TrueForAll(ghost => ghost.IsWorking), 15);
        Assert.InRange(boss.Node.X, -0.3f, 0.3f);
        Assert.All(boss.machines, ghost =>
            Assert.True(Vector2.Distance(ghost.Node.XY, boss.map.FindTeleportContain(ghost.Node)!.Node.XY) < 0.01f));

        // A dead ghost must give up its portal at once, with no step in between.
        WorldRig.Hit(boss.machines[0]);
        Assert.Null(boss.map.FindTeleportContain(boss.machines[0].Node));
        rig.Game.WaitUntil(() => boss.IsIdle);
        Assert.DoesNotContain(BattleState.GenMachine, Actions(rig, boss));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    public void Ghosts_on_their_way_in_die_with_him(float secondsAfterTheirPortalsLeave)
    {
        using var rig = new WorldRig();
        var boss = Meet(rig, Ghosts);
        WorldRig.Hit(boss, 26);
        // A ghost is held by its portal before it has come in, so from here on the wait picks a
        // moment of its entrance.
        rig.Game.WaitUntil(() => boss.map.FindTeleportContain(boss.machines[0].Node) is not null, 15);
        rig.Game.Wait(secondsAfterTheirPortalsLeave);
        WorldRig.Hit(boss);
        rig.Game.Wait(5);

        Assert.All(boss.machines, ghost => Assert.True(ghost.IsDestroyed && !ghost.Node.IsActive));
        rig.Game.WaitUntil(() => boss.map.listTeleports.All(port => port.IsClosed), 10);
    }

    [Theory]
    [InlineData(BattleState.Teleporting, 1.5f)]
    [InlineData(BattleState.Attack, 0.3f)]
    [InlineData(BattleState.GenMachine, 0.1f)]
    public void He_fights_on_after_a_freeze_in_the_middle_of_an_action(BattleState action, float secondsIn)
    {
        using var rig = new WorldRig();
        var boss = Meet(rig, $""" "slams": true, "idleSeconds": 0.5, {Ghosts}""");
        if (action == BattleState.GenMachine)
            WorldRig.Hit(boss, 26);
        rig.Game.WaitUntil(() => boss.battleState == action, 60);
        rig.Game.Wait(secondsIn);
        rig.Map.StartFreeze();
        rig.Game.Wait(8);
        // Only the hit of 26 makes him call his ghosts. In the other two rows they are not on the
        // field and must not count as frozen.
        Assert.All(boss.machines, ghost => Assert.Equal(action == BattleState.GenMachine, ghost.IsFreezing));

        rig.Map.StopFreeze();
        Assert.Contains(BattleState.Teleporting, Actions(rig, boss));
    }

    static Arena08Boss Meet(WorldRig rig, string settings)
    {
        rig.Play(PortalText.Reaper(settings));
        var (ghost, boss) = (rig.Map.AllMachines.First(), (Arena08Boss)rig.Map.boss!);
        rig.Game.WaitUntil(() => ghost.IsWorking);
        // The boss comes only after the guard's death, and the guard is hit only once it is
        // working.
        WorldRig.Hit(ghost);
        rig.Game.WaitUntil(() => boss.IsOnBattle);
        return boss;
    }

    /// <summary>Watches him for two minutes; between any two actions he must be within the cannon's reach.</summary>
    static List<BattleState> Actions(WorldRig rig, Arena08Boss boss)
    {
        var actions = new List<BattleState>();
        for (var end = Clock.GameTime + 120; Clock.GameTime < end;)
        {
            // He is judged only when idle again, because during an action he may rightly be below
            // the field or on the ground. An action that never ends fails the second wait.
            rig.Game.WaitUntil(() => !boss.IsIdle, 60);
            actions.Add(boss.battleState);
            rig.Game.WaitUntil(() => boss.IsIdle, 10);
            Assert.True(boss.Node.XY is { X: > -2.2f and < 2.2f, Y: > 6 and < 6.5f }, $"He is at {boss.Node.XY}");
        }

        return actions;
    }
}
