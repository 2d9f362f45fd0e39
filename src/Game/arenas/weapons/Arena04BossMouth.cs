/*
 * Adds a swelling motion and a report of bursts to the common mouth. OpenMouth reaches
 * OpenAndClose through the base class, while each snowball's end is passed on to the listeners
 * registered here.
 */
using Tornelo.Foundation;

namespace Tornelo.Arenas;

/// <summary>A mouth that swells and spits snowballs, and tells where they burst.</summary>
public sealed class Arena04BossMouth : BossMouth<Arena04SnowBall>
{
    /// <summary>Its breathing at rest.</summary>
    public required SinScale sineScale;

    public float attackScale = 1.1f;

    readonly Listeners<Vector3> OnSnowballDestroyListener = new();

    public void AddSnowballDestroyListener(Action<Vector3> callback) => OnSnowballDestroyListener.Add(callback);

    protected override IEnumerable<Wait> OpenAndClose(float secondsEach)
    {
        sineScale.Enabled = false;
        // Read once the breathing is off, so the mouth closes to the size it had at that moment.
        var restScale = mouth.Scale;
        yield return mouth.ScaleTo(attackScale, secondsEach).Ease(Ease.OutSine);
        yield return mouth.ScaleTo(restScale, secondsEach).Ease(Ease.InSine);
        sineScale.Enabled = true;
        sineScale.SetupTimeForScale();
    }

    protected override Arena04SnowBall NewBullet()
    {
        var snowball = base.NewBullet();
        // Added once, at creation: a reused snowball keeps its listener, and adding one per shot
        // would repeat the report.
        snowball.AddDestroyListener(OnSnowballDestroyed);
        return snowball;
    }

    void OnSnowballDestroyed(Vector3 position) => OnSnowballDestroyListener.Raise(position);
}
