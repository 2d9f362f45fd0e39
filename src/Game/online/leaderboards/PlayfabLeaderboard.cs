/*
 * Sends the game's statistics to the backend and reads the three score boards. The static methods
 * post, and most of them wait for onLoggedIn, which OnLoginSuccess sets. The instance methods
 * read. Every page that arrives stores its board's version in statisticVersion, and later rank and
 * score answers are checked against it, so that values from before a reset are not shown as
 * current. The login therefore requests a page of each board first. The class also creates, shows
 * and hides the leaderboard window.
 */
using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>
/// The one writer of backend statistics and reader of the boards. Without a login, posts are dropped.
/// </summary>
public sealed class PlayfabLeaderboard : Service<PlayfabLeaderboard>
{
    public const string SCORE_DAILY_KEY = "score_daily";
    public const string SCORE_WEEKLY_KEY = "score_weekly";

    /// <summary>Never reset, whatever its name says.</summary>
    public const string SCORE_ALL_TIME_KEY = "score_monthly";

    const string MaxLevelKey = "max_level";
    /// <summary>
    /// The entries of this page are not used, so a small one is enough to learn a board's version.
    /// </summary>
    const int VersionProbeSize = 10;

    public static readonly IReadOnlyList<LeaderboardType> Boards = Enum.GetValues<LeaderboardType>();

    static readonly string[] listStatisticKey = [SCORE_ALL_TIME_KEY, SCORE_DAILY_KEY, SCORE_WEEKLY_KEY];

    /// <summary>
    /// Needs an entry for each LeaderboardType, because requests index it directly and a missing
    /// one would throw.
    /// </summary>
    static readonly Dictionary<LeaderboardType, string> statisticKey = new()
    {
        [LeaderboardType.AllTime] = SCORE_ALL_TIME_KEY,
        [LeaderboardType.Today] = SCORE_DAILY_KEY,
        [LeaderboardType.ThisWeek] = SCORE_WEEKLY_KEY,
    };

    public required Func<PlayfabLeaderboardUI> leaderboardUIPrefab;

    /// <summary>
    /// The version last seen for each board. It stays 0 until the first page of that board has
    /// arrived.
    /// </summary>
    readonly Dictionary<LeaderboardType, int> statisticVersion = Boards.ToDictionary(board => board, _ => 0);
    readonly Dictionary<LeaderboardType, int> userScoreVersion = Boards.ToDictionary(board => board, _ => 0);
    PlayfabLeaderboardUI? leaderboardUI;
    bool onLoggedIn;

    public static bool IsServiceAvailable => Instance is not null && PlayfabLogin.IsAvailable;

    static bool TakesPosts => Instance is { onLoggedIn: true };

    /// <summary>
    /// Sends the same score under all three keys in one request, so that the boards receive it
    /// together.
    /// </summary>
    public static void PostScore(int score)
    {
        if (!TakesPosts)
            return;

        Platform.Backend.UpdateStatistics(
            [.. listStatisticKey.Select(key => new StatisticUpdate(key, score))],
            result => Log.Write("PlayfabLeaderboard: pos score success " + BackendJson.Of(result)),
            error => Log.Write("PlayfabLeaderboard: pos score error " + BackendJson.Of(error)));
    }

    /// <summary>Does nothing: a score goes to all boards at once or to none.</summary>
    public static void PostScoreByStatistic(string statistic, int score) { }

    /// <param name="nMax">The total that the save has counted, which makes up for posts that were dropped.</param>
    public static void PostPlay(int nMax) =>
        Post(new("n_game_play", 1), new("n_game_play_daily", 1), new("n_game_play_v2", nMax));

    /// <summary>
    /// Sends 1 for this win under the plain and the daily name, and the saved total under the v2
    /// name. After wins lost offline, the next post might carry 1, 1 and 12.
    /// </summary>
    public static void PostPlayWin(int nMax) =>
        Post(new("n_game_play_win", 1), new("n_game_play_daily_win", 1), new("n_game_play_win_v2", nMax));

    public static void PostPlayLose(int nMax) =>
        Post(new("n_game_play_lose", 1), new("n_game_play_daily_lose", 1), new("n_game_play_lose_v2", nMax));

    public static void PostPlaySurvival() => Post(new("n_game_play_survival", 1), new("n_game_play_survival_daily", 1));

    public static void PostShowRewardedVideo() => Post(new("n_ads_show", 1), new("n_ads_show_daily", 1));

    public static void PostShowInter() => Post(new("n_inter_show", 1), new("n_inter_show_daily", 1));

    /// <summary>
    /// These are current values, not steps of 1 as in the play and ads posts.
    /// </summary>
    public static void PostUserTrackingData(int maxLevel, int nDay, int nDailyGift, int maxDailyGiftInRow) => Post(
        new(MaxLevelKey, maxLevel),
        new("n_day", nDay),
        new("n_daily_gift", nDailyGift),
        new("n_daily_gift_inrow", maxDailyGiftInRow));

    /// <summary>
    /// Writes the same statistic as the first value of PostUserTrackingData, but asks only for an
    /// available service and not for onLoggedIn.
    /// </summary>
    public static void PostUserLevel(int level)
    {
        if (IsServiceAvailable)
            Platform.Backend.UpdateStatistics([new(MaxLevelKey, level)], done: null, failed: null);
    }

    /// <param name="playerRankResult">Takes position and value; not called for a player without an entry.</param>
    public void RequestLeaderboard(
        LeaderboardType type,
        int startPosition,
        int maxResultCount,
        Action<IReadOnlyList<BoardEntry>>? pLeaderboardResult = null,
        Action? pError = null,
        Action<int, int>? playerRankResult = null)
    {
        Platform.Backend.GetBoardPage(statisticKey[type], startPosition, maxResultCount, OnPage, _ => pError?.Invoke());
        // Uses the version known at this moment, since the page requested above has normally not
        // answered yet. If that page then brings version 5 while this request asked for 4,
        // OnOwnEntry drops the older rank.
        if (playerRankResult is not null)
            Platform.Backend.GetOwnEntry(statisticKey[type], statisticVersion[type], OnOwnEntry, failed: null);

        void OnPage(BoardPage page)
        {
            // The caller gets the entries before the version is stored, so a request made inside
            // this callback still uses the previous version.
            pLeaderboardResult?.Invoke(page.Entries);
            SetupStatisticVersion(type, page.Version);
        }

        void OnOwnEntry(BoardPage page)
        {
            // A rank from before a reset must not stand beside the new board.
            if (page.Entries is [var own, ..] && page.Version == statisticVersion[type])
                playerRankResult(own.Position, own.Value);
            Log.Write("Rank result = " + BackendJson.Of(page));
        }
    }

    /// <summary>Reports the player's score on each board in turn; 0 where there is none since its last reset.</summary>
    public void RequestPlayerScore(Action<LeaderboardType, int> report)
    {
        // If the request fails, report is not called at all, so callers cannot count on an answer.
        Platform.Backend.GetStatistics(listStatisticKey, OnScores, failed: null);

        void OnScores(IReadOnlyList<StatisticValue> scores)
        {
            Log.Write("PlayfabLeaderboard: playser stattistics = " + BackendJson.Of(scores));
            foreach (var board in Boards)
            {
                // With 5 as the known version, a score of version 4 predates the reset and is
                // reported as 0. Version 6 is accepted, because the board may have been reset
                // since its version was last read.
                var score = scores.FirstOrDefault(
                    found => found.Name == statisticKey[board] && found.Version >= statisticVersion[board]);
                report(board, score?.Value ?? 0);
                if (score is not null)
                    userScoreVersion[board] = score.Version;
            }
        }
    }

    public void SetupStatisticVersion(LeaderboardType type, int version) => statisticVersion[type] = version;

    public void ShowDefaultLeaderboardUI()
    {
        if (!PlayfabLogin.IsAvailable)
            return;

        // The window is created at the first showing only. It outlives scene changes, so later
        // calls just switch the same one on again.
        if (leaderboardUI is null)
        {
            leaderboardUI = leaderboardUIPrefab();
            leaderboardUI.Node.KeepAcrossScenes();
        }

        leaderboardUI.Node.SetActive(true);
    }

    /// <summary>
    /// Does nothing if the window was never shown.
    /// </summary>
    public void HideDefaultLeaderboardUI() => leaderboardUI?.Node.SetActive(false);

    protected override void OnStart() => PlayfabLogin.Instance?.AddLoginSuccessListner(OnLoginSuccess);

    static void Post(params StatisticUpdate[] updates)
    {
        // Both tests are needed: onLoggedIn is never cleared once set, so the current state of the
        // service has to be asked for separately.
        if (IsServiceAvailable && TakesPosts)
            Platform.Backend.UpdateStatistics(updates, done: null, failed: null);
    }

    void OnLoginSuccess()
    {
        // Only the versions are of interest, which a rank has to be asked for with.
        foreach (var board in Boards)
            RequestLeaderboard(board, 0, VersionProbeSize);
        // Posts are accepted as soon as the requests have been made; they do not wait for the
        // versions to arrive.
        onLoggedIn = true;
    }
}
