/*
 * Plays the part of the ad services and checks what AdsManager asks of them and what it answers to
 * the game. One ScriptedAds serves as both services: it records requests in Calls, and the tests
 * send its reports through Banner, Rectangle, Video, Interstitial and Pay. Answers come while the
 * game is stepped, so a test steps or waits before it asserts. The two unit ids in the settings
 * appear as the endings -a and -b of the rectangle's calls.
 */
using Quix.AdsUtils;
using Tornelo.Platforms;

namespace Tornelo.Tests;

public sealed class AdNetworkTests : IDisposable
{
    readonly ScriptedAds ads = new();
    readonly TestGame game;

    public AdNetworkTests() => game = TestGame.WithServices(
        services => services.AdServices = (ads, ads), settings: """{ "medium_rectangle_unit_ids": ["a", "b"] }""");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("on Loaded on off on", "load hide display")]
    [InlineData("on off Loaded on", "load hide hide display")]
    [InlineData("on LoadFailed Loaded LoadFailed", "load load load")]
    [InlineData("on off LoadFailed on", "load hide load")]
    [InlineData("Loaded", "hide")]
    [InlineData("on+off", "")]
    [InlineData("on Loaded rectangle on", "load hide load-a hide-a display")]
    public void The_banner_is_loaded_only_when_wanted_and_missing(string script, string calls)
    {
        Play(script, AdsManager.SetOnOffBanner, ads.Banner);
        Assert.Equal(calls, string.Join(' ', ads.Calls));
    }

    [Theory]
    [InlineData("on LoadFailed LoadFailed Loaded", "load-a destroy-a load-b destroy-b load-b", 1)]
    [InlineData("on off Loaded on", "load-a hide-a hide-a show-a", 1)]
    [InlineData("on LoadFailed off LoadFailed on", "load-a destroy-a load-b hide-b destroy-b load-a", 0)]
    [InlineData("on Loaded on LoadFailed Loaded", "load-a destroy-a load-b", 3)]
    public void The_rectangle_tries_its_units_in_turn(string script, string calls, int shows)
    {
        Play(script, AdsManager.SetOnOffMREC, ads.Rectangle);
        Assert.Equal((calls, shows), (string.Join(' ', ads.Calls), game.EventsLike("MREC_Show").Length));
    }

    [Theory]
    [InlineData(AdEvent.Rewarded, 1, AdEvent.Closed, true)]
    [InlineData(AdEvent.Closed, 2, AdEvent.Rewarded, true)]
    [InlineData(AdEvent.Closed, 5, AdEvent.Rewarded, false)]
    [InlineData(AdEvent.ShowFailed, 0, AdEvent.Closed, false)]
    public void A_video_is_answered_once(AdEvent first, int framesBetween, AdEvent second, bool rewarded)
    {
        List<bool> answers = [];
        AdsManager.ShowRewardedVideo(answers.Add);
        // A report carrying an instance id must not pay; if it did, the rows that expect false
        // would get true.
        ads.Video(new(AdEvent.Rewarded) { InstanceId = "only logged" });
        game.Step(10);
        ads.Video(new(first));
        game.Step(framesBetween);
        ads.Video(new(second));
        game.Step(10);
        Assert.Equal([rewarded], answers);
    }

    [Fact]
    public void An_interstitial_is_answered_once_and_reloaded_after_ten_seconds_of_play()
    {
        List<bool> answers = [];
        game.LookAway(TimeSpan.FromSeconds(200));
        AdsManager.InitMediation();
        AdsManager.ShowInterAds(answers.Add, isHappy: true);
        ads.Interstitial(new(AdEvent.Shown));
        ads.Interstitial(new(AdEvent.ShowFailed));
        // Twelve seconds pass at speed 0 and must not count towards the ten. Then 9.9 seconds of
        // play are not enough, and 0.2 more bring on the load.
        Clock.GameSpeed = 0;
        game.Wait(12);
        Clock.GameSpeed = 1;
        game.Wait(9.9f);
        Assert.Equal(["start", "show-inter"], ads.Calls);
        game.Wait(0.2f);
        Assert.Equal("load-inter", ads.Calls[^1]);
        // The ad was reported as shown first, so the failure after it neither changes the answer
        // nor gives a second one.
        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_service_that_throws_still_lets_the_caller_go_on()
    {
        List<bool> answers = [];
        var requests = 0;
        AdsManager.AddShowInterEventListener(() => requests++);
        AdsManager.AddShowRewardEventListener(() => requests++);
        game.LookAway(TimeSpan.FromSeconds(200));
        ads.Throws = true;
        AdsManager.ShowInterAds(answers.Add, isHappy: true);
        AdsManager.ShowRewardedVideo(answers.Add);
        ads.Video(new(AdEvent.Rewarded));
        game.Step(5);
        // Both callers get their refusal, and the reward reported afterwards adds no further
        // answer. The listeners hear of both requests even though the service threw.
        Assert.Equal([false, false], answers);
        Assert.Equal(2, requests);
        Assert.Contains("AdsManager: Show Rewarded Video exception: broken", game.LogLines);
    }

    [Fact]
    public void A_screen_that_fails_to_pay_a_reward_is_a_fault_and_the_next_video_still_pays()
    {
        AdsManager.ShowRewardedVideo(_ => throw new InvalidOperationException("broken"));
        ads.Video(new(AdEvent.Rewarded));
        // The exception surfaces from the step, not from the report, so the callback is run by the
        // game's own loop.
        Assert.Throws<InvalidOperationException>(() => game.Step(5));
        Assert.Contains("AdsManager: ShowReward callback exception: broken", game.LogLines);

        List<bool> answers = [];
        game.LookAway(TimeSpan.FromMinutes(2));
        AdsManager.ShowRewardedVideo(answers.Add);
        ads.Video(new(AdEvent.Rewarded));
        game.Step(5);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Revenue_of_both_services_reaches_analytics()
    {
        ads.Pay(null);
        ads.Pay(new("network", "instance", "banner", Revenue: null));
        AdsManager.SetOnOffMREC(true);
        // Micros are millionths: 2500 of them make the 0.0025 expected below. A missing revenue is
        // sent as 0, and a null payment sends no event.
        ads.Rectangle(new(AdEvent.Paid) { Micros = 2500, Currency = "USD" });
        game.Wait(1);
        Assert.Equal(
            [
                "ad_impression(ad_platform=house_mediation, ad_source=network, ad_unit_name=instance, "
                    + "ad_format=banner, currency=USD, value=0)",
                "ad_impression(ad_platform=in-house, ad_source=house_banners, ad_unit_name=mrect, "
                    + "ad_format=banner, currency=USD, value=0.0025)",
            ],
            game.EventsLike("ad_impression").Order());
    }

    /// <summary>Each word is a request or a report; those joined by a plus sign fall in one frame.</summary>
    void Play(string script, Action<bool> turn, Action<AdReport> report)
    {
        // Drops whatever was requested while the game started, so that Calls holds the script's
        // effects alone.
        ads.Calls.Clear();
        foreach (var frame in script.Split(' '))
        {
            foreach (var word in frame.Split('+'))
            {
                if (Enum.TryParse<AdEvent>(word, out var kind))
                    report(new(kind));
                else if (word == "rectangle")
                    AdsManager.SetOnOffMREC(true);
                else
                    turn(word == "on");
            }

            // Runs after a whole group, so words joined by a plus sign reach the manager with no
            // step between them.
            game.Step(2);
        }
    }
}
