/*
 * Covers the PlayFab login: its start from the remote configuration, its retries, the player's
 * name and the move of an account to another device. Each test starts a game whose services can be
 * made to fail, then counts backend requests with RequestsOf or waits for
 * PlayfabLogin.IsAvailable. Game.Restart stands for a second start with the same stored data.
 */
using Mirkan.Playfab;
using Tornelo.Foundation;
using Tornelo.Harness;
using Tornelo.Platforms;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public class LoginTests
{
    const string Login = nameof(IBackend.LoginWithDevice);

    [Fact]
    public void The_first_start_logs_in_learns_the_time_and_keeps_the_account_for_the_next()
    {
        using var game = TestGame.LoggedIn();
        var me = PlayfabLogin.OwnId;
        Assert.NotEmpty(me);
        Assert.True(TimeUtils.IsAvailable);

        game.Restart();
        game.EnterEmptyScene();
        game.WaitUntil(() => PlayfabLogin.IsAvailable);
        Assert.Equal(me, PlayfabLogin.OwnId);
    }

    [Fact]
    public void A_login_waits_for_a_title_and_only_the_first_success_counts()
    {
        // An empty configuration names no title, so no login may be sent. Clearing the remote
        // values lets the later fetches lead to one.
        using var game = TestGame.WithServices(board => board.RemoteValues["Playfab_SyncData"] = "{}");
        var successes = 0;
        PlayfabLogin.Required.AddLoginSuccessListner(() => successes++);
        game.Wait(1);
        Assert.Equal(0, game.RequestsOf(Login));

        game.Services.RemoteValues.Clear();
        // Each return after seven minutes brings a new fetch and with it a login: two requests in
        // all, but one call of the listener.
        for (var fetch = 0; fetch < 2; fetch++)
        {
            game.LookAway(TimeSpan.FromMinutes(7));
            game.Wait(1);
        }

        Assert.Equal(2, game.RequestsOf(Login));
        Assert.Equal(1, successes);
    }

    [Fact]
    public void Retries_slow_down_end_after_sixty_and_a_resume_tries_again()
    {
        using var game = TestGame.WithServices(board => board.Failing = Service.Backend);
        game.WaitUntil(() => game.RequestsOf(Login) == 1);

        // Each successful fetch would start a login of its own.
        game.Services.Failing |= Service.RemoteConfig;
        // Game time stands still, so the retries must run on real time.
        Clock.GameSpeed = 0;
        for (var retry = 1; retry <= 60; retry++)
        {
            var failedAt = Clock.RealTime;
            game.WaitUntil(() => game.RequestsOf(Login) > retry, 31);
            // The pause grows by 2 seconds per retry up to 30: retry 1 comes after 2 seconds,
            // retry 14 after 28, and from retry 15 on it is 30. The wait above allows 31, just
            // over the longest pause.
            Assert.Equal(Math.Min(2 * retry, 30), Clock.RealTime - failedAt, tolerance: 0.1);
        }

        // Twice the longest pause passes without another request: the first login and 60 retries
        // make 61, and the failure is reported once.
        game.Wait(60);
        Assert.Equal(61, game.RequestsOf(Login));
        Assert.Single(game.Services.Events, sent => $"{sent}" == "Service_load(load_result=Onl_Playfab_error)");

        game.Services.Failing = Service.None;
        game.LookAway(TimeSpan.Zero);
        game.WaitUntil(() => PlayfabLogin.IsAvailable, 1);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_advertising_id_is_linked_only_with_consent_and_no_identifier_is_logged(bool tracking, int links)
    {
        using var game = TestGame.LoggedIn(board => board.AdvertisingId = new("advertising-secret", tracking));

        Assert.Equal(links, game.RequestsOf(nameof(IBackend.LinkCustomId)));
        // Both the log and the analytics file are searched, for the advertising id as well as the
        // device's own id.
        var written = string.Concat(game.LogLines) + File.ReadAllText(Path.Combine(game.DataFolder, "analytics.jsonl"));
        Assert.DoesNotContain("advertising-secret", written);
        Assert.DoesNotContain(Platform.Device.UniqueId, written);
    }

    [Fact]
    public void A_nameless_player_takes_the_name_of_a_user_who_signs_in_later()
    {
        using var game = TestGame.LoggedIn();
        game.Wait(3);
        Assert.Empty(PlayfabLogin.OwnName);

        // The name is picked up while the game runs, without a new login. Once the player has a
        // name, another user signing in must not replace it, even after a restart.
        game.Services.SignedInUser = "Mika";
        game.Wait(1.5f);
        Assert.Equal("Mika", PlayfabLogin.OwnName);

        game.Services.SignedInUser = "Somebody else";
        game.Restart();
        game.EnterEmptyScene();
        game.Wait(3);
        Assert.Equal("Mika", PlayfabLogin.OwnName);
    }

    [Fact]
    public void The_test_screen_moves_an_account_by_its_transfer_id()
    {
        using var game = TestGame.LoggedIn();
        BackendTestScreenBuilder.Build(out var screen).Attach();
        Enter(screen.transAccInput, "first-secret", screen.getTransAccBtn);
        var account = screen.logText.Value;
        Enter(screen.nameInput, "Tester", screen.postNameBtn);
        game.Click(screen.tranAccBtn);
        // Emptied so that "Tester" can come back only through the lookup that follows.
        screen.nameInput.Value = "";

        // After the move the account is found under A_ followed by its PlayFab id, which is cut
        // out of the logged line.
        Enter(screen.transAccInput, account.Replace("playfabId = ", "A_"), screen.getTransAccBtn);

        Assert.Equal((account, "Tester"), (screen.logText.Value, screen.nameInput.Value));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("first-secret"));

        void Enter(TextField field, string text, Button button)
        {
            field.Value = text;
            game.Click(button);
            game.Step(3);
        }
    }
}
