namespace Tornelo.Arenas;

/// <summary>The gladiator: once he is hurt, he aims both arms at the cannon as he sweeps.</summary>
public sealed class Arena05Boss : SweepingBoss
{
    const float FiresBelow = 0.8f;

    public int nBallOfOneTurn = 2;
    public Arena05Gun gun = null!;

    /// <summary>The chance of a shot in a sweep.</summary>
    public float probabilityFire = 1;

    public override void SetupTarget(Node cannonTransform)
    {
        base.SetupTarget(cannonTransform);
        gun.SetupTarget(cannonTransform);
    }

    protected override void KickGenBall(float duration) => KickGenBallAbove(-0.8f, duration);

    protected override void OnReleaseDue() => GenBallBurst(nBallOfOneTurn);

    protected override void OnTurned() => DecideFire();

    protected override void StopActingComponent()
    {
        base.StopActingComponent();
        gun.DestroyAllBullet();
    }

    void DecideFire()
    {
        if (hpPercent < FiresBelow && RandFloat01 <= probabilityFire)
            gun.PreFire(moveDuration * (1.25f + 0.08f * randomAbs1), OnGunPreFired);
    }

    void OnGunPreFired()
    {
        if (!IsFighting)
            return;

        gun.DoFire();
        mAudio.OnFire();
    }
}
