/*
 * Tests a single ball machine: its share of balls, shield and hp, hp bar, freezing, item balls and
 * revival. Most tests start from Working, which plays a level of one group with one machine, and
 * then act on the machine directly through WorldRig.Hit or its own methods. The level text gives
 * the machine 10 hp and a small ball each second, and the expected numbers rest on that.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class MachineTests : IDisposable
{
    readonly WorldRig rig = new();

    TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_machine_holds_its_ball_while_its_share_is_in_play()
    {
        Working("\"maxBalls\": 2,");
        Game.Wait(10);
        Assert.Equal(2, WorldRig.Balls.Count);

        // The machine already has a ball in hand, so one step is enough to fill the gap; a fresh
        // one-second wait would leave the count at 1.
        WorldRig.Hit(WorldRig.Balls[0]);
        Game.Step();
        Assert.Equal(2, WorldRig.Balls.Count);
    }

    [Fact]
    public void Damage_starts_after_the_entrance_goes_to_the_shield_first_and_kills_only_below_zero()
    {
        var score = 0;
        rig.World.AddEnemyGetHitListener(points => score += points);
        rig.Play(Level("", Group(Machine("\"shield\": 0.3,"))));
        var machine = Game.Find<BaseBallMachine>();
        WorldRig.Hit(machine, 50);
        // During the entrance the hit still scores its 50 points but takes nothing. The shield
        // holds 0.3 of 10 hp, which is 3.
        Assert.Equal((50, 3f, 10f), (score, machine.extraHp, machine.hp));

        Game.WaitUntil(() => machine.IsWorking);
        // The hit of 5 breaks the shield of 3, and the 2 left over are not passed on to the hp.
        WorldRig.Hit(machine, 5);
        Game.Wait(0.3f);
        Assert.Equal(10, machine.hp);
        Assert.False(machine.shield!.mainRenderer.Node.IsActive);
        Assert.False(machine.shield.colliders[0].Enabled);

        // Exactly 10 brings the hp to zero, which the machine survives; the next 0.1 takes it
        // below.
        WorldRig.Hit(machine, 10);
        Assert.False(machine.IsDestroyed);
        WorldRig.Hit(machine, 0.1f);
        Assert.True(machine.IsDestroyed);
        Assert.False(machine.GetHit(1, default));
        Assert.NotEmpty(WorldEntityFactory.GetListWaitingCollectCoin());
        Game.WaitUntil(() => !machine.Node.IsActive, 2);
    }

    [Fact]
    public void The_hp_bar_shows_what_is_left_from_its_left_edge_and_fades_a_second_after_the_hit()
    {
        var machine = Working();
        var bar = machine.hpRenderer;
        WorldRig.Hit(machine, 5);
        // Half the hp leaves a filler 0.47 wide. Centred on -0.235 it begins at -0.235 - 0.235 =
        // -0.47, so the bar shrinks towards its left edge.
        Assert.Equal(0.47f, bar.filler.Size.X, tolerance: 0.001f);
        Assert.Equal(-0.235f, bar.filler.Node.LocalX, tolerance: 0.001f);

        Game.Wait(0.75f);
        Assert.Equal(0.5f, bar.filler.Alpha, tolerance: 0.05f);
        Game.Wait(0.3f);
        Assert.False(bar.Node.IsActive);
    }

    [Fact]
    public void A_machine_frozen_twice_drops_nothing_and_works_again_after_one_thaw()
    {
        var machine = Working();
        machine.StartFreeze();
        machine.StartFreeze();
        Game.Wait(3);
        Assert.Empty(WorldRig.Balls);

        // Freezing is a state and not a count, so a single stop ends both starts.
        machine.StopFreeze();
        Game.WaitUntil(() => machine.IsExistBall, 2);
    }

    [Fact]
    public void A_machine_has_one_item_ball_at_a_time()
    {
        var machine = Working();
        machine.GenRandomRewardBall(ItemType.I_00_Shield);
        machine.GenRandomRewardBall(ItemType.I_21_Ghost);
        Assert.Equal(ItemType.I_00_Shield, Assert.Single(WorldRig.Balls.OfType<ItemBall>()).itemType);
    }

    [Fact]
    public void A_revived_machine_can_be_shot_again_and_drops_harder_balls()
    {
        var machine = Working();
        WorldRig.Hit(machine);
        Game.WaitUntil(() => !machine.Node.IsActive);

        // The dead machine has switched its node off, so the node is switched on before the power
        // is raised and the machine is revived and set to work.
        machine.Node.SetActive(true);
        machine.IncreasePower(25);
        machine.Revive(resetTurn: false);
        machine.StartWorking();
        Game.WaitUntil(() => machine.IsExistBall);
        // The level gives balls of 10 hp, and the increase of 25 makes that 35.
        Assert.Equal(35, WorldRig.Balls[0].hp);
        Assert.All(machine.m_renderers, renderer => Assert.True(renderer.IsRunning));
        // The freeze stops new balls and the old ones are removed, so nothing shields the machine
        // at x 2 from the bullets fired there.
        rig.Map.StartFreeze();
        machine.DestroyAllActingBall();
        rig.Fire(2);
        Game.WaitUntil(() => machine.hp < 10);
    }

    /// <summary>
    /// The settings are pasted in front of another JSON property, so they must end with a comma
    /// unless they are empty.
    /// </summary>
    BaseBallMachine Working(string settings = "") => rig.Working("", Group(Machine(settings)))[0];
}
