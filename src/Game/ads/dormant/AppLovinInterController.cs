/*
 * Drives an interstitial purely through its state: initialising goes straight on to loading, and
 * showing works only from ready.
 */
namespace Quix.AdsUtils.AppLovin;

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
        // A ready ad is kept; any other state goes back to loading.
        if (!IsReady)
            state = State.S2_Loading;
    }

    public override void ShowAds(Action<bool>? showResultCallback)
    {
        if (IsReady)
            state = State.S4_Displaying;
    }
}
