/*
 * Builds the state of a player who has no save yet. InitFirstData fills a blank record in place,
 * leaving coins, gems and best score at zero. The same starting values also mend old saves:
 * FillMissingRecords takes records from a throwaway first-run instance, and RepairItems and
 * ReplaceBlankCounters call the helpers directly, so a change here reaches existing players too.
 */
using Mirkan.Common;
using Tornelo.GameData;

namespace Quendra.Data;

public sealed partial class UserData
{
    public static List<int> StartingItems() =>
    [
        (int)ItemType.I_00_Shield,
        (int)ItemType.I_01_StrongMode,
        (int)ItemType.I_02_SpeedMode,
        (int)ItemType.I_03_Coin,
        (int)ItemType.I_20_Max,
    ];

    /// <summary>Fills a new record. The data manager then lays the balance tables' limits over these.</summary>
    public void InitFirstData()
    {
        UpdateDataVersion();
        energy_data = new EnergyData();
        energy_data.InitFirst();
        off_coin = FirstOffCoin();
        free_coin_data = FirstFreePacks();
        free_gem_data = FirstFreePacks();
        start_with_skill_data = FirstTurns();
        lucky_wheel_data = FirstTurns();
        offline_earning_lvl = 1;
        unlocked_cannon_datas = [new UnlockedCannonData((int)CannonType.Normal)];
        unlocked_area_datas = [new UnlockedAreaData((int)ArenaType.Ad_01_TrainignCamp)];
        unlocked_item_ids = StartingItems();
        using_cannon_id = (int)CannonType.Normal;
        fighting_arena_data = new FightingArenaData((int)ArenaType.Ad_01_TrainignCamp);
        daily_play_progress = RewardDueToday();
        tutorial_data = new TutorialData();
        tracking_data = new UserPlayTrackingData();
    }

    // It has been running since 1970, so a new player finds it full.
    static TimeRecoverItem FirstOffCoin() => new(nMax: 180, nCurrent: 0, recoverDuration: 30);

    /// <summary>
    /// Makes a new object for each call, because coins and gems count their uses apart.
    /// </summary>
    static DailyLimitItem FirstFreePacks() => new(maxTime: 5, quantity: 5, remainTime: 5, day: 0);

    static DailyLimitItem FirstTurns() => new(maxTime: 6, quantity: 1, remainTime: 6, day: 0);

    /// <summary>
    /// Yesterday's day number: on day 20000 it passes 19999.
    /// </summary>
    static DailyPlayProgress RewardDueToday() => new(UDateTimeUtils.nDayFrom1970 - 1);
}
