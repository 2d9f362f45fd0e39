/*
 * Checks the rules for coins, gems, energy, upgrades and rewards against real saves. A test starts
 * the DataRig with a PreparedSave, calls LawManager, LawShopManager or DataDebugMgr, and then
 * reads rig.Stored, or rig.Flushed when the order and number of writes matter. Expected figures
 * come from the balance tables where they can, so that a change of balance does not break the
 * test. DataManager is reached through static members, so the rig has to be started before its
 * tables or counters are used, and it is disposed after each test.
 */
using Quendra.Data;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed class EconomyTests : IDisposable
{
    readonly DataRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_upgrade_takes_its_price_and_reaches_every_cannon()
    {
        // The two lost levels are there so that the zero asserted at the end proves that an
        // upgrade resets the count.
        rig.Start(new PreparedSave
        {
            Chapter = 2,
            SpeedLevel = 4,
            PowerLevel = 9,
            Edit = save => save.fighting_arena_data.n_cur_level_lost = 2,
        });
        var price = DataManager.GetCannonTableData(1).SpeedUpgradeCost(4);

        // One coin short is the highest balance that must be refused. With saveData off,
        // UpdateCoin writes nothing itself, so an empty Flushed shows that the refused upgrade
        // wrote nothing either.
        DataManager.UpdateCoin(price - 1, saveData: false);
        Assert.False(LawManager.UpgradeCannonSpeed(DataManager.usingCannonData));
        Assert.Empty(rig.Flushed);
        DataManager.UpdateCoin(price, saveData: false);
        Assert.True(LawManager.UpgradeCannonSpeed(DataManager.usingCannonData));

        var save = rig.Stored;
        // Only speed rises, from 4 to 5, and on both unlocked cannons, not just the one in use.
        // UpdateCoin sets the balance instead of adding to it, so paying the exact price leaves 0.
        Assert.Equal([(5, 9), (5, 9)], save.unlockedCannons.Select(cannon => (cannon.speed_lvl, cannon.power_lvl)));
        Assert.Equal((0, 0), (save.n_coin, save.fighting_arena_data.n_cur_level_lost));
        Assert.Equal(["Upgrade(type_upgrade=Speed)"], rig.TakeEvents());
    }

    [Fact]
    public void Each_chapter_gives_what_its_row_in_the_table_promises()
    {
        rig.Start(new PreparedSave { SpeedLevel = 9, PowerLevel = 12 });
        foreach (var chapter in DataManager.masterData.arena_master_datas.arena_datas)
        {
            // The save grows from chapter to chapter, so each reward is measured as a difference
            // from the state just before it.
            var before = rig.Stored;
            LawManager.ReceiveArenaReward(chapter.m_id);
            var after = rig.Stored;

            Assert.Equal(chapter.bonus_coin, after.n_coin - before.n_coin);
            // SingleOrDefault throws if one chapter unlocks two items, and yields I_99_None if it
            // unlocks none, which is what the table holds for such a chapter.
            Assert.Equal(
                chapter.unlocked_item_id,
                after.unlocked_item_ids.Except(before.unlocked_item_ids).SingleOrDefault((int)ItemType.I_99_None));
            // Max, because a reward must not put the player back on a cannon with a lower id than
            // the one in use.
            Assert.Equal(Math.Max(chapter.unlocked_cannon_id, before.using_cannon_id), after.using_cannon_id);
        }

        Assert.Empty(DataManager.lockedItem);
        Assert.All(rig.Stored.unlockedCannons, cannon => Assert.Equal((9, 12), (cannon.speed_lvl, cannon.power_lvl)));
        Assert.Equal((12, 17, 9, 14), AuraOf(CannonType.Bronze));
        Assert.Equal((0, 0, 0, 0), AuraOf(CannonType.Royale));
    }

    [Theory]
    [InlineData(1, 100, 55, 0)]
    [InlineData(4, 300, 75, 0)]
    [InlineData(7, 500, 85, 60)]
    [InlineData(8, 0, 55, 0)]
    public void A_login_reward_is_never_stored_without_its_claim(int day, int coins, int energy, int gems)
    {
        rig.Start(new PreparedSave { Energy = 55 });

        // Energy starts at 55, so day 4 adds 20 and day 7 adds 30. Day 8 grants nothing, yet its
        // claim is stored.
        LawManager.ReceiveDailyReward(day, 30000);

        // The first write is the one to check: if goods and claim went out in two writes, it would
        // lack one of them, and a stop in between would keep that state.
        var first = Json.Read<UserData>(rig.Flushed[0])!;
        Assert.Equal((coins, energy, gems), (first.n_coin, first.nEnergy, first.n_gem));
        Assert.Equal((day, 30000), (first.daily_play_progress.n_day_in_row, first.daily_play_progress.last_login_date));
        Assert.Equal(energy < 60, DataManager.energyUpdater.IsRecovering);
    }

    [Fact]
    public void A_purchase_stores_goods_and_price_together_or_not_at_all()
    {
        rig.Start(new PreparedSave { Gems = 35, Energy = 10 });
        var pack = DataManager.shopPackCoinDatas[0];

        // The pack takes 15 of the 35 gems for 300 coins, and the energy takes the other 20 for 60
        // units. With 0 gems left both are refused, and Flushed must still hold just two saves.
        Assert.True(LawShopManager.BuyCoinByGem(pack));
        Assert.True(LawShopManager.BuyEnergyByGem());
        Assert.False(LawShopManager.BuyCoinByGem(pack));
        Assert.False(LawShopManager.BuyEnergyByGem());

        Assert.Equal(
            [(300, 10, 20), (300, 70, 0)],
            rig.Flushed.Select(text => Json.Read<UserData>(text)!).Select(s => (s.n_coin, s.nEnergy, s.n_gem)));
    }

    [Fact]
    public void A_debug_preset_may_lower_the_levels_and_typed_values_may_not()
    {
        rig.Start(new PreparedSave { Chapter = 7, SpeedLevel = 90, PowerLevel = 90 });

        // The typed speed of 3 lies below 90 and is ignored, while the power of 95 lies above and
        // is taken.
        DataDebugMgr.SetupUserData(nCoin: 1, nGem: 2, bps: 3, power: 95);
        Assert.Equal((90, 95), (rig.Stored.usingCannonData.speed_lvl, rig.Stored.usingCannonData.power_lvl));

        DataDebugMgr.SetupDataAtArea((int)ArenaType.Ex_01_Halloween);
        var save = rig.Stored;
        Assert.Equal((100000, 800, 0), (save.n_coin, save.n_gem, save.using_cannon_id));
        Assert.All(save.unlockedCannons, cannon => Assert.Equal(1, cannon.power_lvl));
        Assert.Equal([8, 7, 9, 6], DataManager.lockedItem);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 11)]
    [InlineData(10, 31)]
    [InlineData(11, 37)]
    [InlineData(20, 110)]
    [InlineData(50, 716)]
    [InlineData(1_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Prices_rise_with_the_level_and_never_wrap_round(int level, int price)
    {
        var cannon = new CannonData
        {
            power_base = 1,
            power_upgrade_step = 0.1f,
            speed_base = 5,
            power_upgrade_cost_min = 10,
        };

        // Level 1 costs the minimum of 10. For huge levels the price stops at int.MaxValue, since
        // a wrapped, negative price would make an upgrade pay the player.
        Assert.Equal(price, cannon.PowerUpgradeCost(level));
    }

    [Theory]
    [InlineData(2, 0, 0.36)]
    [InlineData(2, 0.5f, 0.4505)]
    [InlineData(2, 20, 0.51)]
    [InlineData(9, 1, 1)]
    public void A_chapter_owns_its_slice_of_the_ranks(int chapter, float won, double share)
    {
        rig.Start();
        // A won of 0.5 is half the chapter's levels, and 20 is far past its end. Chapter 2 owns
        // 0.36 to 0.51, and overshooting stays at 0.51. Half the levels give 0.4505, more than the
        // midpoint of 0.435, so the slice is not filled evenly.
        var levels = won * ShippedLevels.Last(chapter);

        Assert.Equal(share, DataManager.GetChapterRankPercent(chapter, levels), 0.0001);
    }

    static (int, int, int, int) AuraOf(CannonType type)
    {
        var cannon = DataManager.GetUnlockedCannonData((int)type);
        return (cannon.start_aura_power_lvl, cannon.max_aura_power_lvl,
            cannon.start_aura_speed_lvl, cannon.max_aura_speed_lvl);
    }
}
