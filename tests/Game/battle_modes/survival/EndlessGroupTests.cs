/*
 * Plays the survival scene from wave index 24, where a fallen group returns with harder balls
 * instead of giving way to a next wave. Each test enters through SurvivalRig and BeginUnharmed,
 * which marks the earlier groups destroyed and switches off the cannon's collider, so the run
 * cannot end by a touch. Two tests kill the whole group and watch its return, with and without a
 * freeze. The third keeps shooting for thirty minutes of game time through Rampage and compares
 * node and memory counts from its middle and end.
 */
using Tornelo.BattleModes;
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Harness;
using Xunit.Abstractions;

namespace Tornelo.Tests;

public sealed class EndlessGroupTests(ITestOutputHelper output)
{
    const int EndlessWave = 24;

    [Fact]
    public void Its_machines_come_back_whole_and_harder_even_when_all_fall_together()
    {
        using var rig = new SurvivalRig();
        rig.BeginUnharmed(EndlessWave);
        var (game, machines, power) = (rig.Game, rig.Machines, rig.Cannon.baseDmg);
        // The last machine in the list is the first to return, so the checks on hp and hardness
        // follow it.
        var last = machines[^1];
        var hardness = last.masterData.turn_gens[^1].ball_hardness.x;

        for (var life = 1; life <= 2; life++)
        {
            rig.WaitForWork();
            // With the old balls gone, the later wait on IsExistBall can only be met by balls from
            // the returned machines.
            machines.ForEach(machine => machine.DestroyAllActingBall());
            machines.ForEach(rig.Destroy);
            Assert.True(rig.Map.IsCompleted);
            game.Wait(1.1f);
            // The return is staggered: 1.1 seconds after the group falls, the last machine has
            // full hp while the others still show the negative hp of their death.
            Assert.Equal(last.masterData.hardness, last.hp);
            Assert.All(machines[..^1], machine => Assert.True(machine.hp < 0));

            game.WaitUntil(() => machines.TrueForAll(machine => machine.IsExistBall), 20);
            Assert.All(machines, machine => Assert.True(machine.hitScale.Node.IsActive && machine.Node.Scale == 1));
            // The rise adds up over lives: a hardness of 100 is 125 after the first return and 150
            // after the second.
            Assert.Equal(hardness + 25 * life, last.masterData.turn_gens[^1].ball_hardness.x);
        }

        // A return is no progress: the wave number stays, the cannon gains no power and no speed
        // cell drops.
        Assert.Equal((EndlessWave, power), (rig.World.currentTurnId, rig.Cannon.baseDmg));
        Assert.False(game.Shows<BonusSpeedCell>());
    }

    [Fact]
    public void A_machine_that_returns_during_a_freeze_is_not_left_frozen()
    {
        using var rig = new SurvivalRig();
        rig.BeginUnharmed(EndlessWave);
        var machines = rig.Machines;
        rig.Game.WaitUntil(() => machines[0].IsExistBall);
        rig.Cannon.BonusItem(ItemType.I_22_Freeze);
        machines.ForEach(rig.Destroy);
        rig.Game.WaitUntil(() => machines[^1].IsFreezing, 4);

        // Clearing the field means the ball awaited next was thrown after the freeze caught the
        // returned machine.
        machines.ForEach(machine => machine.DestroyAllActingBall());
        rig.Game.WaitUntil(() => machines[^1].IsExistBall, 15);
    }

    [Fact]
    public void Half_an_hour_of_it_does_not_pile_up_objects_or_memory()
    {
        using var rig = new SurvivalRig(new() { Chapter = 8 });
        var game = rig.Game;
        game.Logged = null;
        rig.BeginUnharmed(EndlessWave);
        var deaths = 0;
        rig.Map.AddMachineDestroyListener(_ => deaths++);

        var marks = new List<(int Nodes, long Bytes)>();
        game.Press(GameDriver.Field);
        for (var stretch = 1; stretch <= 6; stretch++)
        {
            Rampage(rig, minutes: 5);
            marks.Add((game.Stage.Roots.Sum(CountNodes), GC.GetTotalMemory(forceFullCollection: true)));
            output.WriteLine($"{5 * stretch} min: {marks[^1].Nodes} nodes, {marks[^1].Bytes / 1024} KB");
        }

        // The pools grow to their busiest moment, which the first half has mostly seen.
        Assert.True(rig.Run.IsPlaying && deaths > 300, $"{deaths} machines fell");
        // Index 2 is the 15 minute mark and index 5 the 30 minute mark, so 1000 nodes may grow to
        // 1030 at most.
        Assert.InRange(marks[5].Nodes, 0, marks[2].Nodes * 1.03);
        // Six stretches drop 180 power-ups over eight kinds, so one updater per pickup would go
        // far past two of a kind.
        var powerUps = rig.Cannon.Node.AllBelow<ItemUpdater>().CountBy(updater => updater.type);
        Assert.All(powerUps, kind => Assert.InRange(kind.Value, 1, 2));
        Assert.InRange(marks[5].Bytes - marks[2].Bytes, long.MinValue, 1024 * 1024);
    }

    /// <summary>Sweeps the field with a gun that keeps up with the balls, and takes each power-up in turn.</summary>
    static void Rampage(SurvivalRig rig, int minutes)
    {
        ItemType[] items =
        [
            ItemType.I_00_Shield, ItemType.I_01_StrongMode, ItemType.I_02_SpeedMode, ItemType.I_20_Max,
            ItemType.I_21_Ghost, ItemType.I_22_Freeze, ItemType.I_23_Clone, ItemType.I_24_MultiDirect,
        ];
        var game = rig.Game;
        for (var second = 0; second < 60 * minutes; second++)
        {
            // The returning machines get harder, so the damage is set anew every second: a top
            // hardness of 1200 gives 100 a bullet.
            rig.Cannon.SetupBasePower(68, rig.Machines[0].masterData.turn_gens[^1].ball_hardness.y / 12f);
            // Seconds 0, 10 and 70 give the first, second and eighth item, and second 80 starts
            // the list again.
            if (second % 10 == 0)
                rig.World.GenBonusReward(items[second / 10 % items.Length], 1);
            for (var step = 0; step < Clock.StepsPerSecond; step++)
            {
                game.MovePointer(GameDriver.Field + new Vector2(340 * MathF.Sin((float)Clock.GameTime), 0));
                game.Step();
            }

            // The harness's own record is not the game's memory.
            game.Services.Vibrations.Clear();
        }
    }

    static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);
}
