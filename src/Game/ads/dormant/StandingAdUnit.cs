namespace Quix.AdsUtils.AppLovin;

/// <summary>A unit that stays on the screen until it is hidden.</summary>
public abstract class StandingAdUnit : AdsUnitBase
{
    public override void InitAds(string adsId) => adsUnitId = adsId;

    public override void ShowAds(Action<bool>? showResultCallback)
    {
        if (IsReady || IsInited)
            state = State.S4_Displaying;
    }

    public override void HideAds()
    {
        if (IsDisplaying)
            state = State.S3_Ready;
    }
}
