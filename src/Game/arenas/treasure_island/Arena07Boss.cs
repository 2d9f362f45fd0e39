/*
 * Plugs a gun that may be missing into the shielded sweeping boss, whose hooks prepare and fire
 * it. When the boss stops acting, its flying bullets burst too.
 */
namespace Tornelo.Arenas;

/// <summary>The pirate octopus, who lobs bombs out of his hat and bursts into treasure.</summary>
public sealed class Arena07Boss : ShieldedSweepingBoss
{
    public Particles destroyParticle = null!;
    public Arena07Gun? gun;

    public Arena07Boss() => shield.burstsAloud = false;

    protected override bool HasGun => gun is not null;

    protected override void KickGenBall(float duration) => KickGenBallAbove(-0.33f, duration);

    protected override void OnReleaseDue() => GenBall();

    protected override void PrepareGun() => gun?.PrepareFire();

    protected override void FireGun() => gun?.Fire();

    protected override void StopActingComponent()
    {
        base.StopActingComponent();
        gun?.DestroyAllBullet();
    }

    protected override IEnumerable<Wait> DoDestroyEff()
    {
        // The treasure waits for the base effect to end, and only then takes the picture's
        // position.
        yield return Run(base.DoDestroyEff());
        destroyParticle.Node.XY = mainRenderer.XY;
        destroyParticle.Node.SetActive(true);
        destroyParticle.Play();
    }
}
