/*
 * Holds the save in memory while the game runs and takes the changes made to it. The properties
 * give the stored fields out under other names, while the methods set a field or pass the change
 * on to the record that owns it. A loaded save has to go through CheckInitNullData first, since
 * the code here uses the records and lists without checking them for null. Most records and lists
 * are handed out as they are, not copied, so a change made through them is a change to the save.
 */
using Mirkan.Common;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Quendra.Data;

/// <summary>
/// The player's whole progress. The fields, in this order, are the stored format; the records are null until
/// <see cref="InitFirstData"/> or <see cref="CheckInitNullData"/> has run. Nothing here writes to the store.
/// </summary>
public sealed partial class UserData
{
    public const int USER_DATA_VERSION = 1;

    /// <summary>
    /// GetLockedItems offers the items in this order.
    /// </summary>
    static readonly ItemType[] UnlockableItems =
        [ItemType.I_23_Clone, ItemType.I_22_Freeze, ItemType.I_24_MultiDirect, ItemType.I_21_Ghost];

    public int saved_data_version;
    public int high_score;
    public int n_coin;
    public int n_gem;
    public EnergyData energy_data = null!;
    /// <summary>
    /// ReplaceBlankCounters takes an nMax below 60 for a blank and starts this counter afresh.
    /// </summary>
    public TimeRecoverItem off_coin = null!;
    public DailyLimitItem free_coin_data = null!;
    public DailyLimitItem free_gem_data = null!;
    public DailyLimitItem start_with_skill_data = null!;
    public DailyLimitItem lucky_wheel_data = null!;
    public int offline_earning_lvl;
    /// <summary>
    /// Repair removes null entries and leaves at least one cannon. GetUnlockedCannonData needs that
    /// one to fall back on.
    /// </summary>
    public List<UnlockedCannonData> unlocked_cannon_datas = null!;

    /// <summary>Replaying a chapter may add a second entry for the one after it.</summary>
    public List<UnlockedAreaData> unlocked_area_datas = null!;

    /// <summary>
    /// Numbers of ItemType. RepairItems drops undefined ones and puts the starting items back.
    /// </summary>
    public List<int> unlocked_item_ids = null!;
    public int using_cannon_id;
    /// <summary>
    /// After repair its level_id runs from 1 to the chapter's n_level. In the last chapter it may
    /// be one higher, which marks that chapter as won: with 20 levels, 21.
    /// </summary>
    public FightingArenaData fighting_arena_data = null!;
    public DailyPlayProgress daily_play_progress = null!;
    public TutorialData tutorial_data = null!;
    public UserPlayTrackingData tracking_data = null!;

    public int highScore => high_score;
    public int nCoin => n_coin;
    public int nGem => n_gem;
    public int nEnergy => energy_data.nCurrent;
    public int usingCannonId => using_cannon_id;
    public int TimeNeedToFullEnergy => energy_data.TimeNeedToFullEnergy;
    public EnergyData energyData => energy_data;
    public TimeRecoverItem OffCoinData => off_coin;
    public DailyLimitItem freeCoinData => free_coin_data;
    public DailyLimitItem freeGemData => free_gem_data;
    public DailyLimitItem startWithSkillData => start_with_skill_data;
    public DailyLimitItem luckyWheelData => lucky_wheel_data;
    public FightingArenaData fightingArenaData => fighting_arena_data;
    public List<UnlockedCannonData> unlockedCannons => unlocked_cannon_datas;
    /// <summary>
    /// Still gives a cannon when the stored id is not owned, which RepairCannons relies on to
    /// correct that id.
    /// </summary>
    public UnlockedCannonData usingCannonData => GetUnlockedCannonData(using_cannon_id);
    public TutorialData tutorialData => tutorial_data;
    public UserPlayTrackingData trackingData => tracking_data;

    /// <summary>True until the second chapter's first level has been won.</summary>
    public bool IsFirstTimePlay => fighting_arena_data
        is { arena_id: (int)ArenaType.Ad_01_TrainignCamp }
        or { arena_id: (int)ArenaType.Ad_02_BronzeCastWorkshop, level_id: < 2 };

    /// <summary>The login reward to offer, or 0. It goes by the server's date, which a player cannot move.</summary>
    public int PointOfDailyReward => TimeUtils.ToDayInternetTimeLoaded
        ? daily_play_progress.PointOfDay(UDateTimeUtils.nDayFrom1970_Of(TimeUtils.ToDayInternetTime))
        : 0;

    public void UpdateDataVersion() => saved_data_version = USER_DATA_VERSION;

    /// <summary>
    /// Takes the new total, not the change: with 200 coins held, UpdateCoin(250) leaves 250.
    /// </summary>
    public void UpdateCoin(int pCoin) => n_coin = pCoin;

    public void UpdateGem(int pGem) => n_gem = pGem;

    /// <summary>
    /// Only ever rises: a score of 200 against a best of 300 leaves 300.
    /// </summary>
    public void UpdateHighScore(int pScore) => high_score = Math.Max(high_score, pScore);

    public void UpdateEnergy(int pEnergy) => energy_data.UpdateEnergy(pEnergy);

    /// <summary>
    /// Sets the count alone and leaves the counter's timeStart as it was.
    /// </summary>
    public void UpdateOffCoinEarning(int nCoin) => off_coin.nCurrent = nCoin;

    public void UpdateTutorialData(TutorialData pTutorialData) => tutorial_data = pTutorialData;

    public void UpdatePlayTrackingData(UserPlayTrackingData pTrackingData) => tracking_data = pTrackingData;

    public void SetupEnergyRecoverData(int max, long recoverDuration, long curTime) =>
        energy_data.SetupRecoverData(max, recoverDuration, curTime);

    public void SetupOffCoinRecoverData(int max, long recoverDuration, long curTime) =>
        off_coin.SetupRecoverData(max, recoverDuration, curTime);

    public void SetupEnergyDailyData(int dailyLimit, int quantity, int today) =>
        energy_data.SetupDailyData(dailyLimit, quantity, today);

    public void SetupFreeCoinDailyData(int dailyLimit, int quantity, int today) =>
        free_coin_data.UpdateDailyLimit(dailyLimit, quantity, today);

    public void SetupFreeGemDailyData(int dailyLimit, int quantity, int today) =>
        free_gem_data.UpdateDailyLimit(dailyLimit, quantity, today);

    public void SetupStartWithSkillDailyData(int dailyLimit, int quantity, int today) =>
        start_with_skill_data.UpdateDailyLimit(dailyLimit, quantity, today);

    public void SetupLuckyWheelDailyData(int dailyLimit, int quantity, int today) =>
        lucky_wheel_data.UpdateDailyLimit(dailyLimit, quantity, today);

    public bool UseDailyFreeCoin() => free_coin_data.UseItem(force: false);

    public bool UseDailyFreeGem() => free_gem_data.UseItem(force: false);

    public bool UseDailyStartWithSkill() => start_with_skill_data.UseItem(force: false);

    public bool UseLuckyWheelTurn() => lucky_wheel_data.UseItem(force: false);

    public void AdjustLuckyWheelMaxTime(int maxTime) => lucky_wheel_data.max_times = maxTime;

    public void OnReceivedDailyReward(int nDayInRow, int lastLoginDate) =>
        daily_play_progress.OnReceivedDailyReward(nDayInRow, lastLoginDate);

    public void UnlockItem(int itemId)
    {
        // Keeps each id single, so unlocking an item twice changes nothing.
        if (!unlocked_item_ids.Contains(itemId))
            unlocked_item_ids.Add(itemId);
    }

    /// <summary>
    /// A copy, so the caller can change it without touching the save.
    /// </summary>
    public List<int> GetUnlockedItems() => [.. unlocked_item_ids];

    public List<int> GetLockedItems() => [.. UnlockableItems.Select(item => (int)item).Except(unlocked_item_ids)];

    /// <summary>
    /// Replaces the whole list and keeps the one given, so the caller's later changes to it reach
    /// the save.
    /// </summary>
    public void UpdateUnlockedItem(List<int> items) => unlocked_item_ids = items;

    public void UpdateFightingArenaData(FightingArenaData data) => fighting_arena_data = data;

    /// <summary>
    /// Adds an entry at level 0 without looking for an existing one; RepairProgress asks
    /// IsUnlockedArea first.
    /// </summary>
    public void UnlockArea(int areaId) => unlocked_area_datas.Add(new UnlockedAreaData(areaId));

    /// <summary>
    /// Marks the first entry, the same one that IsAreaCompleted reads. A chapter with no entry is
    /// left alone.
    /// </summary>
    public void CompleteArea(int areaId) => FirstEntryOf(areaId)?.is_completed = true;

    public void ArriveArea(int arenaType, int level)
    {
        // Sets duplicates alike, and to the level given even if it is lower than the one held.
        foreach (var area in unlocked_area_datas.Where(area => area.area_id == arenaType))
            area.processed_level = level;
    }

    public bool IsUnlockedArea(int arenaType) => FirstEntryOf(arenaType) != null;

    public bool IsAreaCompleted(int arenaType) => FirstEntryOf(arenaType)?.is_completed ?? false;

    /// <summary>
    /// Looks at all entries for the chapter, so a second one still at level 0 does not hide the
    /// progress in the first.
    /// </summary>
    public bool IsArrivedArea(int arenaType) =>
        unlocked_area_datas.Exists(area => area.area_id == arenaType && area.processed_level > 0);

    public void SetUsingCannon(int cannon_id) => using_cannon_id = cannon_id;

    /// <summary>A cannon that is not unlocked gives the first one that is.</summary>
    public UnlockedCannonData GetUnlockedCannonData(int cannonId) =>
        unlocked_cannon_datas[Math.Max(IndexOfCannon(cannonId), 0)];

    /// <summary>
    /// Puts the record in place of the owned cannon with the same id, or adds it as a new one, then
    /// evens out the levels of all cannons. The list keeps the object given, not a copy.
    /// </summary>
    public void UpdateUnlockedCannonData(UnlockedCannonData data, bool forceSave)
    {
        var index = IndexOfCannon(data.cannon_id);
        if (index >= 0)
            unlocked_cannon_datas[index] = data;
        else
            unlocked_cannon_datas.Add(data);

        SyncUnlockedCannonData(data, forceSave);
    }

    /// <summary>Gives every cannon the highest levels of any, or, when forced, those of the record given.</summary>
    public void SyncUnlockedCannonData(UnlockedCannonData data, bool forceSave)
    {
        // Speed and power are taken separately: cannons at speed 4, power 2 and speed 1, power 6
        // both end at 4 and 6. Forced with the second record, both end at 1 and 6, so forcing can
        // lower levels. Unforced, the list must not be empty, as Max would throw.
        var speed = forceSave ? data.speed_lvl : unlocked_cannon_datas.Max(cannon => cannon.speed_lvl);
        var power = forceSave ? data.power_lvl : unlocked_cannon_datas.Max(cannon => cannon.power_lvl);
        foreach (var cannon in unlocked_cannon_datas)
        {
            // The record given need not be in the list: RepairCannons passes one that carries the
            // best levels, including those of cannons it has just removed. Aura levels stay each
            // cannon's own.
            cannon.speed_lvl = speed;
            cannon.power_lvl = power;
        }
    }

    /// <summary>
    /// Gives -1 for a cannon not owned, which callers turn into the first cannon or an added one.
    /// Null entries must be gone before this runs.
    /// </summary>
    int IndexOfCannon(int cannonId) => unlocked_cannon_datas.FindIndex(cannon => cannon.cannon_id == cannonId);

    UnlockedAreaData? FirstEntryOf(int areaId) => unlocked_area_datas.Find(area => area.area_id == areaId);
}
