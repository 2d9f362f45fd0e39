namespace Tornelo.BattleWorld;

/// <summary>The spark of a hit, in the hue of what was hit.</summary>
public sealed class BallGetHitEffect : Component
{
    public required Particles m_particleSystem;

    public void PlayEffect(float shvValue)
    {
        m_particleSystem.Color = Color.White.WithAlpha(RenderConst.Ball.AlphaForHue(shvValue));
        m_particleSystem.Stop();
        m_particleSystem.Play();
    }

    protected override void OnFrame()
    {
        if (!m_particleSystem.IsPlaying)
            Node.SetActive(false);
    }
}
