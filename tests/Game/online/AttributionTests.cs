/*
 * Checks when TenjinTracker connects and how FirebaseServiceLoader recovers from a failed start.
 * The connection rule comes from the remote value Tenjin_Config or, without one, from the shipped
 * rule. Connections are counted by their log line or read from the tracker's own flag.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Online;

namespace Tornelo.Tests;

public class AttributionTests
{
    [Theory]
    [InlineData("{}", 0, true)]
    [InlineData("""{ "day_limit": 3 }""", 2, true)]
    [InlineData("""{ "day_limit": 3 }""", 3, false)]
    [InlineData("""{ "connect_after_pass_map_1": true }""", 0, false)]
    public void The_remote_rule_decides_whether_a_run_connects_and_it_does_so_once(string rule, int day, bool connects)
    {
        using var game = TestGame.WithServices(board => board.RemoteValues["Tenjin_Config"] = rule);
        game.Time.Now += TimeSpan.FromDays(day);

        // Start-up, a return to the game and a direct call each give the tracker a chance to
        // connect, yet one log line is the limit. A day_limit of 3 still allows day 2 but not day
        // 3.
        game.Wait(1);
        game.LookAway(TimeSpan.FromSeconds(1));
        TenjinTracker.Connect();

        Assert.Equal(connects ? 1 : 0, game.LogLines.Count(line => line == "Tenjin connected!!!"));
    }

    [Fact]
    public void The_shipped_rule_connects_once_the_first_chapter_is_completed()
    {
        using var game = TestGame.LoggedIn();
        Assert.False(TenjinTracker.Required.isConnected);

        DataManager.CompleteArea((int)ArenaType.Ad_01_TrainignCamp);
        TenjinTracker.Connect();

        Assert.True(TenjinTracker.Required.isConnected);
    }

    [Fact]
    public void Analytics_is_asked_again_after_ten_seconds_and_then_gets_what_was_queued()
    {
        using var game = TestGame.WithServices(board => board.Failing = Service.Dependencies);
        FirebaseServiceLoader.SendLogScreen("Menu");
        game.Step(2);
        game.Services.Failing = Service.None;

        // The retry falls between 9.5 and 10.5 seconds, although the service already works from
        // the second step on.
        game.Wait(9.5f);
        Assert.False(FirebaseServiceLoader.IsReady);
        Assert.DoesNotContain(game.Services.Events, sent => sent.Name == "screen_view");

        game.Wait(1);
        Assert.True(FirebaseServiceLoader.IsReady);
        Assert.Single(game.Services.Events, sent => $"{sent}" == "screen_view(screen_name=Menu)");
    }
}
