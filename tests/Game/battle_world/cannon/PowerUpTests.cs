/*
 * Checks what power-ups do to the cannon and how they end: by time, by hits or by a reset. Each
 * test builds its own CannonRig, gives it items and lets game time pass through rig.Game. It then
 * reads the gun's figures, the rig's record of item starts and ends, or the components that stand
 * on the stage. Many of the waits end shortly before or after an effect runs out, so a changed
 * duration in the item data calls for changed waits here.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Tests;

public class PowerUpTests
{
    const ItemType Shield = ItemType.I_00_Shield;
    const ItemType Rage = ItemType.I_01_StrongMode;
    const ItemType Speed = ItemType.I_02_SpeedMode;
    const ItemType Max = ItemType.I_20_Max;
    const ItemType Ghost = ItemType.I_21_Ghost;
    const ItemType Freeze = ItemType.I_22_Freeze;
    const ItemType Clone = ItemType.I_23_Clone;

    /// <summary>
    /// Expected figures are the doubled ones until a cap cuts them: damage 3 gives 6, but 10 gives
    /// 14.5 and not 20; a rate of 10 gives 20, but 40 gives 67 and not 80. The coin row shows that
    /// an item without a boost changes neither.
    /// </summary>
    [Theory]
    [InlineData(Rage, 10, 3, 10, 6)]
    [InlineData(Rage, 10, 10, 10, 14.5f)]
    [InlineData(Speed, 10, 3, 20, 3)]
    [InlineData(Speed, 40, 3, 67, 3)]
    [InlineData(Max, 10, 3, 20, 6)]
    [InlineData(ItemType.I_03_Coin, 10, 3, 10, 3)]
    public void A_pickup_boosts_the_gun_within_its_caps_until_it_runs_out(
        ItemType item, int bps, float damage, float boostedBps, float boostedDamage)
    {
        using var rig = new CannonRig(bps, damage);
        var pickup = WorldEntityFactory.GenReward(item)!;
        // The item is collected in the world here, not handed over by rig.Grant, so the way from
        // touch to boost is covered as well.
        pickup.Node.XY = new(0, 2);
        pickup.StartLife();
        rig.Game.WaitUntil(() => !pickup.canCollect);
        Assert.Equal(boostedBps, rig.Gun.FireBps, 0.001f);
        Assert.Equal(boostedDamage, rig.Gun.FireDamage, 0.001f);

        // The gun must return to exactly its starting figures, so this comparison has no
        // tolerance.
        rig.Game.Wait(10.1f);
        Assert.Equal((bps, damage), (rig.Gun.FireBps, rig.Gun.FireDamage));
    }

    [Fact]
    public void Overlapping_boosts_do_not_multiply_and_the_survivor_keeps_its_own()
    {
        using var rig = new CannonRig(damage: 2);
        // With both ratios at 2 the two boosts could not be told apart. At 1.5, Rage alone gives 2
        // * 1.5 = 3 and Max gives 4, while a product of both would give 6.
        DataManager.masterData.DataOfItem((int)Rage)!.dmg_ratio = 1.5f;
        rig.Grant(Rage, Max);
        Assert.Equal((4, true, true), Look());
        rig.Game.Wait(9);
        Assert.Equal((3, true, false), Look());

        // A second Rage during the first starts its ten seconds again: it still holds after 9.9 s
        // and is over after 10.1 s. It adds no second start to ItemEvents, which lists one start
        // and one end per item.
        rig.Grant(Rage);
        rig.Game.Wait(9.9f);
        Assert.Equal((3, true, false), Look());
        rig.Game.Wait(0.2f);
        Assert.Equal((2, false, false), Look());
        Assert.Equal([(Rage, true), (Max, true), (Max, false), (Rage, false)], rig.ItemEvents);

        (float, bool, bool) Look() =>
            (rig.Gun.FireDamage, rig.Game.Shows<LightBackgroundEntity>(), rig.Game.Shows<LightBurnUp>());
    }

    [Fact]
    public void A_shield_takes_three_hits_warns_of_its_last_life_and_leaves_a_second_of_grace()
    {
        using var rig = new CannonRig();
        rig.Grant(Shield);
        rig.Game.Wait(1);
        var shield = rig.Game.Find<ShieldItemUpdater>();
        // Two touches bring the shield from three lives to one, the state in which it blinks and
        // changes colour.
        rig.Touch(0.9f);
        rig.Touch(0.9f);
        Assert.Equal((1, true, 0.5f), (shield.nLife, shield.blinkAlpha2D.Enabled, shield.visible.Color.R));

        // Another shield item refills the running shield to three lives and must also undo the
        // warning, or a full shield would go on blinking.
        rig.Grant(Shield);
        Assert.Equal((3, false, 1), (shield.nLife, shield.blinkAlpha2D.Enabled, shield.visible.Alpha));

        // Three enemies use up the three lives and are destroyed. The fourth survives, yet the
        // cannon takes no hit, because the grace time has begun; a second later the shield is
        // inactive and a touch counts.
        Assert.All([rig.Touch(), rig.Touch(), rig.Touch()], enemy => Assert.True(enemy.WasDestroyed));
        Assert.False(rig.Touch().WasDestroyed);
        rig.Game.Wait(1);
        Assert.Equal((0, false), (rig.Hits, shield.Node.IsActive));
        rig.Touch();
        Assert.Equal(1, rig.Hits);

        rig.Grant(Shield);
        rig.Game.Wait(1);
        // The same shield object is used again, so whatever its ending did to alpha and scale has
        // to be put back to 1.
        Assert.Same(shield, rig.Game.Find<ShieldItemUpdater>());
        Assert.Equal((3, 1, 1), (shield.nLife, shield.visible.Alpha, shield.visible.Node.Scale));
    }

    [Fact]
    public void A_ghost_lets_enemies_through_and_its_clock_stops_with_the_game()
    {
        using var rig = new CannonRig();
        var barrel = rig.Gun.m_renderController.rendererParts[1];
        rig.Grant(Ghost);
        // Nine seconds at speed 0 must not use up the ghost. It ends within the eight seconds
        // waited below, so a clock that ran on during the stop would have finished it here.
        Clock.GameSpeed = 0;
        rig.Game.Wait(9);
        Clock.GameSpeed = 1;
        Assert.False(rig.Touch().WasDestroyed);
        Assert.Equal(0, rig.Hits);
        Assert.InRange(barrel.Alpha, 0.15f, 0.5f);

        rig.Game.Wait(8);
        rig.Touch();
        Assert.Equal((1, 1), (rig.Hits, barrel.Alpha));
    }

    [Fact]
    public void Two_clones_flank_the_cannon_fire_with_it_and_are_lost_one_by_one()
    {
        using var rig = new CannonRig(bps: 6);
        // Three grants still make two clones, which the bullets at -1, 0 and 1 confirm, and the
        // item is recorded as started once.
        rig.Grant(Clone, Clone, Clone);
        rig.Game.Wait(2);
        rig.FireOneVolley();
        Assert.Equal([-1, 0, 1], CannonRig.Bullets.Select(bullet => MathF.Round(bullet.Node.X)).Order());

        // A second enemy stands on the right-hand clone at the same moment. The loss must be
        // counted once: one clone remains, on the left, and valueRemain is 1, not 0.
        var second = rig.AddDummy(1.1f, 0.3f);
        Assert.False(rig.Touch(1).WasDestroyed);
        second.Node.DestroyNow();
        Assert.True(Assert.Single(CannonRig.Clones).Node.X < 0);
        Assert.Equal(1, rig.Cannon.GetOperatingItem(Clone)!.valueRemain);

        rig.Touch(-1);
        Assert.Empty(CannonRig.Clones);
        Assert.Equal([(Clone, true), (Clone, false)], rig.ItemEvents);
        Assert.Equal(0, rig.Hits);
    }

    [Fact]
    public void Power_ups_move_to_a_cannon_chosen_between_two_levels()
    {
        using var rig = new CannonRig(chapter: 9);
        rig.Grant(Clone, Clone, Ghost);
        // Taken before the change of cannon, because afterwards CannonRig.Clones gives the clones
        // of the new one.
        var oldClones = CannonRig.Clones;
        DataManager.SetUsingCannonData((int)CannonType.Bronze);
        // The choice has to be stored before LoadCannon runs; the step that follows gives the
        // change a frame to take effect.
        rig.Cannon.LoadCannon();
        rig.Game.Step();

        Assert.All(oldClones, clone => Assert.True(clone.IsDestroyed));
        Assert.Equal(2, CannonRig.Clones.Count);
        Assert.Equal(CannonRenderController.RenderMode.Ghost, rig.Gun.m_renderController.renderMode);
    }

    [Fact]
    public void A_reset_ends_everything_newest_first_and_leaves_nothing_showing()
    {
        using var rig = new CannonRig();
        ItemType[] items = [Shield, Speed, Freeze, ItemType.I_10_SuperCannon, Clone];
        rig.Grant(items);
        rig.Game.Wait(2);
        // The starts are dropped from the record, so what is left to compare is the endings, last
        // granted first.
        rig.ItemEvents.Clear();
        rig.Cannon.Reset();
        rig.Game.Wait(3);

        Assert.Equal(items.Reverse().Select(item => (item, false)), rig.ItemEvents);
        Assert.Equal(10, rig.Gun.FireBps);
        // Searches the whole stage and not just the cannon, so an effect left behind under another
        // node is found too.
        Assert.DoesNotContain(
            Stage.FindAll<Component>(),
            shown => shown is ShieldItemUpdater or FreezeItemUpdater or LightBackgroundEntity or LightBurnUp
                or CannonBaseClone);
    }

    [Fact]
    public void The_ice_on_the_cannon_melts_away_but_not_when_a_new_freeze_comes_first()
    {
        using var rig = new CannonRig();
        var mark = rig.Cannon.unitemOperator.freezeMark;
        rig.Cannon.OnWorldStartFreeze();
        rig.Game.Wait(1);
        rig.Cannon.OnWorldStopFreeze();
        // One frame is enough for the melting to begin but not to end. The new freeze must cancel
        // it: a melt takes less than a second, as the end of this test shows, so one left running
        // would have hidden the mark by the next check.
        rig.Game.Step();
        rig.Cannon.OnWorldStartFreeze();
        rig.Game.Wait(1);
        Assert.Equal((true, "cannons/frozen_3"), (mark.Node.IsActive, mark.mRenderer.Sprite!.Id));

        rig.Cannon.OnWorldStopFreeze();
        rig.Game.Wait(1);
        Assert.False(mark.Node.IsActive);
    }
}
