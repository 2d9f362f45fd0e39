/*
 * Adds a named view of the identifier; StandingAdUnit does the rest.
 */
namespace Quix.AdsUtils.AppLovin;

public sealed class AppLovinBannerController : StandingAdUnit
{
    public string BannerAdUnitId => adsUnitId;
}
