namespace Tornelo.Arenas;

/// <summary>A sweeping boss behind a shield. Once it is worn down, it stops in each sweep to fire its gun.</summary>
public abstract class ShieldedSweepingBoss : SweepingBoss
{
    /// <summary>The share of a sweep within which it stops.</summary>
    const float LatestStop = 0.35f;

    const float HoverBeforeShot = 0.35f;
    const float HoverAfterShot = 0.45f;

    public BossShield shield = new();

    /// <summary>It fires while hp and shield together are below this.</summary>
    public float thresholdHpFire = 1500;

    protected abstract bool HasGun { get; }

    protected override BossShield Shield => shield;

    public override void Appear(float delay)
    {
        base.Appear(delay);
        shield.Announce(this);
    }

    protected virtual void PrepareGun() { }

    protected abstract void FireGun();

    protected override void OnTurned() => DecideFire();

    void DecideFire()
    {
        if (HasGun && hp + shield.extraHp < thresholdHpFire)
            Run(DoFire());
    }

    IEnumerable<Wait> DoFire()
    {
        PrepareGun();
        yield return Wait.GameSeconds(moveDuration * RandFloat01 * LatestStop);

        moveTween.Pause();
        yield return Wait.GameSeconds(HoverBeforeShot);
        if (IsFighting)
        {
            FireGun();
            mAudio.OnFire();
        }

        yield return Wait.GameSeconds(HoverAfterShot);
        // A frozen boss moves on at the thaw.
        if (!IsOnFreeze)
            moveTween.Play();
    }
}
