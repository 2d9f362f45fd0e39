/*
 * Tests how ad settings are loaded after login, from a remote value or else from title data, how a
 * failing load is repeated, and how the save is uploaded. Games come from LoggedIn, which takes
 * the service settings as a callback and waits a second before Loader is read.
 */
using Mirkan.Ads;
using Tornelo.Harness;
using Tornelo.Online;
using Tornelo.Platforms;

namespace Tornelo.Tests;

public sealed class AdsMasterDataTests
{
    /// <summary>
    /// Allows the banner but does not mention interstitials, so a test can tell from the
    /// interstitial flag whether this list or the remote one was used.
    /// </summary>
    const string BannerOnly = """{"android":{"versionEnable":[{"versionCode":29,"enableBanner":true}]}}""";

    static AdsDataLoader Loader => AdsDataLoader.Required;

    [Theory]
    [InlineData(true, BannerOnly, true, true)]
    [InlineData(false, BannerOnly, true, false)]
    [InlineData(false, "", false, false)]
    [InlineData(false, "{ damaged", false, false)]
    public void The_first_readable_version_list_wins(bool remoteHasOne, string titleData, bool loaded, bool inter)
    {
        using var game = LoggedIn(services =>
        {
            services.TitleData["Ads_master_data_v3"] = titleData;
            if (!remoteHasOne)
                services.RemoteValues["Ads_master_data_v4"] = "";
        });
        Assert.Equal((loaded, loaded, inter), (Loader.IsLoaded, Loader.VersionAllowBanner, Loader.VersionAllowInter));
        // Only empty title data is reported as an error. Damaged text still counts as loaded in
        // the analytics, although Loader.IsLoaded stays false.
        var report = titleData.Length == 0 ? "Playfab_error_data" : "Playfab_loaded";
        Assert.Single(game.EventsLike("Service_load"), line => line.Contains(report));
    }

    [Theory]
    [InlineData("true", 120)]
    [InlineData("false", 180)]
    public void The_interstitial_test_applies_only_where_the_master_data_allows_it(string allowed, float sleep)
    {
        using var game = LoggedIn(services =>
        {
            services.RemoteValues["Ads_other_config"] = """{"other_config":{"allow_ab_test":""" + allowed + "}}";
            // The same in both rows, so the change from 180 to 120 seconds comes from
            // allow_ab_test alone.
            services.RemoteValues["Inter_Control"] = """{"allow_report":true}""";
        });
        Assert.Equal(sleep, Loader.Inter_SleepThreshold);
    }

    [Fact]
    public void A_failing_request_is_repeated_ever_more_slowly_and_given_up_after_sixty()
    {
        using var game = LoggedIn();
        // Set only after the login, and the log is cleared, so the lines counted below belong to
        // the reload.
        game.Services.Failing = Service.Backend;
        game.LogLines.Clear();
        Loader.ReloadMasterData();
        Clock.GameSpeed = 100;
        // The sixty delays add up to 210 + 46 * 30 = 1590 seconds, which pass in about 16 at a
        // hundredfold speed.
        game.Wait(20);
        var waits = game.LogLines
            .Where(line => line.Contains("AdsDataLoader: Delay"))
            .Select(line => line.Split(' ')[^1]);
        // The delay grows by 2 seconds a time, from 2 to 28, and then stays at 30.
        Assert.Equal(Enumerable.Range(1, 14).Select(n => $"{2 * n}").Concat(Enumerable.Repeat("30", 46)), waits);
        // The closing bracket keeps Playfab_error_data from matching.
        Assert.Single(game.EventsLike("Service_load"), line => line.Contains("Playfab_error)"));
    }

    [Fact]
    public void The_save_is_uploaded_in_at_most_five_sends()
    {
        using var game = LoggedIn();
        game.Services.Failing = Service.Backend;
        game.Services.BackendRequests.Clear();
        AnalyticsUtils.TrackUserData();
        game.Wait(3);
        Assert.Equal(5, game.Services.BackendRequests.Count(name => name == nameof(IBackend.SetUserData)));

        string? uploaded = null;
        game.Services.Failing = Service.None;
        AnalyticsUtils.TrackUserData();
        Platform.Backend.GetUserData(data => uploaded = data["userPlayData"], null);
        // The answer arrives through the callback, so uploaded may still be null until this wait
        // is over.
        game.Wait(1);
        Assert.StartsWith("""{"saved_data_version":1,""", uploaded);
    }

    static TestGame LoggedIn(Action<Switchboard>? services = null) =>
        TestGame.LoggedIn(services).Set(game => game.Wait(1));
}
