namespace Mirkan.Scene;

/// <summary>The curtain that hides a scene change.</summary>
public class BaseFadeLoad : Component
{
    public virtual void FadeIn(float duration) { }

    public virtual void FadeOut(float duration) { }

    /// <param name="percent">From 0 to 1.</param>
    public virtual void SetupPercent(float percent) { }
}
