/*
 * Defines the life cycle shared by ad units and empty defaults for its steps. Subclasses move the
 * state field along, and the Is properties let callers test it.
 */
namespace Quix.AdsUtils;

/// <summary>One ad unit of a network. Only subclasses change its state.</summary>
public abstract class AdsUnitBase : Component
{
    public string adsUnitId = "";
    public State state;

    public enum State
    {
        S0_Idle,
        S1_Inited,
        S2_Loading,
        S3_Ready,
        S4_Displaying,
        S5_DisplaySuccessed,
        S6_Destroyed,
    }

    /// <summary>
    /// Matches one exact state rather than a stage reached: a unit in S3_Ready is no longer
    /// IsInited.
    /// </summary>
    public virtual bool IsInited => state == State.S1_Inited;

    public virtual bool IsReady => state == State.S3_Ready;

    public virtual bool IsDisplaying => state == State.S4_Displaying;

    public virtual bool IsDisplaySuccessed => state == State.S5_DisplaySuccessed;

    /// <summary>About the ad, not about this component.</summary>
    public new virtual bool IsDestroyed => state == State.S6_Destroyed;

    public virtual void InitAds(string adsId) { }

    public virtual void LoadAds() { }

    /// <summary>
    /// The default ignores the callback, so only an override can answer it.
    /// </summary>
    public virtual void ShowAds(Action<bool>? showResultCallback) { }

    public virtual void HideAds() { }

    public virtual void DestroyAds() { }
}
