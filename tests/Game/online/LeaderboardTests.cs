/*
 * Runs the leaderboard from SocialManager.PostScore and ShowLeaderBoard through the backend to the
 * rows on screen. Most tests start a logged-in game with Named, put rivals straight into the
 * backend's database with AddRivals, and read the window through Rows, Names and OwnRow. Rival n
 * has a score of 10 * n, so the highest number leads a board. Backend answers take a few steps to
 * arrive, which is why the helpers step the game before they return.
 */
using Mirkan.Playfab;
using Quendra.Localize;
using Tornelo.Harness;
using Tornelo.Online;
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Tests;

public class LeaderboardTests
{
    const string PageRequest = nameof(IBackend.GetBoardPage);

    static readonly Vector2 OnList = Display.Size / 2;

    [Fact]
    public void Posts_reach_their_statistics_and_are_dropped_before_the_login()
    {
        // A hanging backend keeps the login unanswered. What is posted meanwhile is dropped, not
        // queued, so 9999 and 6 must be missing from the statistics below.
        using var game = TestGame.WithServices(board => board.BackendHangs = true);
        game.Wait(1);
        SocialManager.PostScore(9999);
        PlayfabLeaderboard.PostPlay(6);
        SocialManager.ShowLeaderBoard();
        Assert.False(game.Shows<PlayfabLeaderboardUI>());
        game.Services.ReleaseBackend();
        game.Step(5);

        SocialManager.PostScore(1234);
        PlayfabLeaderboard.PostPlay(7);
        PlayfabLeaderboard.PostPlay(8);

        using var backend = new Database(game.BackendPath, durable: false);
        // Two plays were posted after the login, with the values 7 and 8: the first two statistics
        // count the posts, while n_game_play_v2 holds the value 8. One score goes to the daily,
        // weekly and monthly boards alike.
        Assert.Equal(
            [
                "n_game_play 2", "n_game_play_daily 2", "n_game_play_v2 8",
                "score_daily 1234", "score_monthly 1234", "score_weekly 1234",
            ],
            backend.Query("SELECT name, value FROM statistics ORDER BY name", row => $"{row[0]} {row[1]}"));
    }

    [Fact]
    public void A_thousand_rows_of_a_huge_board_scroll_by_on_a_handful_of_row_objects()
    {
        using var game = Named();
        AddRivals(game, "score_daily", 100_000);
        SocialManager.PostScore(15);
        var window = Open(game);
        // A score of 15 beats Rival 1 (10) alone, so the player is 100,000th of 100,001.
        Assert.Equal(("100000", "15"), OwnRow(window));

        var seen = new HashSet<int>();
        // Scrolls until position 999 has been on screen, collecting each position met. Every round
        // must add some, or the loop would not end.
        while (!seen.Contains(999))
        {
            var before = seen.Count;
            game.Scroll(OnList, -6);
            game.Step(15);
            game.Scroll(OnList, -1);
            game.Step(5);
            foreach (var row in Rows(window).Where(row => !row.isMedal))
            {
                // Positions count from 0, so position 3 must show Rival 99997. It is the first row
                // below the medal rows and sits at 0; each later row lies 96 lower. A reused row
                // that kept old data or an old place would fail here.
                var position = row.data!.Position;
                Assert.Equal($"Rival {100_000 - position}", row.nameText.Value);
                Assert.Equal(-96 * (position - 3), row.Rect.AnchoredY);
                seen.Add(position);
            }

            Assert.True(seen.Count > before, "The list is stuck.");
        }

        // Equal counts mean that no position between the first and the last was skipped.
        Assert.Equal(seen.Max() - seen.Min() + 1, seen.Count);
        // Row objects may cover the viewport plus the padding above and below it, with one to
        // spare, however long the board is.
        var band = window.scroller.scrollRect.Viewport.Height + 2 * window.scroller.paddingView;
        Assert.InRange(window.scroller.normalCellRoot.Children.Count, 1, MathF.Ceiling(band / 96) + 1);
    }

    [Fact]
    public void Boards_are_read_once_an_opening_and_show_their_own_rows()
    {
        using var game = Named();
        AddRivals(game, "score_daily", 30);
        AddRivals(game, "score_weekly", 1);
        var window = Open(game);
        var today = Names(window);
        Assert.Equal(("***", "0"), OwnRow(window));
        game.Scroll(OnList, -10);
        game.Wait(0.5f);
        game.Scroll(OnList, 2);
        game.Wait(0.5f);

        Choose(game, window, LeaderboardType.ThisWeek);
        Assert.Equal(["Rival 1"], Names(window));

        // Going back to a board already read during this opening must send no further page request
        // and show the same top rows, even though the list was scrolled before.
        var requests = game.RequestsOf(PageRequest);
        Choose(game, window, LeaderboardType.Today);
        Assert.Equal(today, Names(window));
        Assert.Equal(requests, game.RequestsOf(PageRequest));

        game.Back();
        Assert.False(game.Shows<PlayfabLeaderboardUI>());
        SocialManager.PostScore(1_234_567);
        // A new opening reads the board again, otherwise the score just posted would be missing
        // from it.
        Open(game);
        Assert.Equal(["Me: Mika", "Rival 30"], Names(window)[..2]);
        Assert.Equal(("1", "1,234,567"), OwnRow(window));
        Assert.Equal("Me: Mika", Assert.Single(Rows(window), row => row.highLight!.Enabled).nameText.Value);
    }

    [Fact]
    public void A_failed_page_is_asked_for_again_and_a_pushed_down_player_is_not_listed_twice()
    {
        using var game = Named();
        AddRivals(game, "score_daily", 30);
        var window = Open(game);

        // The first page holds 24 of the 30 rivals. The failed second page must leave them in
        // place and take the loading text away.
        game.Services.Failing = Service.Backend;
        ScrollToBottom();
        Assert.Equal(24, window.GetCurData().Count);
        Assert.False(window.scroller.loadingText.IsActive);

        game.Services.Failing = Service.None;
        // With 1000 points the player goes to the top and pushes each rival down by one. A page
        // starting at offset 24 then begins with Rival 7, who already closed the first page, so
        // the repeated entry has to be dropped.
        SocialManager.PostScore(1000);
        game.Services.BackendHangs = true;
        ScrollToBottom();
        Assert.True(window.scroller.loadingText.IsActive);
        game.Services.ReleaseBackend();
        game.Step(2);

        Assert.Equal(Enumerable.Range(1, 30).Reverse(), window.GetCurData().Select(entry => entry.Value / 10));
        Assert.False(window.scroller.loadingText.IsActive);

        void ScrollToBottom()
        {
            game.Scroll(OnList, -30);
            game.Wait(1);
        }
    }

    [Fact]
    public void After_a_reset_yesterdays_rank_is_not_shown()
    {
        using var game = Named();
        SocialManager.PostScore(50);
        // The next day has its own version of the daily statistic, so yesterday's 50 points give
        // neither a row nor a rank.
        game.Time.Now += TimeSpan.FromDays(1);

        var window = Open(game);

        Assert.Empty(Rows(window));
        Assert.Equal(("***", "0"), OwnRow(window));
    }

    [Fact]
    public void A_nameless_player_is_asked_for_a_name_and_it_is_shown_as_plain_text()
    {
        using var game = TestGame.LoggedIn();
        SocialManager.PostScore(50);
        var window = Open(game);
        var dialog = game.Find<PlayfabTypeNameUI>();

        // Blanks are refused without a request, but they stay in the field. With 23 letters behind
        // them the name has 26 characters, one above the limit.
        game.Type("   \n");
        Assert.Equal(0, game.RequestsOf(nameof(IBackend.SetDisplayName)));

        game.Type(new string('x', 23) + "\n");
        game.Step();
        Assert.True(dialog.errorText.Node.IsActive);
        Assert.Equal("Error: A name can have 25 characters at most.", dialog.errorText.Value);

        // 25 backspaces leave one of the 26 characters, a blank, which is why the accepted name
        // begins with one.
        game.Type(new string('\b', 25) + "<size=99>Champion");
        game.Click(dialog.okButton_2);
        game.Step(3);
        Assert.False(dialog.Node.IsActive);
        Assert.Equal(" <size=99>Champion", PlayfabLogin.OwnName);
        var name = Assert.Single(Rows(window)).nameText;
        Assert.Equal(" <size=99>C...", name.Value);
        Assert.InRange(name.DrawnSize.Y, 1, name.Rect.Height);
        // The name holds a size tag, so the label must draw it as text and not obey it; the height
        // check above would also notice a huge font.
        Assert.False(name.Markup);

        game.Click(window.editNameButton);
        game.Back();
        Assert.False(dialog.Node.IsActive || window.Node.IsActive);
    }

    [Fact]
    public void A_rival_without_a_name_is_shown_by_the_start_of_their_id()
    {
        using var game = Named();
        AddRivals(game, "score_daily", 1);
        using var backend = new Database(game.BackendPath, durable: false);
        // The name is emptied in the database itself, as AddRivals gives each rival one.
        backend.Execute("UPDATE accounts SET name = '' WHERE player = 'R1'");

        Assert.Equal(["NoName_R1..."], Names(Open(game)));
    }

    [Fact]
    public void The_window_opens_in_the_language_chosen_since_it_was_last_shown()
    {
        using var game = Named();
        var window = Open(game);
        game.Click(window.closeButton);
        LocalizeManager.SetLanguage((int)LocalizeLanguage.L_05_De);
        LocalizeManager.ReLoadData();

        Assert.Equal("Heute", Open(game).dropDown.Caption.Value);
    }

    /// <summary>
    /// The signed-in user's name becomes the player's, so the window opens without the dialog that
    /// asks for one.
    /// </summary>
    static TestGame Named() => TestGame.LoggedIn(board => board.SignedInUser = "Mika");

    /// <summary>
    /// Rivals go into the version that is current by the game's clock, so set the clock before
    /// calling this.
    /// </summary>
    static void AddRivals(TestGame game, string statistic, int count) =>
        ServiceRig.AddRivals(game.BackendPath, statistic, StatisticRule.Of(statistic).VersionAt(game.Time.Now), count);

    static PlayfabLeaderboardUI Open(TestGame game)
    {
        SocialManager.ShowLeaderBoard();
        game.Step(3);
        return game.Find<PlayfabLeaderboardUI>();
    }

    static void Choose(TestGame game, PlayfabLeaderboardUI window, LeaderboardType board)
    {
        game.Click(window.dropDown.Opener);
        // Options are picked by the enum's number, so the drop-down must list the boards in the
        // order of LeaderboardType.
        game.Click(window.dropDown.Options[(int)board].Button);
        game.Step(3);
    }

    /// <summary>
    /// Reused rows need not be in list order among the nodes, so they are sorted by height, topmost
    /// first, and inactive ones are left out.
    /// </summary>
    static IEnumerable<PlayfabLeaderboardUICell> Rows(PlayfabLeaderboardUI window) => window.scroller.Node
        .AllBelow<PlayfabLeaderboardUICell>()
        .Where(row => row.Node.IsActive)
        .OrderByDescending(row => row.Node.Y);

    static string[] Names(PlayfabLeaderboardUI window) => [.. Rows(window).Select(row => row.nameText.Value)];

    static (string Rank, string Score) OwnRow(PlayfabLeaderboardUI window) =>
        (window.playerCell.positionText!.Value, window.playerCell.scoreText.Value);
}
