/*
 * Hands each mediation call to the controller for its ad format: banner, MREC, interstitial or
 * rewarded video. This class itself keeps only the display flags and the initialised flag, while
 * readiness is read from the controllers on each query.
 */
namespace Quix.AdsUtils.AppLovin;

/// <summary>A network with no service behind it: its units keep their states, and none ever becomes ready.</summary>
public sealed class AdsMediationAppLovin : AdsMediationBase
{
    public string SdkKey = "";
    public string BannerAdUnitId = "";
    public string MRecAdUnitId = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public AppLovinBannerController banner = null!;
    public AppLovinMRECController mrec = null!;
    public AppLovinInterController inter = null!;
    public AppLovinRewardController rewarded = null!;

    public bool mediationInited { get; private set; }

    public override bool IsInterAvailable => inter.IsReady;

    public override bool IsRewardedVideoAdsAvailable => rewarded.IsReady;

    /// <summary>
    /// Only sets the flag; no controller is started or loaded by it.
    /// </summary>
    public override void InitMediation() => mediationInited = true;

    public override void ShowBannerAds()
    {
        // Uses the full hide method, so the MREC's flag is cleared along with its view.
        if (IsDisplayingMREC)
            HideMRECAds();
        // ShowBannerAds takes no callback, so there is none to hand on.
        banner.ShowAds(null);
        IsDisplayingBanner = true;
    }

    public override void HideBannerAds()
    {
        banner.HideAds();
        IsDisplayingBanner = false;
    }

    public override void ShowMRECAds(Action<bool>? resultCallback)
    {
        if (IsDisplayingBanner)
            banner.HideAds();
        mrec.ShowAds(resultCallback);
        IsDisplayingMREC = true;
    }

    public override void HideMRECAds()
    {
        mrec.HideAds();
        IsDisplayingMREC = false;
    }

    public override void StartLoadInterstitial() => inter.LoadAds();

    /// <summary>
    /// The callback is passed on as it is, so the controller has the duty to answer it.
    /// </summary>
    public override void ShowInterstitialAds(Action<bool>? showResultCallback) => inter.ShowAds(showResultCallback);

    public override void LoadRewardedVideoAds() => rewarded.LoadAds();

    /// <summary>
    /// As with the interstitial, the answer is left to the controller.
    /// </summary>
    public override void PlayRewardedVideoAds(Action<RewardShowResult>? rewardCallback) =>
        rewarded.DoPlayRewardedVideoAds(rewardCallback);
}
