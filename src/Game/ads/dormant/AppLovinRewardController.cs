/*
 * Tracks a rewarded video by its state and holds the caller's callback until SummaryResult turns
 * that state into an answer.
 */
namespace Quix.AdsUtils.AppLovin;

public sealed class AppLovinRewardController : AdsUnitBase
{
    Action<RewardShowResult>? resultCallback;

    public string RewardedAdUnitId => adsUnitId;

    public override void InitAds(string adsId) => adsUnitId = adsId;

    public void LoadRewardedAd() => LoadAds();

    public void DoPlayRewardedVideoAds(Action<RewardShowResult>? rewardCallback)
    {
        // Without a ready video the answer comes at once, and a callback stored earlier is left
        // alone.
        if (IsReady)
            (resultCallback, state) = (rewardCallback, State.S4_Displaying);
        else
            rewardCallback?.Invoke(RewardShowResult.S0_NoVideo);
    }

    public IEnumerable<Wait> SummaryResult()
    {
        yield return Wait.Frames(IronsrcRewardedAdsController.SummaryFrames);
        // Read after the wait, so a switch to S5_DisplaySuccessed during those frames still earns
        // the reward.
        var result = state switch
        {
            State.S5_DisplaySuccessed => RewardShowResult.S2_Show_And_GetReward,
            State.S4_Displaying => RewardShowResult.S1_Show_But_NoReward,
            _ => RewardShowResult.S3_Show_Error,
        };
        state = State.S0_Idle;
        PendingAnswer.Give(ref resultCallback, result);
    }
}
