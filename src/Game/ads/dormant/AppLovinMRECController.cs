/*
 * Adds a named view of the identifier; StandingAdUnit does the rest.
 */
namespace Quix.AdsUtils.AppLovin;

public sealed class AppLovinMRECController : StandingAdUnit
{
    public string MRecAdUnitId => adsUnitId;
}
