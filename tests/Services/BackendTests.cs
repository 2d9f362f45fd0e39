/*
 * Tests the local backend: accounts, stored data, statistic boards, and what becomes of its
 * database file when that is shared, damaged, older, newer or not its own. Requests go through
 * ServiceRig, which turns callbacks into plain results, while a separate Database connection
 * prepares or inspects the same file from outside. Each test gets a fresh rig and clock, and
 * moving time.Now moves the clock that the backend sees. Tests that reopen a file first dispose
 * the Local that holds it, then start a second rig on the same path.
 */
using Microsoft.Data.Sqlite;
using Tornelo.Harness;
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class BackendTests : IDisposable
{
    /// <summary>
    /// The statistics test shows this board keeping its score past a new day and a new week, so the
    /// scores here stay in one version.
    /// </summary>
    const string AllTime = "score_monthly";

    // A Saturday, an hour before midnight.
    readonly SteppedTime time = new() { Now = new DateTimeOffset(2026, 3, 14, 23, 0, 0, TimeSpan.Zero) };
    /// <summary>
    /// Built in the constructor because a field initializer cannot read another instance field,
    /// here time.
    /// </summary>
    readonly ServiceRig rig;

    public BackendTests() => rig = new ServiceRig(time);

    string BackendPath => rig.Folder.File("backend.db");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_device_keeps_its_account_and_a_linked_custom_id_leads_to_it()
    {
        var me = rig.Login();
        Assert.Equal(me, rig.Login());
        var stranger = LoginAs("secret-word");
        Assert.NotEqual(me, stranger);

        // LoginAs made the stranger the current account, and linking applies to whoever is logged
        // in. Logging in by device again makes the custom id move from the stranger to this
        // account.
        rig.Login();
        rig.Result<Acknowledgement>((done, failed) => rig.Backend.LinkCustomId("secret-word", done, failed));
        Assert.Equal(me, LoginAs("secret-word"));

        // Accounts belong to a title, so the same device gets another one under another title.
        rig.Backend.TitleId = "another title";
        Assert.NotEqual(me, rig.Login());

        // Closing first lets everything written reach the main file, which is then searched as raw
        // text. The player id has to be there, but the custom id and the device id must not appear
        // in plain form.
        rig.Local.Dispose();
        var stored = File.ReadAllText(BackendPath);
        Assert.Contains(me, stored);
        Assert.DoesNotContain("secret-word", stored);
        Assert.DoesNotContain(rig.Services.Device.UniqueId, stored);
    }

    [Fact]
    public void Data_is_read_back_only_after_a_login_and_only_by_its_owner()
    {
        rig.Error(failed => rig.Backend.GetUserData(null, failed));
        rig.Login();
        var data = new Dictionary<string, string> { ["save"] = "{}" };
        rig.Result<Acknowledgement>((done, failed) => rig.Backend.SetUserData(data, done, failed));
        Assert.Equal(data, rig.Result<IReadOnlyDictionary<string, string>>(rig.Backend.GetUserData));

        using var outside = new Database(BackendPath, durable: false);
        // The news row belongs to another title, so asking for both keys has to bring back only
        // save.
        outside.Execute("INSERT INTO title_data VALUES (?1, 'save', '{}'), ('other', 'news', '')", ServiceRig.Title);
        Assert.Equal(data, rig.Result<IReadOnlyDictionary<string, string>>(
            (done, failed) => rig.Backend.GetTitleData(["save", "news"], done, failed)));

        // An unknown custom id opens a new account, which must not see the data stored by the
        // first.
        LoginAs("somebody else");
        Assert.Empty(rig.Result<IReadOnlyDictionary<string, string>>(rig.Backend.GetUserData));
    }

    /// <summary>
    /// The two alphabet rows mark the limit: 25 letters are accepted and 26 refused. A leading
    /// space and SQL text are stored unchanged, while a line break and a character that turns the
    /// text direction are refused.
    /// </summary>
    [Theory]
    [InlineData(" Anh Thư", true)]
    [InlineData("'); DROP TABLE accounts;", true)]
    [InlineData("abcdefghijklmnopqrstuvwxy", true)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", false)]
    [InlineData("two\nlines", false)]
    [InlineData("\u202emirrored", false)]
    public void A_name_is_stored_as_typed_or_refused(string name, bool accepted)
    {
        rig.Login();
        // Success and failure both lead to done, so the type of the answer tells which of them
        // happened.
        var answer = rig.Await<object>(done => rig.Backend.SetDisplayName(name, done, done));

        Assert.Equal(accepted, answer is NameResult);
        Assert.Equal(accepted ? name : "", rig.Result<AccountInfo>(rig.Backend.GetAccountInfo).DisplayName);
    }

    /// <summary>
    /// Each row is posted 7 and then 3: a result of 10 means the values are added, 7 that the
    /// smaller one changes nothing. Null means that the board is empty after a reset. The
    /// n_game_play_v2 row shows that a name which merely begins like an added one is not added.
    /// </summary>
    [Theory]
    [InlineData("score_daily", 7, null, null)]
    [InlineData("score_weekly", 7, 7, null)]
    [InlineData("score_monthly", 7, 7, 7)]
    [InlineData("n_game_play", 10, 10, 10)]
    [InlineData("n_game_play_daily_win", 10, null, null)]
    [InlineData("n_game_play_v2", 7, 7, 7)]
    [InlineData("n_daily_gift", 7, 7, 7)]
    public void Statistics_aggregate_and_reset_by_their_kind(string name, int saturday, int? sunday, int? monday)
    {
        rig.Login();
        rig.Post(name, 7);
        rig.Post(name, 3);
        // Taken before the clock moves, to tell later whether the board has gone on to a new
        // version.
        var version = rig.Page(name).Version;
        Assert.Equal(saturday, Value());

        // 23:00 on Saturday plus one hour is midnight, a new day in the same week. The further day
        // below leads to Monday, where the weekly board is empty as well.
        time.Now += TimeSpan.FromHours(1);
        Assert.Equal(sunday, Value());
        time.Now += TimeSpan.FromDays(1);
        Assert.Equal(monday, Value());
        Assert.Equal(monday == null, rig.Page(name).Version > version);

        // After a reset the old value must not count: 2 stands although 7 or 10 was there before.
        if (monday == null)
        {
            rig.Post(name, 2);
            Assert.Equal(2, Value());
        }

        int? Value() => rig.Page(name).Entries.SingleOrDefault()?.Value;
    }

    [Fact]
    public void Among_100000_players_page_and_own_rank_agree_and_come_from_the_index()
    {
        var me = rig.Login();
        // The login above has made the tables that the rivals are written into.
        ServiceRig.AddRivals(BackendPath, AllTime, version: 0, count: 100_000);
        Assert.Null(rig.OwnEntry(AllTime, 0));

        rig.Post(AllTime, 500);

        // Rival n has 10 * n points, so Rivals 51 to 100,000, which are 99,950 players, stand
        // above 500. Positions count from zero, so Rival 50, who ties at 500 and is listed first,
        // has 99,950 and this player 99,951.
        var own = new BoardEntry(me, "", 99_951, 500);
        Assert.Equal(own, rig.OwnEntry(AllTime, 0));
        Assert.Equal(
            [new("R50", "Rival 50", 99_950, 500), own, new("R49", "Rival 49", 99_952, 490)],
            rig.Page(AllTime, 99_950, 3).Entries);

        using var outside = new Database(BackendPath, durable: false);
        foreach (var query in new[] { StatisticTables.PageQuery, StatisticTables.OwnEntryQuery })
        {
            // Column 3 of EXPLAIN QUERY PLAN holds the text of a step. The five values only fill
            // the placeholders, as the query itself is not run.
            var plan = outside.Query($"EXPLAIN QUERY PLAN {query}", row => row.GetString(3), ["", "", 0, 1, 0]);
            // A covering index answers without reading the table's rows. A step that starts with
            // SCAN is accepted only for page, so a query that walks through the whole board fails
            // here.
            Assert.Contains(plan, step => step.Contains("COVERING INDEX ranking"));
            Assert.All(plan.Where(step => step.StartsWith("SCAN")), step => Assert.Equal("SCAN page", step));
        }
    }

    [Fact]
    public async Task Games_that_share_a_file_post_at_the_same_time_and_lose_nothing()
    {
        // Each rig has a data folder of its own and so its own device id, which gives four
        // accounts in the one shared file.
        var games = Enumerable.Range(0, 4).Select(_ => new ServiceRig(time, BackendPath, background: true)).ToList();

        // Every rig delivers from its own mailbox, so each game can wait for its answers on its
        // own thread.
        await Task.WhenAll(games.Select(game => Task.Run(() =>
        {
            game.Login();
            for (var i = 0; i < 25; i++)
                game.Post("n_game_play", 1);
        })));

        // This statistic adds up, so one lost post would leave a player below 25.
        Assert.Equal([25, 25, 25, 25], games[0].Page("n_game_play").Entries.Select(entry => entry.Value));
        games.ForEach(game => game.Dispose());
    }

    [Fact]
    public void A_file_in_a_missing_folder_answers_with_errors_until_the_folder_is_there()
    {
        var path = rig.Folder.File("share/backend.db");
        using var game = new ServiceRig(time, path);
        game.Error(failed => game.Backend.LoginWithDevice("device", null, failed));

        // The same game has to succeed once the folder exists, without being opened again.
        Directory.CreateDirectory(rig.Folder.File("share"));
        game.Login();
        Assert.Null(game.Backend.RenewedIn);
    }

    /// <summary>
    /// Each names a file that is not the boards' own, or one that the game may not put aside: the first request finds it,
    /// the boards are off for the run, and the file is left byte for byte as it was, its companions too.
    /// </summary>
    [Theory]
    [InlineData("share/backend.db", "garbage", BackendRefusal.Reason.Foreign)]
    [InlineData("share/backend.db", "CREATE TABLE notes(text TEXT)", BackendRefusal.Reason.Foreign)]
    [InlineData("share/backend.db", "CREATE TABLE accounts(id INTEGER, email TEXT)", BackendRefusal.Reason.Foreign)]
    [InlineData("notes.db", "CREATE TABLE statistics(player TEXT, score INTEGER)", BackendRefusal.Reason.Foreign)]
    [InlineData("notes.db", "PRAGMA application_id = 7; CREATE TABLE accounts(player, name)", BackendRefusal.Reason.Foreign)]
    [InlineData("settings.db", "", BackendRefusal.Reason.Save)]
    [InlineData("settings.backup.db", "", BackendRefusal.Reason.Save)]
    [InlineData("share/settings.db", "a copy of the save", BackendRefusal.Reason.Save)]
    [InlineData("share/backend.db", "our damaged file", BackendRefusal.Reason.Damaged)]
    [InlineData("share", "a folder", BackendRefusal.Reason.NotAFile)]
    [InlineData("/dev/null", "a device", BackendRefusal.Reason.NotAFile)]
    public void A_file_that_is_not_the_boards_own_is_left_untouched_and_the_boards_are_off(
        string named, string content, BackendRefusal.Reason why)
    {
        // The file is opened by the first request, so it can be laid in the game's own folder until then.
        using var game = new ServiceRig(time, named);
        // The /dev/null row is used as it stands, while the other names are placed in the game's
        // folder.
        var path = Path.IsPathRooted(named) ? named : game.Folder.File(named);
        // Made for every row. For the row named share, this folder itself is what stands at the
        // path.
        Directory.CreateDirectory(game.Folder.File("share"));
        Lay(path, content);

        var before = Snapshot(path);
        game.Error(failed => game.Backend.LoginWithDevice("device", null, failed));
        // The second request must fail like the first and still leave the file alone, as the
        // refusal lasts for the run.
        game.Error(failed => game.Backend.LoginWithDevice("device", null, failed));

        Assert.Equal(new BackendRefusal(Path.GetFullPath(path), why), game.Backend.Refusal);
        Assert.Null(game.Backend.RenewedIn);
        Assert.Equal(before, Snapshot(path));
        Assert.Empty(Directory.GetFiles(game.Folder.Path, "*damaged*", SearchOption.AllDirectories));
    }

    /// <summary>The game's own file, in its own folder, is the one that is put aside when it is damaged.</summary>
    [Fact]
    public void A_damaged_file_of_the_games_own_in_its_folder_is_put_aside_and_made_anew_at_the_first_request()
    {
        var me = rig.Login();
        rig.Post(AllTime, 10);
        // Closed before copying, so that the copy has everything that was written.
        rig.Local.Dispose();
        using var game = new ServiceRig(time);
        // The file has to be in place before the first request, which is what opens it.
        File.Copy(BackendPath, game.Folder.File("backend.db"));
        Damage(game.Folder.File("backend.db"));
        var before = File.ReadAllBytes(game.Folder.File("backend.db"));

        var again = game.Login();
        game.Post(AllTime, 40);

        // The damaged file is kept byte for byte under a new name. The fresh one has a new account
        // and only the 40 just posted, not the earlier 10.
        Assert.NotEqual(me, again);
        Assert.Equal(game.Folder.Path, game.Backend.RenewedIn);
        Assert.Null(game.Backend.Refusal);
        Assert.Equal(before, File.ReadAllBytes(game.Folder.File("backend.damaged-1.db")));
        Assert.Equal(again, Assert.Single(game.Page(AllTime).Entries).PlayerId);
    }

    /// <summary>
    /// The rows stand for a file with an extra column, one with a higher version and an unknown
    /// table, and one whose mark is gone.
    /// </summary>
    [Theory]
    [InlineData("ALTER TABLE accounts ADD COLUMN avatar TEXT")]
    [InlineData("PRAGMA user_version = 7; ALTER TABLE accounts ADD COLUMN avatar TEXT; CREATE TABLE clans(id TEXT)")]
    [InlineData("PRAGMA application_id = 0; PRAGMA user_version = 0")]
    public void A_file_of_a_later_version_keeps_its_accounts_and_boards_and_its_mark(string later)
    {
        var me = LoginAs("word");
        rig.Post(AllTime, 40);
        rig.Local.Dispose();
        using (var file = new Database(BackendPath, durable: false))
            file.Script(later);
        // Read after the script, so it is 7 for the second row and 0 for the third.
        var version = Mark().Version;

        using var game = new ServiceRig(time, BackendPath);
        // The new rig has another folder and so another device id. The custom id is what leads
        // back to the old account.
        var again = game.Result<LoginResult>((done, failed) => game.Backend.LoginWithCustomId("word", done, failed));

        Assert.Equal(me, again.PlayerId);
        Assert.Equal(40, Assert.Single(game.Page(AllTime).Entries).Value);
        Assert.Null(game.Backend.RenewedIn);
        Assert.Null(game.Backend.Refusal);
        game.Local.Dispose();
        // The mark may rise but not fall: 0 is raised to BackendVersion, and a version above it
        // stays.
        Assert.Equal((FileMark.Backend, Math.Max(version, FileMark.BackendVersion)), Mark());

        (int Application, int Version) Mark()
        {
            using var file = new Database(BackendPath, durable: false);
            return FileMark.Of(file);
        }
    }

    [Fact]
    public void A_score_reached_while_the_clock_stood_years_ahead_is_taken_back_to_the_clock_at_the_start()
    {
        rig.Login();
        // Going ten years ahead and back ends at the same instant, which is what the stored time
        // is compared with below.
        time.Now = time.Now.AddYears(10);
        rig.Post(AllTime, 40);
        rig.Local.Dispose();
        time.Now = time.Now.AddYears(-10);

        using var game = new ServiceRig(time, BackendPath);
        // The login is the first request, so it opens the file and brings the future time back to
        // the clock.
        game.Login();

        using var file = new Database(BackendPath, durable: false);
        Assert.Equal(
            [time.Now.UtcTicks], file.Query("SELECT reached FROM statistics", row => row.GetInt64(0)));
    }

    [Fact]
    public void A_file_of_an_earlier_version_with_some_of_the_tables_keeps_its_accounts()
    {
        var me = LoginAs("word");
        rig.Local.Dispose();
        // With accounts left and two tables gone, the file still has to count as the backend's own
        // and not be replaced.
        using (var earlier = new Database(BackendPath, durable: false))
            earlier.Script("DROP TABLE statistics; DROP TABLE user_data");

        using var game = new ServiceRig(time, BackendPath);
        var again = game.Result<LoginResult>((done, failed) => game.Backend.LoginWithCustomId("word", done, failed));
        Assert.Equal(me, again.PlayerId);
        Assert.Null(game.Backend.RenewedIn);
    }

    [Fact]
    public void A_request_that_waits_for_a_lock_does_not_hold_up_its_caller()
    {
        using var game = new ServiceRig(time, BackendPath, background: true);
        // Logging in before the lock is taken leaves the post as the only request that has to
        // wait.
        game.Login();
        using var outside = new Database(BackendPath, durable: false);
        // Takes SQLite's write lock and keeps it until the ROLLBACK. That runs on this same
        // thread, so UpdateStatistics has to return first.
        outside.Script("BEGIN IMMEDIATE");

        // Were the caller held up, the lock would outlast the request and fail it.
        game.Result<Acknowledgement>((done, failed) =>
        {
            game.Backend.UpdateStatistics([new(AllTime, 1)], done, failed);
            outside.Script("ROLLBACK");
        });
    }

    /// <summary>
    /// Puts the content named by a test row at the path. Some names stand for a prepared file, and
    /// any text not listed is run as SQL.
    /// </summary>
    static void Lay(string path, string content)
    {
        switch (content)
        {
            case "garbage":
                File.WriteAllText(path, new string('x', 5000));
                break;
            case "a copy of the save":
                using (var copy = new Database(path, durable: false))
                {
                    copy.Script($"PRAGMA application_id = {FileMark.Settings}");
                    copy.Script("CREATE TABLE settings(key TEXT PRIMARY KEY, value)");
                }

                break;
            case "our damaged file":
                using (var ours = new Database(path, durable: false))
                {
                    // The mark and the tables are written before the damage, so that the file can
                    // still be recognised as the backend's.
                    ours.Script($"PRAGMA application_id = {FileMark.Backend}");
                    ours.Script(AccountTables.Schema);
                }

                Damage(path);
                break;
            // Nothing is written: the folder and the device are already there, and for empty
            // content the test leaves the path alone.
            case "" or "a folder" or "a device":
                break;
            default:
                // Another program's file keeps the usual journal, which a connection of the game's would change.
                using (var foreign = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    // With pooling off, disposing really closes the file, so no connection is left
                    // when the snapshot is taken.
                    foreign.Open();
                    using var script = foreign.CreateCommand();
                    script.CommandText = content;
                    script.ExecuteNonQuery();
                }

                break;
        }
    }

    /// <summary>Pages after the first are overwritten, as a torn write leaves them.</summary>
    static void Damage(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        // A shorter file is stretched to three pages, 12,288 bytes, so that the two pages
        // overwritten below exist.
        file.SetLength(Math.Max(file.Length, 3 * 4096));
        // The first 4096 bytes stay whole. They hold SQLite's header with the application id, so
        // the damage shows only further in.
        file.Position = 4096;
        file.Write(Enumerable.Repeat((byte)0x5A, 2 * 4096).ToArray());
    }

    /// <summary>The bytes of a file and of its companions, or of nothing for a folder or device.</summary>
    static List<string> Snapshot(string path) => [.. new[] { "", "-wal", "-shm" }
        .Select(suffix => path + suffix)
        .Where(File.Exists)
        .Select(file => file.StartsWith("/dev/", StringComparison.Ordinal)
            ? file
            : $"{file}: {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))}")];

    /// <summary>
    /// Also makes this account the current one, so later requests of the rig act for it.
    /// </summary>
    string LoginAs(string customId) =>
        rig.Result<LoginResult>((done, failed) => rig.Backend.LoginWithCustomId(customId, done, failed)).PlayerId;
}
