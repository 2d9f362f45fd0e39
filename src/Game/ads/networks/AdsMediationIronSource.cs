/*
 * Combines the controllers for banner, interstitial, rewarded video and medium rectangle into one
 * network. InitMediation starts the service and hands the rectangle its identifiers, so it has to
 * come before any showing. Banner and rectangle share the same place, and the methods here keep
 * them from being visible together. Paid impressions from both services end up in the one
 * inherited listener list.
 */
using Tornelo.Platforms;

namespace Quix.AdsUtils;

/// <summary>
/// The live network: the platform's mediation service, and its banner service for the medium rectangle.
/// </summary>
public sealed class AdsMediationIronSource : AdsMediationBase
{
    public string androidAppKey = "";
    public string iosAppKey = "";
    public IronsrcBannerAdsController banner = null!;
    public IronsrcInterAdsController inter = null!;
    public IronsrcRewardedAdsController rewardedVideo = null!;
    public IronsrcMRECAdmobController mrecAdmob = null!;

    /// <summary>Tried in this order.</summary>
    public List<string> mrecAdmobUnitIds = [];

    bool mediationInited;

    public string appKey => androidAppKey;

    public override bool IsInterAvailable => inter.IsLoaded;

    public override bool IsRewardedVideoAdsAvailable => rewardedVideo.IsRewardedVideoAdsAvailable;

    public override void InitMediation()
    {
        // A second run would subscribe ImpressionSuccessEvent twice and report each paid
        // impression double.
        if (mediationInited)
            return;
        mediationInited = true;
        Log.Write("AdsMediation: starting the service");
        Platform.AdMediation.Initialise(appKey);
        Platform.AdMediation.ImpressionPaid += ImpressionSuccessEvent;
        // Only stores the identifiers; the first rectangle is loaded when it is shown.
        mrecAdmob.InitAds(mrecAdmobUnitIds);
    }

    public override void AddLoadInterResultListener(Action<bool> pListener) =>
        inter.AddLoadInterResultListener(pListener);

    public override void ShowBannerAds()
    {
        // The rectangle must go first, or both would be on the screen.
        if (IsDisplayingMREC)
            HideMRECAds();
        IsDisplayingBanner = true;
        // Takes effect a frame later, so a HideBannerAds in the same frame cancels it.
        banner.LoadBanner();
    }

    public override void HideBannerAds()
    {
        IsDisplayingBanner = false;
        banner.HideBanner();
    }

    /// <summary>
    /// Takes the banner's place but leaves its flag set, which tells that the banner is still wanted.
    /// </summary>
    public override void ShowMRECAds(Action<bool>? resultCallback)
    {
        if (IsDisplayingBanner)
            banner.HideBanner();
        // The callback is answered by the controller, at once if the rectangle is up or can be
        // shown again, otherwise after loading.
        mrecAdmob.ShowAds(resultCallback);
        // Set without waiting for the load, so it means wanted rather than visible.
        IsDisplayingMREC = true;
    }

    /// <summary>
    /// The banner hidden by ShowMRECAds does not return here; that takes a ShowBannerAds call.
    /// </summary>
    public override void HideMRECAds()
    {
        mrecAdmob.HideAds();
        IsDisplayingMREC = false;
    }

    public override void StartLoadInterstitial() => inter.LoadInterstitial();

    public override void ShowInterstitialAds(Action<bool>? showResultCallback) => inter.ShowInter(showResultCallback);

    public override void LoadRewardedVideoAds() => rewardedVideo.StartLoadRewardedVideoAds();

    public override void PlayRewardedVideoAds(Action<RewardShowResult>? rewardCallback) =>
        rewardedVideo.DoPlayRewardedVideoAds(rewardCallback);

    protected override void OnStart()
    {
        Log.Write("AdsMediation: validating the integration");
        Platform.AdMediation.ValidateIntegration();
        Log.Write("AdsMediation: plug-in version " + Platform.AdMediation.PluginVersion);
        // Passes the rectangle's paid impressions on, so a listener added to this network hears of
        // them too.
        mrecAdmob.AddAdsRevenueCallbackListener(OnAdsRevenueCallbackListener.Raise);
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also holds if InitMediation
    /// was not called.
    /// </summary>
    protected override void OnDestroy() => Platform.AdMediation.ImpressionPaid -= ImpressionSuccessEvent;

    void ImpressionSuccessEvent(AdImpression? impressionData)
    {
        // An empty report is skipped, whereas one without a revenue is still passed on with value
        // 0.
        if (impressionData is null)
            return;
        OnAdsRevenueCallbackListener.Raise(new AdsRevenueTrackingData
        {
            ad_platform = Platform.Config.AdMediationName,
            ad_source = impressionData.Network,
            ad_unit_name = impressionData.InstanceName,
            ad_format = impressionData.AdUnit,
            value = impressionData.Revenue ?? 0,
        });
    }
}
