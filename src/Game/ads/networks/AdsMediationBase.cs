/*
 * Gives each network a full set of calls with harmless defaults, so a subclass overrides only what
 * it supports. Subclasses report paid impressions by raising the shared listener list.
 */
namespace Quix.AdsUtils;

/// <summary>An ad network as the facade sees it. What a network does not override, it does not offer.</summary>
public abstract class AdsMediationBase : Component
{
    protected readonly Listeners<AdsRevenueTrackingData> OnAdsRevenueCallbackListener = new();

    /// <summary>
    /// Set by the subclass; nothing here changes it when a banner is shown or hidden.
    /// </summary>
    public virtual bool IsDisplayingBanner { get; set; }

    public virtual bool IsDisplayingMREC { get; set; }

    public virtual bool IsInterAvailable => false;

    public virtual bool IsRewardedVideoAdsAvailable => false;

    public virtual void InitMediation() { }

    public virtual void AddAdsRevenueCallbackListener(Action<AdsRevenueTrackingData> pListener) =>
        OnAdsRevenueCallbackListener.Add(pListener);

    public virtual void AddLoadInterResultListener(Action<bool> pListener) { }

    public virtual void AddLoadRewardResultListener(Action<bool> pListener) { }

    public virtual void ShowBannerAds() { }

    public virtual void HideBannerAds() { }

    public virtual void ShowMRECAds(Action<bool>? resultCallback) { }

    public virtual void HideMRECAds() { }

    public virtual void StartLoadInterstitial() { }

    /// <summary>
    /// The default drops the callback unanswered, so callers should not wait for an answer without
    /// first asking IsInterAvailable.
    /// </summary>
    public virtual void ShowInterstitialAds(Action<bool>? showResultCallback) { }

    public virtual void LoadRewardedVideoAds() { }

    /// <summary>
    /// Likewise leaves the callback unanswered; AdsMediationController asks for availability first.
    /// </summary>
    public virtual void PlayRewardedVideoAds(Action<RewardShowResult>? rewardCallback) { }
}
