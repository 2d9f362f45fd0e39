/*
 * Checks what the passing of time does to energy, offline coins, daily limits and the login
 * reward. The tests move the rig's clock, either by setting rig.Time.Now during play or by passing
 * a span to rig.Restart, and then step frames so that the timers catch up. Spans may be negative,
 * as a player's clock can be set back. Units not yet written are worked out again from the stored
 * start time, so several tests compare DataManager's live values with rig.Stored.
 */
using Mirkan.Common;
using Tornelo.GameData;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed class RecoveryTests : IDisposable
{
    readonly DataRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(179, 57, 1, 5)]
    [InlineData(180, 58, 180, 6)]
    [InlineData(400, 59, 140, 13)]
    [InlineData(540, 60, 0, 18)]
    [InlineData(9_000_000, 60, 0, 180)]
    [InlineData(-100, 57, 180, 0)]
    public void Energy_and_offline_coins_refill_while_the_game_is_closed(int away, int energy, int remain, int coins)
    {
        // A unit of energy takes 180 seconds and a coin takes 30. After 400 seconds two units are
        // in (57 to 59), 40 seconds of the third have gone, so 140 remain, and 400 / 30 gives 13
        // coins. Energy stops at 60 and coins at 180. A clock set back gives nothing and begins a
        // whole unit.
        rig.Start(new PreparedSave { Energy = 57 });
        DataManager.UpdateOffCoinEarning(0);

        rig.Restart(TimeSpan.FromSeconds(away));
        // Read before any frame has run, so the refill must have been stored by the start itself.
        Assert.Equal((energy, coins), (rig.Stored.nEnergy, rig.Stored.off_coin.nCurrent));
        rig.Step(1);
        Assert.Equal(remain, DataManager.energyUpdater.timeRecoverRemain);
        Assert.Equal(energy < 60, DataManager.energyUpdater.IsRecovering);
    }

    [Fact]
    public void While_the_game_runs_one_unit_comes_a_frame_and_none_is_lost_by_not_being_written()
    {
        rig.Start(new PreparedSave { Energy = 50 });
        var regained = new List<int>();
        DataManager.energyUpdater.AddRecoveredListener(() => regained.Add(DataManager.nEnergy));

        // Three units are due at once, plus 10 seconds, but each frame hands out just one, so the
        // listener hears 51, 52 and 53 in turn.
        rig.Time.Now += TimeSpan.FromSeconds(3 * 180 + 10);
        rig.Step(1);
        Assert.Equal([51], regained);
        rig.Step(2);
        Assert.Equal([51, 52, 53], regained);
        Assert.Equal(50, rig.Stored.nEnergy);

        // The save still says 50. The restart has to find the three units again from the stored
        // start time, and the 10 extra seconds leave 180 - 10 = 170.
        rig.Restart();
        Assert.Equal((53, 170), (DataManager.nEnergy, DataManager.energyUpdater.timeRecoverRemain));
    }

    [Fact]
    public void Energy_above_the_maximum_stays_and_spending_below_it_starts_a_whole_unit()
    {
        rig.Start(new PreparedSave { Energy = 50 });
        // The video's 15 units lift energy to 65, above the maximum of 60. An hour away neither
        // adds to that nor cuts it back.
        Assert.Equal(15, LawShopManager.ReceiveEnergyByRewardedVideo());
        rig.Restart(TimeSpan.FromHours(1));
        rig.Step();
        Assert.Equal(65, DataManager.nEnergy);

        rig.Time.Now += TimeSpan.FromHours(1);
        // A battle costs 5. The first leaves 60, still full, so no timer runs; the second leaves
        // 55 and starts one. The hour spent above the maximum must not count towards it, hence a
        // whole 180.
        LawManager.UseEnergyToStartBattle();
        Assert.False(DataManager.energyUpdater.IsRecovering);
        LawManager.UseEnergyToStartBattle();
        rig.Step();

        Assert.Equal((55, 180), (DataManager.nEnergy, DataManager.energyUpdater.timeRecoverRemain));
        Assert.Equal(5 * 180, DataManager.TimeNeedToFullEnergy);
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(-48, false)]
    public void Daily_limits_start_over_at_the_first_start_of_a_later_day(int hoursAway, bool fresh)
    {
        rig.Start();
        Func<bool>[] uses =
        [
            DataManager.UseDailyLimitFreeCoin,
            DataManager.UseDailyLimitFreeGem,
            DataManager.UseLuckyWheelTurn,
            DataManager.UseStartWithSkill,
        ];
        // Ten tries each use up the limit and count it at the same time, so the next use can
        // succeed only if the limit has started over.
        Assert.Equal([3, 3, 3, 6], uses.Select(use => Enumerable.Range(0, 10).Count(_ => use())));

        // Midnight falls between 11 and 12 hours after the rig's starting time. Going back two
        // days is another day too, but not a later one, so it refreshes nothing.
        rig.Restart(TimeSpan.FromHours(hoursAway));

        Assert.All(uses, use => Assert.Equal(fresh, use()));
    }

    [Fact]
    public void The_login_reward_waits_for_the_server_survives_missed_days_and_wraps_after_a_week()
    {
        // Day 100 is long past, yet the next reward is the seventh: missed days do not reset the
        // row.
        rig.Start(
            new PreparedSave { Edit = save => save.OnReceivedDailyReward(nDayInRow: 6, lastLoginDate: 100) },
            login: true);
        // Zero means that there is no reward to claim, here because the login has not finished.
        // The 30 frames below give it time to.
        Assert.Equal(0, DataManager.PointOfDailyReward);

        rig.Step(30);
        Assert.Equal(7, DataManager.PointOfDailyReward);
        var today = UDateTimeUtils.nDayFrom1970;
        LawManager.ReceiveDailyReward(7, today);

        Assert.Equal(0, DataManager.PointOfDailyReward);
        Assert.Equal(1, rig.Stored.daily_play_progress.PointOfDay(today + 1));
    }

    [Fact]
    public void A_clock_ten_years_ahead_and_then_right_again_withholds_nothing()
    {
        rig.Start(new PreparedSave { Energy = 50 }, login: true);
        rig.Restart(TimeSpan.FromDays(3650), login: true);
        rig.Step(30);
        Func<bool>[] uses =
        [
            DataManager.UseDailyLimitFreeCoin,
            DataManager.UseDailyLimitFreeGem,
            DataManager.UseLuckyWheelTurn,
            DataManager.UseStartWithSkill,
        ];
        foreach (var use in uses)
        {
            while (use())
            {
            }
        }

        Assert.NotEqual(0, DataManager.PointOfDailyReward);
        LawManager.ReceiveDailyReward(DataManager.PointOfDailyReward, UDateTimeUtils.nDayFrom1970);
        // Energy is full after ten years, so this battle takes it to 55 and stamps a start time
        // that will lie 3650 days ahead once the clock is put right.
        LawManager.UseEnergyToStartBattle();
        DataManager.SaveData();

        // What was used on that day counts for today, and tomorrow starts afresh.
        rig.Restart(TimeSpan.FromDays(-3650), login: true);
        rig.Step(30);
        Assert.All(uses, use => Assert.False(use()));
        Assert.Equal(0, DataManager.PointOfDailyReward);
        // The start is pulled back to the present, so a whole unit remains, and 181 seconds later
        // energy goes from 55 to 56.
        Assert.Equal(180, DataManager.energyUpdater.timeRecoverRemain);
        rig.Time.Now += TimeSpan.FromSeconds(181);
        rig.Step();
        Assert.Equal(56, DataManager.nEnergy);

        rig.Restart(TimeSpan.FromDays(1), login: true);
        rig.Step(30);
        Assert.All(uses, use => Assert.True(use()));
        Assert.NotEqual(0, DataManager.PointOfDailyReward);
        Assert.Contains(rig.Log, line => line.EndsWith("energy start lay 3650 days after the clock; it is taken back to it"));
    }

    [Theory]
    [InlineData("1e308")]
    [InlineData("9223372036854775807")]
    public void A_start_time_beyond_any_reach_is_mended_once_and_the_timer_shows_at_most_a_unit(string start)
    {
        // The number is pasted in as raw text, so the save can hold a start time that no clock
        // would produce.
        rig.StartWith("""{"n_coin":1,"energy_data":{"energy":{"timeStart":""" + start + ""","nCurrent":10}}}""");
        rig.Step(120);

        Assert.Equal(180, DataManager.energyUpdater.timeRecoverRemain);
        // One line after 120 frames shows that the mended time is kept, not mended again in each
        // frame.
        Assert.Single(rig.Log, line => line.Contains("energy start lay", StringComparison.Ordinal));
        Assert.Equal(UDateTimeUtils.nowSecondValue, rig.Stored.energy_data.energy.timeStart);
    }
}
