using System.Globalization;
using Mirkan.Common;
using Tornelo.GameData;

namespace Quendra.Data;

public sealed partial class UserData
{
    /// <summary>An offline counter that holds less is the blank that older saves have in its place.</summary>
    const int LeastOffCoinMax = 60;

    /// <summary>Makes a loaded save playable and keeps whatever in it is valid.</summary>
    public void CheckInitNullData()
    {
        var tables = DataManager.masterData;
        FillMissingRecords();
        RepairProgress(tables.arena_master_datas);
        RepairCannons(tables.cannon_table_datas);
        RepairItems();
        ReplaceBlankCounters();
        RepairAmounts();
        BringBackFuture(UDateTimeUtils.nowSecondValue, UDateTimeUtils.nDayFrom1970);
    }

    /// <summary>
    /// A clock that was once set ahead leaves times in the save that would hold back the timers, the day's uses and
    /// the login reward until the clock reaches them again. Each that lies more than a day after the clock is taken
    /// back to it, a day to today's, which keeps what was counted for it: setting the clock back earns nothing.
    /// </summary>
    /// <param name="now">Seconds since 1970 on the local clock.</param>
    /// <param name="today">Days since 1970 on the local clock.</param>
    public void BringBackFuture(long now, int today)
    {
        const long Day = 24 * 60 * 60;
        energy_data.energy.timeStart = BroughtBack(energy_data.energy.timeStart, now, Day, "energy start");
        off_coin.timeStart = BroughtBack(off_coin.timeStart, now, Day, "offline coins start");
        BringBack(energy_data.free_bonus, "free energy");
        BringBack(free_coin_data, "free coins");
        BringBack(free_gem_data, "free gems");
        BringBack(start_with_skill_data, "power-up starts");
        BringBack(lucky_wheel_data, "wheel spins");
        daily_play_progress.last_login_date = (int)BroughtBack(
            daily_play_progress.last_login_date, today, 1, "login reward");

        void BringBack(DailyLimitItem uses, string what) =>
            uses.processing_day = (int)BroughtBack(uses.processing_day, today, 1, what);
    }

    /// <param name="day">A day in the unit of the time.</param>
    static long BroughtBack(long stored, long now, long day, string what)
    {
        if (stored <= now + day)
            return stored;

        var ahead = (stored - (double)now) / day;
        Log.Write(string.Create(
            CultureInfo.InvariantCulture,
            $"{DataManager.USER_DATA_KEY}: the {what} lay {ahead:0} days after the clock; it is taken back to it"));
        return now;
    }

    void FillMissingRecords()
    {
        var first = new UserData();
        first.InitFirstData();
        energy_data ??= first.energy_data;
        energy_data.energy ??= first.energy_data.energy;
        energy_data.free_bonus ??= first.energy_data.free_bonus;
        free_coin_data ??= first.free_coin_data;
        free_gem_data ??= first.free_gem_data;
        daily_play_progress ??= first.daily_play_progress;
        tutorial_data ??= first.tutorial_data;
        tracking_data ??= first.tracking_data;
        unlocked_cannon_datas ??= [];
        unlocked_area_datas ??= [];
        unlocked_item_ids ??= [];
    }

    void RepairProgress(ArenaMasterData chapters)
    {
        var unknown = unlocked_area_datas.RemoveAll(area => area == null || chapters.GetArenaData(area.area_id) == null);
        if (unknown > 0)
            Log.Write($"{DataManager.USER_DATA_KEY}: {unknown} unlocked chapters are none of the game's; they go");

        // A chapter that does not exist gives way to the furthest one unlocked; the counts of the battles stay.
        if (fighting_arena_data == null || chapters.GetArenaData(fighting_arena_data.arena_id) == null)
        {
            var furthest = unlocked_area_datas.MaxBy(area => area.area_id) ?? new UnlockedAreaData();
            if (fighting_arena_data != null)
            {
                Log.Write($"{DataManager.USER_DATA_KEY}: chapter {fighting_arena_data.arena_id} does not exist; "
                    + $"the game goes on in chapter {furthest.area_id}, level {furthest.processed_level}");
            }

            var counts = fighting_arena_data ?? new FightingArenaData();
            counts.SetupChapter(furthest.area_id, furthest.processed_level);
            fighting_arena_data = counts;
        }

        // Only the last chapter, having none to move on to, stays current once it has been won.
        var chapter = chapters.GetArenaData(fighting_arena_data.arena_id)!;
        var highestLevel = chapter == chapters.arena_datas[^1] ? chapter.n_level + 1 : chapter.n_level;
        fighting_arena_data.level_id = Mended(fighting_arena_data.level_id, 1, highestLevel, "level_id");

        if (unlocked_area_datas.Count == 0)
            RebuildUnlockedAreas();
        else if (!IsUnlockedArea(chapter.m_id))
            UnlockArea(chapter.m_id);
    }

    void RebuildUnlockedAreas()
    {
        Log.Write("Unlocked Area Data null -> create from fighting area data");
        var current = fighting_arena_data;
        for (var id = 0; id < current.arena_id; id++)
        {
            unlocked_area_datas.Add(new UnlockedAreaData(id, isCompleted: true));
            Log.Write($"Create unlocked area {id} completed");
        }

        unlocked_area_datas.Add(
            new UnlockedAreaData(current.arena_id, current.IsCompleted) { processed_level = current.level_id });
        Log.Write($"Create unlocked area {current.arena_id} completed = {current.IsCompleted}");
    }

    /// <summary>A value out of its range comes to the nearest end of it, which the log tells.</summary>
    static int Mended(int value, int least, int most, string field)
    {
        var mended = Math.Clamp(value, least, most);
        if (mended != value)
            Log.Write($"{DataManager.USER_DATA_KEY}: {field} held {value}, and is mended to {mended}");

        return mended;
    }

    void RepairCannons(CannonTableData table)
    {
        // The levels were paid for, so they outlive a cannon that does not exist.
        var starter = new UnlockedCannonData((int)CannonType.Normal);
        foreach (var cannon in unlocked_cannon_datas.Where(cannon => cannon != null))
        {
            var highest = (table.cannon_datas.Find(known => known.m_id == cannon.cannon_id) ?? table.cannon_datas[0])
                .HighestLevel;
            cannon.speed_lvl = Mended(cannon.speed_lvl, 1, highest, "speed_lvl");
            cannon.power_lvl = Mended(cannon.power_lvl, 1, highest, "power_lvl");
            cannon.start_aura_power_lvl = Mended(cannon.start_aura_power_lvl, 0, highest, "start_aura_power_lvl");
            cannon.max_aura_power_lvl = Mended(cannon.max_aura_power_lvl, 0, highest, "max_aura_power_lvl");
            cannon.start_aura_speed_lvl = Mended(cannon.start_aura_speed_lvl, 0, highest, "start_aura_speed_lvl");
            cannon.max_aura_speed_lvl = Mended(cannon.max_aura_speed_lvl, 0, highest, "max_aura_speed_lvl");
            starter.speed_lvl = Math.Max(starter.speed_lvl, cannon.speed_lvl);
            starter.power_lvl = Math.Max(starter.power_lvl, cannon.power_lvl);
        }

        unlocked_cannon_datas.RemoveAll(
            cannon => cannon == null || !table.cannon_datas.Exists(known => known.m_id == cannon.cannon_id));
        if (IndexOfCannon(starter.cannon_id) < 0)
            unlocked_cannon_datas.Insert(0, starter);

        SyncUnlockedCannonData(starter, forceSave: true);
        using_cannon_id = usingCannonData.cannon_id;
    }

    void RepairItems()
    {
        var known = unlocked_item_ids.Where(id => Enum.IsDefined((ItemType)id) && id != (int)ItemType.I_99_None);
        unlocked_item_ids = [.. known.Union(StartingItems())];
    }

    void ReplaceBlankCounters()
    {
        if (off_coin is null or { nMax: < LeastOffCoinMax })
        {
            Log.Write("Init off_coin data because " + (off_coin == null ? " null " : "blank data"));
            off_coin = FirstOffCoin();
        }

        if (start_with_skill_data is null or { max_times: 0 })
        {
            Log.Write("Init start with skill data because " + (start_with_skill_data == null ? "null" : "blank data"));
            start_with_skill_data = FirstTurns();
        }

        if (lucky_wheel_data is null or { max_times: 0 })
            lucky_wheel_data = FirstTurns();
    }

    void RepairAmounts()
    {
        n_coin = Mended(n_coin, 0, int.MaxValue, "n_coin");
        n_gem = Mended(n_gem, 0, int.MaxValue, "n_gem");
        high_score = Mended(high_score, 0, int.MaxValue, "high_score");
        offline_earning_lvl = Mended(offline_earning_lvl, 1, int.MaxValue, "offline_earning_lvl");
        daily_play_progress.n_day_in_row = Mended(
            daily_play_progress.n_day_in_row, 0, DailyPlayProgress.MAX_DAY_IN_ROW, "n_day_in_row");
        RepairCounter(energy_data.energy, DataManager.energyMasterData.recover_duration);
        RepairCounter(off_coin, DataManager.offCoinMasterData.recover_duration);
    }

    static void RepairCounter(TimeRecoverItem counter, long usualDuration)
    {
        counter.nCurrent = Mended(counter.nCurrent, 0, int.MaxValue, "nCurrent");
        counter.timeStart = Math.Max(counter.timeStart, 0);
        if (counter.recoverDuration <= 0)
            counter.recoverDuration = usualDuration;
    }
}
