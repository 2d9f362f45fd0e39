/*
 * Checks the ads that the game draws itself: rewarded videos, interstitials, banners and the
 * larger MREC cards. Tests ask AdsManager for an ad, let time pass, and then sit through it or
 * leave it. Full-screen ads report their outcome to the answers list, while Cards and
 * Stage.FindAll show what is on screen.
 */
using Mirkan.DeviceInput;
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Harness;
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class HouseAdsTests
{
    const string TestNetwork = """{ "use_test_ad_network": true }""";

    readonly List<bool> answers = [];

    /// <summary>
    /// The first value of the enum is skipped; each remaining language becomes a test case.
    /// </summary>
    public static TheoryData<LocalizeLanguage> Languages => [.. Enum.GetValues<LocalizeLanguage>().Skip(1)];

    [Theory]
    [InlineData("{}", true)]
    [InlineData("{}", false)]
    [InlineData(TestNetwork, true)]
    [InlineData(TestNetwork, false)]
    public void A_video_stands_the_game_still_and_pays_only_when_sat_through(string settings, bool patient)
    {
        using var game = TestGame.WithServices(settings: settings);
        AdsManager.ShowRewardedVideo(answers.Add);
        // Game time must stand still while the video runs and go on once it is gone. The callback
        // comes once and tells whether the video was watched to the end.
        var before = Clock.GameTime;
        game.Wait(4.8f);
        Assert.Equal(before, Clock.GameTime);
        Assert.True(patient ? game.SitThroughAd() : game.LeaveAd());
        Assert.Equal([patient], answers);
        Assert.True(Clock.GameTime > before);
        Assert.Empty(game.EventsLike("ad_impression"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5.1f, true)]
    public void Escape_closes_the_video_and_nothing_behind_it(float watched, bool rewarded)
    {
        using var game = TestGame.WithServices();
        BackPressEvent.AddAnyBackPressListener(() => Assert.Fail("The game saw the key"));
        AdsManager.ShowRewardedVideo(answers.Add);
        // The first press comes as soon as the video shows and must not close it. The second one
        // does, with a reward after 5.1 seconds but not after 1, and neither may reach the game's
        // own listener.
        game.Back();
        game.Wait(watched);
        Assert.True(game.ShowsAd);
        game.Back();
        game.Wait(1);
        Assert.Equal([rewarded], answers);
    }

    [Theory]
    [InlineData("{}", Service.None, "Inter_Show")]
    [InlineData(TestNetwork, Service.None, "Inter_Show")]
    [InlineData("{}", Service.AdLoads, "Onl_AdsNotAvailable")]
    [InlineData("{}", Service.AdShows, "Onl_Unknow")]
    [InlineData("{}", Service.Network, "AdsNotAvailable")]
    public void The_first_run_shows_an_interstitial_or_says_why_not(string settings, Service failing, string report)
    {
        using var game = TestGame.WithServices(services => services.Failing = failing, settings);
        AdsManager.LoadInterAds();
        game.Wait(2);
        game.LookAway(TimeSpan.FromSeconds(180));
        AdsManager.ShowInterAds(answers.Add, isHappy: true);
        game.Step(3);
        // SitThroughAd returns false when no ad came up, so its result must match both the
        // callback and the one Inter_ event.
        Assert.Equal(failing == Service.None, game.SitThroughAd());
        Assert.Equal([failing == Service.None], answers);
        Assert.Contains(report, Assert.Single(game.EventsLike("Inter_")));
    }

    [Theory]
    [InlineData(Service.AdLoads)]
    [InlineData(Service.Network)]
    public void Failing_loads_do_not_spin_and_the_ad_comes_when_they_stop(Service failing)
    {
        using var game = TestGame.WithServices(services => services.Failing = failing);
        AdsManager.SetOnOffBanner(true);
        game.Wait(5.5f);
        // Five failures in 5.5 seconds mean about one attempt a second, not one per step.
        Assert.Equal(5, game.LogLines.Count(line => line.StartsWith("Banner: LoadFailed", StringComparison.Ordinal)));
        Assert.Empty(Cards());
        game.Services.Failing = Service.None;
        game.Wait(2);
        Assert.InRange(Assert.Single(Cards()).Max.Y, 80, Theme.BannerHeight);
        AdsManager.SetOnOffMREC(true);
        game.Wait(1);
        // The MREC card, 450 wide and 375 high, replaces the banner, and turning it off does not
        // bring the banner back at once.
        Assert.Equal(new Area(new(135, 0), new(585, 375)), Assert.Single(Cards()));
        AdsManager.SetOnOffMREC(false);
        Assert.Empty(Cards());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_tip_fits_every_card(LocalizeLanguage language)
    {
        const int Tips = 10;
        using var game = TestGame.WithServices();
        LocalizeManager.SetLanguage((int)language);
        LocalizeManager.ReLoadData();
        Action[] cards =
        [
            () => Reopen(AdsManager.SetOnOffBanner),
            () => Reopen(AdsManager.SetOnOffMREC),
            () => AdsManager.ShowRewardedVideo(null),
        ];
        // Each kind of card is shown ten times in a row, so that every tip has its turn.
        foreach (var show in cards.SelectMany(card => Enumerable.Repeat(card, Tips)))
        {
            show();
            game.Step(10);
            var texts = Stage.FindAll<Text>().ToList();
            Assert.NotEmpty(texts);
            Assert.Empty(texts.Where(text => text.Overflows || text.Value == "").Select(text => text.Value));
            // LeaveAd is true for the video alone. The 61 seconds away outlast its cool-down of
            // 60, without which the next video would not show.
            if (game.LeaveAd())
                game.LookAway(TimeSpan.FromSeconds(61));
        }

        static void Reopen(Action<bool> turn)
        {
            // A card that is already on must be turned off first to come back with another tip.
            turn(false);
            turn(true);
        }
    }

    [Fact]
    public void The_item_ball_wears_its_turning_spikes_on_every_card_and_no_prize_glow()
    {
        using var game = TestGame.WithServices();
        var seen = 0;
        foreach (var turn in new Action<bool>[] { AdsManager.SetOnOffBanner, AdsManager.SetOnOffMREC })
        {
            for (var tip = 0; tip < 10; tip++)
            {
                turn(false);
                turn(true);
                game.Step(10);
                var shown = Pictures().ToList();
                // Other tips show no item ball, and then the spikes must be missing too.
                if (!shown.Contains("balls/item"))
                {
                    Assert.DoesNotContain("balls/item_spikes", shown);
                    continue;
                }

                seen++;
                Assert.Equal(
                    (true, false, false),
                    (shown.Contains("balls/item_spikes"), shown.Contains("ui/glow"), shown.Contains("ui/rays")));
                var spikes = Stage.FindAll<Image>().Single(image => image.Sprite?.Id == "balls/item_spikes").Node;
                var angle = spikes.Angle;
                // A changed angle after 30 steps proves that the spikes turn.
                game.Step(30);
                Assert.NotEqual(angle, spikes.Angle);
            }
        }

        // Ten openings of each of the two cards show the item ball twice in all; a count of 0
        // would mean that the checks above had not run.
        Assert.Equal(2, seen);

        static IEnumerable<string> Pictures() =>
            Stage.FindAll<Image>().Where(image => image.Sprite is not null).Select(image => image.Sprite!.Id);
    }

    /// <summary>
    /// Yields the areas of the active cards on the banner canvas. Single throws unless exactly one
    /// canvas has that order.
    /// </summary>
    static IEnumerable<Area> Cards() => Stage.FindAll<Canvas>()
        .Single(canvas => canvas.Order == CanvasOrder.Banner)
        .Node.Children.Where(card => card.IsActive)
        .Select(card => ((RectNode)card).WorldArea);
}
