/*
 * Reports battles: level starts, wins and losses, survival runs, fights with items and the boss
 * bonus. A start, win or loss takes two paths. Its events go out through LogEvent, and CountPlay
 * raises a counter of the save, posts the new total to PlayfabLeaderboard and uploads the user
 * data. Wins and losses share LogResult for the first path. The other methods only send events,
 * except that a survival result is also posted to the leaderboard.
 */
using Mirkan.Playfab;
using Quendra.Data;
using Quendra.Localize;
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Tornelo.Online;

public static partial class AnalyticsUtils
{
    const string PlayCountKey = "N_PLAY_KEY";

    /// <param name="isDirectToEnd">The chapter has not been completed before.</param>
    public static void LogPlayStart(int chapterId, int levelId, int subId, bool isDirectToEnd)
    {
        var chapter = ChapterText(chapterId);
        var level = LevelText(levelId, subId);
        LogEvent($"Play_{userType.Value}");
        Log.Write($"LogPlay: {chapter}_{level} subId = {subId}");
        LogEvent(
            "Play",
            new(chapter, level),
            new("play_mode", isDirectToEnd ? "direct_to_end" : "replay"),
            new("network_state", NetworkState));
        LogDayEvents("Track_Day: play ", "Track_Play_{0}", "Track_Threshold_Play_{0}");
        LogEvent($"UserPlay_{(LocalizeLanguage)LocalizeManager.GetLanguage()}");
        CountPlay(counters =>
        {
            Store(PlayCountKey, Platform.Settings.GetInt(PlayCountKey) + 1);
            PlayfabLeaderboard.PostPlay(++counters.n_game_play);
        });
    }

    public static void LogPlayWin(int chapterId, int levelId, int subId, bool useRevive)
    {
        var how = useRevive ? "win_revive" : "win_well";
        LogResult("LogPlayWin: ", chapterId, "win", $"{LevelText(levelId, subId)}_{how}");
        CountPlay(counters => PlayfabLeaderboard.PostPlayWin(++counters.n_game_play_win));
    }

    public static void LogPlayLose(int chapterId, int levelId, int subId, bool beforeSeeBoss)
    {
        var how = beforeSeeBoss ? "lose_early" : "lose_by_boss";
        LogResult("LogPlayLose: ", chapterId, "lose", $"{LevelText(levelId, subId)}_{how}");
        CountPlay(counters => PlayfabLeaderboard.PostPlayLose(++counters.n_game_play_lose));
    }

    /// <summary>
    /// The level is the parameter's name here, not its value: the second loss on level 3 sends
    /// level_03 = lose_02.
    /// </summary>
    public static void LogPlayLoseAtFirstChapter(int level_id, int count_lose) =>
        LogEvent("Play_00_Lose", LevelText(level_id, 0), $"lose_{count_lose:00}");

    public static void LogPlaySurvivalStart() => LogEvent("PlaySurvival");

    public static void LogPlaySurvival(string turn)
    {
        LogEvent("PlaySurvival_Result", "turn", turn);
        PlayfabLeaderboard.PostPlaySurvival();
    }

    public static void LogFightWithItem(EventPlayWithItem pEvent, ItemType pItem, bool buffSkill)
    {
        var item = ItemMasterData.GetItemName((int)pItem) + (buffSkill ? "_buff" : "");
        LogEvent("FightWithItem", "item_type", $"{pEvent}_{item}");
    }

    public static void LogFightWithItemDeny(bool onSurvival) =>
        LogEvent("FightWithItem_Deny" + (onSurvival ? "_EL" : ""));

    /// <summary>
    /// Onl_Deny and Onl_Accept send two events, a shared one that counts both answers and then
    /// their own. Offline and Onl_Failed send only their own.
    /// </summary>
    public static void LogBossBonusEvent(EventBossBonus pEvent)
    {
        if (pEvent is EventBossBonus.Onl_Deny or EventBossBonus.Onl_Accept)
            LogEvent("T_BossBonus_Onl");

        LogEvent("T_BossBonus_" + pEvent);
    }

    /// <summary>
    /// The second parameter is named after the chapter. Level 5 of chapter 2, won with a revive,
    /// sends chapter = chapter_02_win and chapter_02 = level_05_win_revive.
    /// </summary>
    static void LogResult(string logPrefix, int chapterId, string outcome, string detail)
    {
        var chapter = ChapterText(chapterId);
        Log.Write($"{logPrefix}{chapter}_{detail}");
        LogEvent("Play_Result", new("chapter", $"{chapter}_{outcome}"), new AnalyticsParameter(chapter, detail));
    }

    /// <summary>
    /// The callback raises its counter and posts it before the counters are saved and uploaded. If
    /// it throws, Log.Attempt logs the error and the save and upload are skipped.
    /// </summary>
    static void CountPlay(Action<UserPlayTrackingData> count)
    {
        Log.Attempt(CountAndUpload, "Track UserData error : ");

        void CountAndUpload()
        {
            var counters = DataManager.playTrackingData;
            count(counters);
            DataManager.UpdatePlayTrackingData(counters);
            TrackUserData();
        }
    }

    static string ChapterText(int chapterId) => $"chapter_{chapterId:00}";

    /// <summary>
    /// A subId of 0 or less is left out: (3, 2) gives level_03_02 and (3, 0) gives level_03.
    /// </summary>
    static string LevelText(int levelId, int subId) =>
        subId > 0 ? $"level_{levelId:00}_{subId:00}" : $"level_{levelId:00}";
}
