namespace Tornelo.BattleWorld;

public sealed class BallDestroyEffPool : Component
{
    public required Func<BallDestroyEffect> particlePrefab;
    public required List<Color> colors;
    public Node? m_particleRoot;

    readonly List<BallDestroyEffect> listEffects = [];

    Node particleRoot => m_particleRoot ??= Node;

    /// <param name="position">In the world.</param>
    /// <param name="scale">1 suits a big ball.</param>
    /// <param name="forceZ">Keeps the position's depth instead of taking the pool's.</param>
    public void StartParticle(Vector3 position, float scale, bool forceZ)
    {
        var burst = listEffects.Take(particlePrefab, particleRoot);
        burst.Node.Position = position;
        if (!forceZ)
            burst.Node.LocalZ = 0;
        burst.Node.Scale = scale;
        burst.StartParticle(Chance.Pick(colors));
    }
}
