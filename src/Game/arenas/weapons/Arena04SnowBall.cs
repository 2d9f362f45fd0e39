/*
 * Replaces the burst of EnemyBullet with a short shrinking, then deactivates the node and reports
 * its position.
 */
namespace Tornelo.Arenas;

/// <summary>A shot that melts away instead of bursting, and then tells where.</summary>
public sealed class Arena04SnowBall : EnemyBullet
{
    const float MeltedScale = 0.1f;
    const float MeltSeconds = 0.25f;

    readonly Listeners<Vector3> OnDestroyListener = new();

    public void AddDestroyListener(Action<Vector3> callback) => OnDestroyListener.Add(callback);

    public override void DoForceDestroy()
    {
        // A second hit during the melting would otherwise start another Melt and report twice.
        if (state == State.Destroyed)
            return;

        state = State.Destroyed;
        Run(Melt());
    }

    IEnumerable<Wait> Melt()
    {
        yield return Wait.Frame;
        yield return Node.ScaleTo(MeltedScale, MeltSeconds).Ease(Ease.InOutSine).RealTime();
        Node.SetActive(false);
        // Restored for the next shot, since the weapon reuses its bullets.
        Node.Scale = 1;
        OnDestroyListener.Raise(new(Node.XY, 0));
    }
}
