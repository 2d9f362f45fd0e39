/*
 * Names the kinds of ads and holds a network's ids, empty until set.
 */
namespace Mirkan.Ads;

public enum AdsNetworkType
{
    Mediation,
    Banner,
    Interstitial,
    RewardedVideo,
}

public sealed class AdsNetworkId
{
    public string banner_id = "";
    public string inter_id = "";
    public string reward_id = "";
}
