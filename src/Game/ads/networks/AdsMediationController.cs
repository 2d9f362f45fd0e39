/*
 * Stands between the game and the ad networks, passing each call to either the dummy or the live
 * network. It keeps no ad state of its own: flags and availability are read from the chosen
 * network each time. Rewarded videos get extra care, with a guarded availability check and an
 * immediate answer when there is none.
 */
using Quix.AdsUtils.AppLovin;

namespace Quix.AdsUtils;

/// <summary>Forwards every call to the network in use.</summary>
public sealed class AdsMediationController : Component
{
    /// <summary>
    /// This and the live network must be assigned before the first call, since both start as null.
    /// </summary>
    public AdsMediationDummy dummy = null!;
    public AdsMediationIronSource iron = null!;

    /// <summary>Never chosen.</summary>
    public AdsMediationAppLovin? appLovin;
    public bool useDummyAdsOnBuild;

    /// <summary>
    /// Evaluated on each call, so useDummyAdsOnBuild should be settled before InitMediation.
    /// Changing it later would switch to a network that was neither initialised nor given the
    /// listeners.
    /// </summary>
    public AdsMediationBase mediation => useDummyAdsOnBuild ? dummy : iron;

    public bool IsDisplayingBanner => mediation.IsDisplayingBanner;

    public bool IsDisplayingMREC => mediation.IsDisplayingMREC;

    public bool IsInterAvailable => mediation.IsInterAvailable;

    public bool IsRewardedVideoAvailable
    {
        get
        {
            // An exception from the network counts as no video, so a caller polling this property
            // is not interrupted.
            try
            {
                return mediation.IsRewardedVideoAdsAvailable;
            }
            catch (Exception error)
            {
                Log.Write("AdsMediationController: check Reward Available Exception: " + error.Message);
                return false;
            }
        }
    }

    public void InitMediation() => mediation.InitMediation();

    public void AddInterLoadResultListener(Action<bool> pListener) => mediation.AddLoadInterResultListener(pListener);

    /// <summary>No network reports the loading of a video, so there is nobody to hand the callback to.</summary>
    public void AddRewardLoadResultListener(Action<bool> callback) { }

    public void AddAdsRevenueCallbackListener(Action<AdsRevenueTrackingData> pListener) =>
        mediation.AddAdsRevenueCallbackListener(pListener);

    public void ShowBanner() => mediation.ShowBannerAds();

    public void HideBanner() => mediation.HideBannerAds();

    public void ShowMREC(Action<bool>? resultCallback) => mediation.ShowMRECAds(resultCallback);

    public void HideMREC() => mediation.HideMRECAds();

    public void LoadInter() => mediation.StartLoadInterstitial();

    /// <summary>
    /// Whether and when the callback is answered is up to the network; the live one stays silent if
    /// nothing is loaded.
    /// </summary>
    public void ShowInter(Action<bool>? showResultCallback) => mediation.ShowInterstitialAds(showResultCallback);

    public void LoadRewardedVideo() => mediation.LoadRewardedVideoAds();

    public void ShowRewardedVideo(Action<RewardShowResult>? rewardCallback)
    {
        // Answering here means the caller hears back even from a network whose
        // PlayRewardedVideoAds does nothing.
        if (mediation.IsRewardedVideoAdsAvailable)
            mediation.PlayRewardedVideoAds(rewardCallback);
        else
            rewardCallback?.Invoke(RewardShowResult.S0_NoVideo);
    }
}
