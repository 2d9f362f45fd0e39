/*
 * Models four kinds of ad unit as plain state changes on AdsUnitBase. Banner and rectangle share
 * one base that can be shown and hidden repeatedly, while the interstitial and the rewarded video
 * must be ready for each showing. The rewarded unit alone keeps a callback, which SummaryResult
 * answers from the state it finds.
 */
namespace Quix.AdsUtils.AppLovin;

/// <summary>A unit that stays on the screen until it is hidden.</summary>
public abstract class AppLovinViewController : AdsUnitBase
{
    public override void InitAds(string adsId) => adsUnitId = adsId;

    public override void ShowAds(Action<bool>? showResultCallback)
    {
        // A unit in S1_Inited may be shown without having reached S3_Ready.
        if (IsReady || IsInited)
            state = State.S4_Displaying;
    }

    public override void HideAds()
    {
        // Going back to ready lets the next ShowAds succeed without another load.
        if (IsDisplaying)
            state = State.S3_Ready;
    }
}

public sealed class AppLovinBannerController : AppLovinViewController
{
    public string BannerAdUnitId => adsUnitId;
}

public sealed class AppLovinMRECController : AppLovinViewController
{
    public string MRecAdUnitId => adsUnitId;
}

public sealed class AppLovinInterController : AdsUnitBase
{
    public string InterstitialAdUnitId => adsUnitId;

    public override void InitAds(string adsId)
    {
        adsUnitId = adsId;
        LoadInterstitial();
    }

    public override void LoadAds() => LoadInterstitial();

    public void LoadInterstitial()
    {
        // Keeps a ready ad from being thrown back into loading.
        if (!IsReady)
            state = State.S2_Loading;
    }

    public override void ShowAds(Action<bool>? showResultCallback)
    {
        if (IsReady)
            state = State.S4_Displaying;
    }
}

public sealed class AppLovinRewardController : AdsUnitBase
{
    Action<RewardShowResult>? resultCallback;

    public string RewardedAdUnitId => adsUnitId;

    public override void InitAds(string adsId) => adsUnitId = adsId;

    public void LoadRewardedAd() => LoadAds();

    public void DoPlayRewardedVideoAds(Action<RewardShowResult>? rewardCallback)
    {
        // Callback and state change together; when no video is ready, neither is touched and the
        // caller hears S0_NoVideo immediately.
        if (IsReady)
            (resultCallback, state) = (rewardCallback, State.S4_Displaying);
        else
            rewardCallback?.Invoke(RewardShowResult.S0_NoVideo);
    }

    public IEnumerable<Wait> SummaryResult()
    {
        yield return Wait.Frames(IronsrcRewardedAdsController.SummaryFrames);
        // Evaluated only after the wait, so a late success counts. A state still at S4_Displaying
        // means shown without reward.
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
