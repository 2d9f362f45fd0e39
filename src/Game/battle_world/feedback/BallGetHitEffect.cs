namespace Tornelo.BattleWorld;

/// <summary>The spark of a hit, in the hue of what was hit.</summary>
public sealed class BallGetHitEffect : Component
{
    public required Particles m_particleSystem;

    /// <summary>
    /// The spark has no frames while its particles fly: a battle keeps a score of them in the air, and the particles
    /// tell it when the last is gone. It goes out in the frames of the step after that, as it would by asking.
    /// </summary>
    public void PlayEffect(float shvValue)
    {
        m_particleSystem.Color = Color.White.WithAlpha(RenderConst.Ball.AlphaForHue(shvValue));
        m_particleSystem.Stop();
        m_particleSystem.Play();
        m_particleSystem.Ended ??= () => Idle = false;
        Idle = true;
    }

    protected override void OnFrame()
    {
        if (!m_particleSystem.IsPlaying)
            Node.SetActive(false);
    }
}
