/*
 * Shows a rewarded video through the platform's ad service and tells the requester how it ended. A
 * request keeps its callback and marks the video as showing; the service's reports then reach the
 * handler subscribed at start. Each accepted report starts a short wait, after which the state
 * reached by then decides the result.
 */
using Tornelo.Platforms;

namespace Quix.AdsUtils;

public sealed class IronsrcRewardedAdsController : Component
{
    /// <summary>A service may report the reward just after the closing, so the result waits for this long.</summary>
    internal const int SummaryFrames = 3;

    Action<RewardShowResult>? resultCallback;

    public enum RewardState
    {
        Idle,
        Showing,
        GotReward,
    }

    public RewardState rewardState { get; private set; }

    public bool IsRewardedVideoAdsAvailable => Platform.AdMediation.IsVideoAvailable;

    /// <summary>Only forgets the last request; the service loads its videos by itself.</summary>
    public void StartLoadRewardedVideoAds() => (resultCallback, rewardState) = (null, RewardState.Idle);

    public void DoPlayRewardedVideoAds(Action<RewardShowResult>? rewardCallback)
    {
        if (!IsRewardedVideoAdsAvailable)
        {
            // Answers at once and leaves the stored callback and state alone, so a request still
            // waiting for its result is not disturbed.
            rewardCallback?.Invoke(RewardShowResult.S0_NoVideo);
            return;
        }

        (resultCallback, rewardState) = (rewardCallback, RewardState.Showing);
        // Comes after the state is set, or a reward reported during the call would be overwritten
        // by Showing.
        Platform.AdMediation.ShowVideo();
    }

    protected override void OnStart() => Platform.AdMediation.VideoReported += OnReport;

    void OnReport(AdReport report)
    {
        Log.Write("Rewarded video: " + report);
        if (report is not { InstanceId: null, Kind: AdEvent.Rewarded or AdEvent.Closed or AdEvent.ShowFailed })
            return;
        if (report.Kind == AdEvent.Rewarded)
            rewardState = RewardState.GotReward;
        Run(SummaryResult());
    }

    IEnumerable<Wait> SummaryResult()
    {
        yield return Wait.Frames(SummaryFrames);
        // Reads the state after the wait: with Closed in frame 10 and Rewarded in frame 12, the
        // summary in frame 13 finds GotReward.
        var result = rewardState switch
        {
            RewardState.GotReward => RewardShowResult.S2_Show_And_GetReward,
            RewardState.Showing => RewardShowResult.S1_Show_But_NoReward,
            _ => RewardShowResult.S3_Show_Error,
        };
        rewardState = RewardState.Idle;
        PendingAnswer.Give(ref resultCallback, result);
    }
}
