namespace Quix.AdsUtils;

public enum InterState
{
    Fine = 0,

    /// <summary>There is no ads state.</summary>
    Fail_NetworkOff = 1,
    Fail_DelayThreshold = 2,
    Fail_Version = 3,
    Fail_NoAdsLoad = 4,
    Fail_ShowError = 6,
}
