using Quendra.Data;
using Quendra.Localize;
using Tornelo.GameData;
using Tornelo.Online;
using Tornelo.Platforms;

namespace Tornelo.Harness;

/// <summary>
/// A player somewhere in the game, past the intro and the guide, equipped as is usual on entering that chapter. The
/// records left out here are filled in as for a first run when the game loads the save.
/// </summary>
public sealed record PreparedSave
{
    /// <summary>From 0; those before it are completed.</summary>
    public int Chapter { get; init; }

    public int Level { get; init; } = 1;
    public int Coins { get; init; }
    public int Gems { get; init; }

    /// <summary>Full when not given.</summary>
    public int? Energy { get; init; }

    public int OfflineCoins { get; init; }
    public int? SpeedLevel { get; init; }
    public int? PowerLevel { get; init; }
    public bool IntroDone { get; init; } = true;
    public bool GuideDone { get; init; } = true;
    public bool DailyRewardDue { get; init; }

    /// <summary>When given, the game counts as opened before, lest the device's language replace it.</summary>
    public LocalizeLanguage? Language { get; init; }

    /// <summary>Has the last word on the record.</summary>
    public Action<UserData>? Edit { get; init; }

    /// <summary>Call before the first scene is loaded.</summary>
    public void WriteTo(ISettingsStore settings, DateTime localNow)
    {
        settings.SetString(DataManager.USER_DATA_KEY, Json.Write(Build(localNow - DateTime.UnixEpoch)));
        settings.SetInt(DataManager.INTRO_KEY, IntroDone ? 1 : 0);
        if (Language is { } language)
        {
            settings.SetInt(LocalizeManager.LANGUAGE_KEY, (int)language);
            settings.SetInt(AnalyticsUtils.LastDayKey, int.Parse($"{localNow:yyyyMMdd}"));
        }

        settings.Flush();
    }

    UserData Build(TimeSpan since1970)
    {
        var presets = BalanceFiles.LoadChapterPresets().FindAll(preset => preset.area_id <= Chapter);
        var usual = presets[^1];
        var offline = BalanceFiles.Load().off_coin_master_datas;
        var now = (long)since1970.TotalSeconds;
        var save = new UserData
        {
            saved_data_version = UserData.USER_DATA_VERSION,
            n_coin = Coins,
            n_gem = Gems,
            energy_data = new EnergyData { energy = { timeStart = now } },
            off_coin = new TimeRecoverItem(offline.max_recover, OfflineCoins, offline.recover_duration)
            {
                timeStart = now,
            },
            unlocked_cannon_datas = [.. presets.DistinctBy(preset => preset.cannon_id).Select(first => first.Cannon())],
            unlocked_area_datas = [.. presets.Select(preset => AreaEntry(preset.area_id))],
            unlocked_item_ids = usual.Items(),
            using_cannon_id = (int)usual.cannon_id,
            fighting_arena_data = new FightingArenaData(Chapter) { level_id = Level },
            daily_play_progress = new DailyPlayProgress(since1970.Days - (DailyRewardDue ? 1 : 0)),
            tutorial_data = new TutorialData { is_guide_uprade_completed = GuideDone },
            tracking_data = new UserPlayTrackingData(),
        };
        save.UpdateEnergy(Energy ?? save.nEnergy);
        save.usingCannonData.speed_lvl = SpeedLevel ?? usual.speed_level;
        save.usingCannonData.power_lvl = PowerLevel ?? usual.power_level;
        save.SyncUnlockedCannonData(save.usingCannonData, forceSave: true);
        Edit?.Invoke(save);
        return save;
    }

    UnlockedAreaData AreaEntry(int chapter) =>
        new(chapter, isCompleted: chapter < Chapter) { processed_level = chapter < Chapter ? 1 : Level };
}
