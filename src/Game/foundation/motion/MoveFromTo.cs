/*
 * Tweens the target from posFrom to posTo, and on arrival starts over if isLoop is set. Each start
 * goes through StopMove, which kills the running tween and puts the target back at posFrom.
 */
namespace Tornelo.Foundation;

/// <summary>Moves between two local positions on real time, once or over and over.</summary>
public sealed class MoveFromTo : Component
{
    public Node? _target;
    public bool isMoveAtAwake;
    public bool isLoop;
    public Vector3 posFrom;
    public Vector3 posTo;
    public float duration;

    /// <summary>Seconds before each repeat.</summary>
    public float delay;
    public bool randomDelay;
    public Ease easeType = Ease.InOutSine;

    Tween tweener;

    public Node target => _target ?? Node;

    public void StartMove(bool isLoop)
    {
        this.isLoop = isLoop;
        StartMove(duration, delayAtFirst: false, 1);
    }

    public void StartMove(float duration, bool delayAtFirst, float ratioDelayFirst)
    {
        StopMove();
        tweener = target.LocalMoveTo(posTo, duration).Ease(easeType).RealTime().OnComplete(OnArrived);
        // With delay 2 and ratio 0.1 the wait is 0.2 seconds, or 0.15 to 0.25 when random.
        if (delayAtFirst)
            tweener.Delay(delay * ratioDelayFirst * (randomDelay ? Chance.Range(0.75f, 1.25f) : 1));
    }

    public void StopMove()
    {
        tweener.Kill();
        target.LocalPosition = posFrom;
    }

    protected override void OnStart()
    {
        // Here randomDelay also decides whether the first move waits at all.
        if (isMoveAtAwake)
            StartMove(duration, randomDelay, 0.1f);
    }

    void OnArrived()
    {
        // Read on arrival, so clearing isLoop lets the current move end at posTo. Repeats take the
        // duration field, not the argument of the first start.
        if (isLoop)
            StartMove(duration, delayAtFirst: true, 1);
    }
}
