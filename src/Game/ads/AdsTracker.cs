/*
 * Registers with the ads manager at start and passes what it hears to analytics. MREC and
 * interstitial results are reported as they arrive, while revenue waits until Firebase is ready.
 * Each report runs under Log.Attempt, so a failing one is logged under the shared prefix.
 */
using Tornelo.Online;
using Tornelo.Platforms;

namespace Quix.AdsUtils;

/// <summary>
/// Turns ad results and revenue into analytics. Videos are reported by the screens that pay their rewards.
/// </summary>
public sealed class AdsTracker : Component
{
    const string Failure = "AdsTracker Exception: ";

    protected override void OnStart()
    {
        AdsManager.AddShowMRECResultListener(OnShowMRECCallback);
        AdsManager.AddShowInterResultListener(OnShowInterResultCallback);
        // Unlike the two lists above, this one is reached through the manager's instance, which
        // must exist by now.
        AdsManager.AddAdsRevenueCallbackListener(OnAdsRevenueCallback);
    }

    static void OnShowMRECCallback(bool shown)
    {
        if (shown)
            Log.Attempt(AnalyticsUtils.LogMRECShow, Failure);
    }

    static void OnShowInterResultCallback(InterState state)
    {
        // Any other state is a failure here, including a refusal by the delay rule.
        if (state == InterState.Fine)
            Log.Attempt(AnalyticsUtils.LogInterShow, Failure);
        else
            Log.Attempt(() => AnalyticsUtils.LogInterFail(state), Failure);
    }

    static IEnumerable<Wait> ReportRevenue(AdsRevenueTrackingData adsData)
    {
        // The waiting routine holds its own data, so several revenue reports can wait side by
        // side.
        yield return Wait.Until(() => FirebaseServiceLoader.IsReady);
        AnalyticsParameter[] parameters =
        [
            new("ad_platform", adsData.ad_platform),
            new("ad_source", adsData.ad_source),
            new("ad_unit_name", adsData.ad_unit_name),
            new("ad_format", adsData.ad_format),
            new("currency", adsData.currency),
            new("value", adsData.value),
        ];
        Log.Attempt(() => Platform.Analytics.LogEvent("ad_impression", parameters), Failure);
    }

    void OnAdsRevenueCallback(AdsRevenueTrackingData adsData) => Run(ReportRevenue(adsData));
}
