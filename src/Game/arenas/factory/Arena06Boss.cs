/*
 * Fills in the hooks of ShieldedSweepingBoss: each release is a burst of nBallOfOneTurn balls, and
 * the gun is optional, so without one HasGun is false and the gun calls are skipped.
 */
namespace Tornelo.Arenas;

/// <summary>The foreman robot, with its three-way gun.</summary>
public sealed class Arena06Boss : ShieldedSweepingBoss
{
    public int nBallOfOneTurn = 2;
    public Arena06Gun? gun;

    protected override bool HasGun => gun is not null;

    protected override void KickGenBall(float duration) => KickGenBallAbove(-0.5f, duration);

    protected override void OnReleaseDue() => GenBallBurst(nBallOfOneTurn);

    protected override void FireGun() => gun?.Fire();

    protected override void StopActingComponent()
    {
        base.StopActingComponent();
        gun?.DestroyAllBullet();
    }
}
