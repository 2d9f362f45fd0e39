/*
 * Tests when an interstitial or a rewarded video may be shown, by moving time on with LookAway and
 * then asking the pacing controller or AdsManager for a verdict. Pacing is read through
 * AdsManager, so a game has to be started before it is used. The last test has only a bare stage
 * and expects refusals instead.
 */
using Quix.AdsUtils;
using Tornelo.Platforms;

namespace Tornelo.Tests;

public sealed class AdPacingTests
{
    static AdsDataController Pacing => AdsManager.AdsDataController!;

    [Theory]
    [InlineData(0, 180)]
    [InlineData(1, 160)]
    [InlineData(3, 120)]
    [InlineData(7, 60)]
    public void The_gap_shrinks_with_the_interstitials_of_earlier_runs(int seen, int gap)
    {
        using var game = TestGame.InEmptyScene();
        // Logged before the restart, so the count must outlive the run to matter. Each one takes
        // 20 seconds off 180, so 3 give 120, but 7 give 60 and not 40.
        for (var i = 0; i < seen; i++)
            Pacing.LogShowInter();
        game.Restart();
        // The two waits bracket the limit: with a gap of 180, 179 seconds are too few and 181 are
        // enough.
        game.LookAway(TimeSpan.FromSeconds(gap - 1));
        Assert.Equal(InterState.Fail_DelayThreshold, Pacing.CanShowInter(isHappy: true));
        game.LookAway(TimeSpan.FromSeconds(2));
        Assert.Equal(InterState.Fine, Pacing.CanShowInter(isHappy: true));
    }

    [Theory]
    [InlineData("""[{"v_code":2,"inter":true}]""", InterState.Fail_Version)]
    [InlineData("""[{"v_code":1,"inter":false},{"v_code":1,"inter":true}]""", InterState.Fail_Version)]
    [InlineData("""[null,{"v_code":1,"inter":true}]""", InterState.Fine)]
    [InlineData("null", InterState.Fail_Version)]
    [InlineData("damaged, so the shipped state serves", InterState.Fine)]
    public void The_stored_version_list_decides(string versions, InterState expected)
    {
        // The row goes in as raw text, so "damaged..." makes the whole setting unreadable, while
        // "null" leaves valid JSON without a list.
        var stored = """{"remote_config_data":{"android":{"version_enables":""" + versions + "}}}";
        using var game = TestGame.InEmptyScene(settings => settings.SetString("ADS_DATA_KEY", stored));
        // Longer than the 180 second gap of a first run, so a refusal here comes from the version
        // list and not from the delay.
        game.LookAway(TimeSpan.FromSeconds(200));
        Assert.Equal(expected, Pacing.CanShowInter(isHappy: true));
        Assert.Equal(stored, Platform.Settings.GetString("ADS_DATA_KEY"));
    }

    [Fact]
    public void Every_second_unhappy_request_is_judged_by_the_normal_gap()
    {
        using var game = TestGame.InEmptyScene();
        // This call counts as a request too. The later three get different answers although no
        // time passes between them, so the verdict depends on the calls made before.
        Assert.False(Pacing.IsInterPassDelayDuration(isHappy: false));
        game.LookAway(TimeSpan.FromSeconds(100));
        Assert.Equal([false, true, true], Enumerable.Range(0, 3).Select(_ => Pacing.IsInterPassDelayDuration(false)));
    }

    [Fact]
    public void A_video_holds_back_the_next_video_and_the_next_interstitial()
    {
        using var game = TestGame.InEmptyScene();
        game.LookAway(TimeSpan.FromSeconds(200));
        AdsManager.ShowRewardedVideo(null);
        Assert.True(game.LeaveAd());
        // 58 seconds after the video is too soon and 61 is enough. The interstitial is still
        // refused then, though its own first gap has long passed.
        game.LookAway(TimeSpan.FromSeconds(58));
        Assert.False(AdsManager.IsRewardedVideoAvailable);
        game.LookAway(TimeSpan.FromSeconds(3));
        Assert.True(AdsManager.IsRewardedVideoAvailable);
        AdsManager.ShowInterAds(null, isHappy: true);
        Assert.Contains("fail_type=Onl_TimeThreshold", Assert.Single(game.EventsLike("Inter_")));
    }

    [Fact]
    public void Without_the_facade_requests_are_refused_at_once()
    {
        using var stage = new BareStage();
        List<object> heard = [];
        AdsManager.AddShowInterResultListener(result => heard.Add(result));
        AdsManager.AddShowRewardResultListener(result => heard.Add(result));
        AdsManager.ShowInterAds(shown => heard.Add(shown), isHappy: true);
        AdsManager.ShowRewardedVideo(earned => heard.Add(earned));
        // Checked without any wait, so the refusals must come within the calls. For both kinds the
        // caller's callback is heard before the listener.
        Assert.Equal([false, InterState.Fail_NoAdsLoad, false, RewardShowResult.S0_NoVideo], heard);
    }
}
