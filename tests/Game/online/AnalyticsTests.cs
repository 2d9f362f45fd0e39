/*
 * Checks which events the AnalyticsUtils calls send and which counters they leave in the save.
 * xUnit builds a new instance for each test, so each one begins with a freshly started DataRig and
 * disposes it at the end. A test sets the clock or a failure on the rig, calls the Log methods,
 * and then compares the drained events or the stored counters. TakeEvents empties the list, so
 * each comparison covers what was sent since the last take.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Platforms;
using static Tornelo.Online.AnalyticsUtils;

namespace Tornelo.Tests;

public sealed class AnalyticsTests : IDisposable
{
    readonly DataRig rig = new DataRig().Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Visits_tell_new_players_from_returning_ones_and_count_calendar_days()
    {
        (int HoursAway, string Event, int Day)[] visits =
        [
            (0, "OpenGame_NewUser", 1),
            (1, "OpenGame_NewUser_Onday", 1),
            (12, "OpenGame_ComebackUser", 2),
            (1, "OpenGame_ComebackUser_Onday", 2),
            (24, "OpenGame_ComebackUser", 3),
        ];
        // The visits build on one another within one rig: the gaps add up to 0, 1, 13, 14 and 38
        // hours. A new day is counted when the calendar date changes, so the 12-hour gap already
        // gives day 2.
        foreach (var visit in visits)
        {
            rig.Restart(TimeSpan.FromHours(visit.HoursAway));
            LogOpen();

            Assert.Equal([visit.Event, "login"], rig.TakeEvents());
            Assert.Equal(visit.Day, rig.Stored.tracking_data.n_day);
        }

        Assert.Equal((20310130, 20310201), (GetFirstDayPlay_YYYYMMDD(), GetLastDayPlay_YYYYMMDD()));
    }

    /// <summary>
    /// The gap is measured from LogPause: 30 minutes still belong to the old visit, 31 begin a new
    /// one. Draining the events before the gap keeps the login of the first LogOpen out of the
    /// check.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void A_resume_is_a_new_visit_after_half_an_hour(int minutes, bool visit)
    {
        LogOpen();
        LogPause();
        rig.TakeEvents();

        rig.Time.Now += TimeSpan.FromMinutes(minutes);
        LogOpen();

        Assert.Equal(visit, rig.TakeEvents().Contains("login"));
    }

    [Fact]
    public void Only_the_first_visit_may_put_the_usual_play_time_into_the_night()
    {
        // Usual times are seconds since midnight. 23:10 is 23 * 3600 + 600 = 83400 and is accepted
        // on the first visit; 06:30 the next morning leaves it alone, while 07:00 replaces it with
        // 7 * 3600 = 25200.
        foreach (var (day, time, usual) in new[] { (1, "23:10", 83400), (2, "06:30", 83400), (2, "07:00", 25200) })
        {
            rig.Time.Now = DateTimeOffset.Parse($"2031-03-0{day}T{time}Z");
            LogOpen();

            Assert.Equal(usual, GetFirstSecondPlay());
        }
    }

    /// <summary>
    /// The thresholds are exclusive, counted back from 30 January 2031: a first day exactly 7 days
    /// ago loses In_7_Days, 28 days ago leaves In_30_Days, and 30 days ago is Over_30Day. A first
    /// day in the future, or one that is no date (month 13), counts as day 0.
    /// </summary>
    [Theory]
    [InlineData(20310130, "Day_0", "In_30_Days In_28_Days In_14_Days In_7_Days")]
    [InlineData(20310123, "Day_5", "In_30_Days In_28_Days In_14_Days")]
    [InlineData(20310102, "Day_5", "In_30_Days")]
    [InlineData(20301231, "Day_5", "Over_30Day")]
    [InlineData(20400101, "Day_0", "In_30_Days In_28_Days In_14_Days In_7_Days")]
    [InlineData(20301399, "Day_0", "In_30_Days In_28_Days In_14_Days In_7_Days")]
    public void A_battle_start_tells_how_long_ago_the_first_day_was(int firstDay, string day, string thresholds)
    {
        Platform.Settings.SetInt("FIRST_DAY_PLAY_KEY", firstDay);

        LogPlayStart(chapterId: 3, levelId: 2, subId: 0, isDirectToEnd: true);

        Assert.Equal(
            [
                "Play_User_New",
                "Play(chapter_03=level_02, play_mode=direct_to_end, network_state=Onl)",
                $"Track_Play_{day}",
                .. thresholds.Split(' ').Select(threshold => $"Track_Threshold_Play_{threshold}"),
                "UserPlay_L_01_English",
            ],
            rig.TakeEvents());
    }

    [Fact]
    public void Events_carry_the_names_and_values_that_the_reports_count_on()
    {
        rig.Board.Failing = Service.Network;

        // This call adds nothing to the expected list, whereas the boss bonus further down adds
        // two events.
        LogEvent(Event.Play);
        LogPlayWin(1, 4, 2, useRevive: true);
        LogPlayLose(1, 4, 0, beforeSeeBoss: false);
        LogFightWithItem(EventPlayWithItem.Gem, ItemType.I_24_MultiDirect, buffSkill: true);
        LogBossBonusEvent(EventBossBonus.Onl_Deny);
        LogGetOffProfit(EventGetOffProfit.Quick, 125);
        LogShopEvent(EventShop.BuyEnergy, 5, 0);
        LogShopEvent(EventShop.BuyCoin, 300, 15);
        LogInterFail(EventInterFail.TimeThreshold);

        // The strings are compared letter for letter, including energy_freee for a price of 0. A
        // profit of 125 is reported as 12x, and a sub-level of 0 is left out of the level name.
        Assert.Equal(
            [
                "Play_Result(chapter=chapter_01_win, chapter_01=level_04_02_win_revive)",
                "Play_Result(chapter=chapter_01_lose, chapter_01=level_04_lose_by_boss)",
                "FightWithItem(item_type=Gem_23_SplitShot_buff)",
                "T_BossBonus_Onl",
                "T_BossBonus_Onl_Deny",
                "OffProfit(type=Quick_12x)",
                "ShopBuy(energy_type=energy_freee, gem_spend_energy=0)",
                "ShopBuy(coin_type=coin_300, coin_buy=300, gem_spend=15)",
                "Inter_Fail(fail_type=Off_TimeThreshold, user_type=User_New)",
            ],
            rig.TakeEvents());
    }

    [Fact]
    public void Counters_reach_the_save_even_while_the_service_throws()
    {
        rig.Board.Failing = Service.Analytics;

        LogOpen();
        LogPlayStart(0, 1, 0, isDirectToEnd: true);
        LogPlayWin(0, 1, 0, useRevive: false);
        // The two rewards raise n_day_gift to 2, while n_day_gift_inrow keeps the higher value, 5,
        // when 3 follows.
        LogDailyReward(5);
        LogDailyReward(3);

        var counters = rig.Stored.tracking_data;
        Assert.Equal(1, counters.n_day);
        Assert.Equal((1, 1, 0), (counters.n_game_play, counters.n_game_play_win, counters.n_game_play_lose));
        Assert.Equal((2, 5), (counters.n_day_gift, counters.n_day_gift_inrow));
        Assert.Contains(rig.Log, line => line.StartsWith("Firebase Exception: "));
    }
}
