namespace Tornelo.BattleWorld;

/// <summary>A burst: a ring, flying lines and stars, and a glow.</summary>
public sealed class BallDestroyEffect : Component
{
    const float GlowWhiteness = 0.35f;

    /// <summary>The burst ends with this one, so it has to outlast the others.</summary>
    public required Particles ringParticle;

    public required Particles lineParticle;
    public required Particles starParticle;
    public required Particles circleParticle;
    public float glowAlpha = 0.375f;

    public void StartParticle(Color pColor)
    {
        Restart(ringParticle, pColor);
        Restart(lineParticle, pColor);
        Restart(starParticle, pColor);
        Restart(circleParticle, Color.Lerp(pColor, Color.White, GlowWhiteness).WithAlpha(glowAlpha));
    }

    protected override void OnFrame()
    {
        if (!ringParticle.IsPlaying)
            Node.SetActive(false);
    }

    static void Restart(Particles particles, Color color)
    {
        particles.Stop();
        particles.Color = color;
        particles.Play();
    }
}
