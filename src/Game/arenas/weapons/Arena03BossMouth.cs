namespace Tornelo.Arenas;

/// <summary>A jaw that drops and spits fireballs.</summary>
public sealed class Arena03BossMouth : BossMouth<Arena05Bullet>
{
    /// <summary>The jaw's local y when closed and when open.</summary>
    public Vector2 yRange = new(-0.6f, -0.75f);

    public Particles? releaseFireParticle;

    protected override IEnumerable<Wait> OpenAndClose(float secondsEach)
    {
        yield return mouth.LocalMoveY(yRange.Y, secondsEach).Ease(Ease.OutSine);
        releaseFireParticle?.Play();
        yield return mouth.LocalMoveY(yRange.X, secondsEach).Ease(Ease.InSine);
    }
}
