/*
 * Chains two tweens into a loop: StartScale swells the node to baseScale times pScale, and
 * FallBack returns it to baseScale, then starts the next round after the delay. StopScale breaks
 * the chain and restores the base scale. With the defaults a repeated round takes 0.25 + 0.35 +
 * 0.5 = 1.1 seconds.
 */
namespace Tornelo.Foundation;

/// <summary>Swells, bounces back and rests, over and over.</summary>
public sealed class BubbleScale : TransformBaseScale
{
    public bool ignoreTimeScale;
    public float baseScale = 1;
    public float pScale = 1.125f;
    public float durationIn = 0.35f;
    public float durationOut = 0.5f;
    public float delay = 0.25f;

    /// <summary>Sweeps as the bubble falls back.</summary>
    public MoveFromTo? light;

    Tween tweener;

    public override void StartScale() => StartScale(delayAtFirst: false);

    public void StartScale(bool delayAtFirst)
    {
        state = ScaleState.OnScale;
        // Ends a running round first, so that two tweens do not pull at the scale together.
        KillTween();
        tweener = Node.ScaleTo(baseScale * pScale, durationIn)
            .Ease(Ease.InBack)
            .Delay(delayAtFirst ? delay : 0)
            .RealTime(ignoreTimeScale)
            .OnComplete(FallBack);
    }

    public override void StopScale()
    {
        state = ScaleState.Idle;
        KillTween();
    }

    public void KillTween()
    {
        tweener.Kill();
        Node.Scale = baseScale;
    }

    void FallBack()
    {
        tweener = Node.ScaleTo(baseScale, durationOut)
            .Ease(Ease.OutBounce)
            .RealTime(ignoreTimeScale)
            .OnComplete(() => StartScale(delayAtFirst: true));
        // The rest between rounds serves as the sweep's duration; the light waits its own delay
        // beforehand.
        light?.StartMove(delay, delayAtFirst: true, 1);
    }
}
