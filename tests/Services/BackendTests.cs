using Tornelo.Harness;
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Tests;

public sealed class BackendTests : IDisposable
{
    const string AllTime = "score_monthly";

    // A Saturday, an hour before midnight.
    readonly SteppedTime time = new() { Now = new DateTimeOffset(2026, 3, 14, 23, 0, 0, TimeSpan.Zero) };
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

        rig.Login();
        rig.Result<Acknowledgement>((done, failed) => rig.Backend.LinkCustomId("secret-word", done, failed));
        Assert.Equal(me, LoginAs("secret-word"));

        rig.Backend.TitleId = "another title";
        Assert.NotEqual(me, rig.Login());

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
        outside.Execute("INSERT INTO title_data VALUES (?1, 'save', '{}'), ('other', 'news', '')", ServiceRig.Title);
        Assert.Equal(data, rig.Result<IReadOnlyDictionary<string, string>>(
            (done, failed) => rig.Backend.GetTitleData(["save", "news"], done, failed)));

        LoginAs("somebody else");
        Assert.Empty(rig.Result<IReadOnlyDictionary<string, string>>(rig.Backend.GetUserData));
    }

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
        var answer = rig.Await<object>(done => rig.Backend.SetDisplayName(name, done, done));

        Assert.Equal(accepted, answer is NameResult);
        Assert.Equal(accepted ? name : "", rig.Result<AccountInfo>(rig.Backend.GetAccountInfo).DisplayName);
    }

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
        var version = rig.Page(name).Version;
        Assert.Equal(saturday, Value());

        time.Now += TimeSpan.FromHours(1);
        Assert.Equal(sunday, Value());
        time.Now += TimeSpan.FromDays(1);
        Assert.Equal(monday, Value());
        Assert.Equal(monday == null, rig.Page(name).Version > version);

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
        ServiceRig.AddRivals(BackendPath, AllTime, version: 0, count: 100_000);
        Assert.Null(rig.OwnEntry(AllTime, 0));

        rig.Post(AllTime, 500);

        var own = new BoardEntry(me, "", 99_951, 500);
        Assert.Equal(own, rig.OwnEntry(AllTime, 0));
        Assert.Equal(
            [new("R50", "Rival 50", 99_950, 500), own, new("R49", "Rival 49", 99_952, 490)],
            rig.Page(AllTime, 99_950, 3).Entries);

        using var outside = new Database(BackendPath, durable: false);
        foreach (var query in new[] { StatisticTables.PageQuery, StatisticTables.OwnEntryQuery })
        {
            var plan = outside.Query($"EXPLAIN QUERY PLAN {query}", row => row.GetString(3), ["", "", 0, 1, 0]);
            Assert.Contains(plan, step => step.Contains("COVERING INDEX ranking"));
            Assert.All(plan.Where(step => step.StartsWith("SCAN")), step => Assert.Equal("SCAN page", step));
        }
    }

    [Fact]
    public async Task Games_that_share_a_file_post_at_the_same_time_and_lose_nothing()
    {
        var games = Enumerable.Range(0, 4).Select(_ => new ServiceRig(time, BackendPath, background: true)).ToList();

        await Task.WhenAll(games.Select(game => Task.Run(() =>
        {
            game.Login();
            for (var i = 0; i < 25; i++)
                game.Post("n_game_play", 1);
        })));

        Assert.Equal([25, 25, 25, 25], games[0].Page("n_game_play").Entries.Select(entry => entry.Value));
        games.ForEach(game => game.Dispose());
    }

    [Fact]
    public void A_file_in_a_missing_folder_answers_with_errors_until_the_folder_is_there()
    {
        var path = rig.Folder.File("share/backend.db");
        using var game = new ServiceRig(time, path);
        game.Error(failed => game.Backend.LoginWithDevice("device", null, failed));

        Directory.CreateDirectory(rig.Folder.File("share"));
        game.Login();
        Assert.Null(game.Backend.RenewedIn);
    }

    /// <summary>Each leaves a file that opens as no backend, which the first request finds.</summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("CREATE TABLE notes(text TEXT)")]
    [InlineData("CREATE TABLE accounts(id INTEGER, email TEXT)")]
    [InlineData("CREATE TABLE statistics(player TEXT, score INTEGER); CREATE TABLE notes(text TEXT)")]
    public void A_file_that_is_no_backend_is_put_aside_and_made_anew_at_the_first_request(string damage)
    {
        var path = rig.Folder.File("share/backend.db");
        Directory.CreateDirectory(rig.Folder.File("share"));
        if (damage == "garbage")
        {
            File.WriteAllText(path, new string('x', 5000));
        }
        else
        {
            using var foreign = new Database(path, durable: false);
            foreign.Script(damage);
        }

        var before = File.ReadAllBytes(path);
        using var game = new ServiceRig(time, path);
        var me = game.Login();
        game.Post(AllTime, 40);

        Assert.Equal(rig.Folder.File("share"), game.Backend.RenewedIn);
        Assert.Equal(before, File.ReadAllBytes(rig.Folder.File("share/backend.damaged-1.db")));
        Assert.Equal(me, Assert.Single(game.Page(AllTime).Entries).PlayerId);
    }

    [Fact]
    public void A_file_of_an_earlier_version_with_some_of_the_tables_keeps_its_accounts()
    {
        var me = LoginAs("word");
        rig.Local.Dispose();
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
        game.Login();
        using var outside = new Database(BackendPath, durable: false);
        outside.Script("BEGIN IMMEDIATE");

        // Were the caller held up, the lock would outlast the request and fail it.
        game.Result<Acknowledgement>((done, failed) =>
        {
            game.Backend.UpdateStatistics([new(AllTime, 1)], done, failed);
            outside.Script("ROLLBACK");
        });
    }

    string LoginAs(string customId) =>
        rig.Result<LoginResult>((done, failed) => rig.Backend.LoginWithCustomId(customId, done, failed)).PlayerId;
}
