namespace Tornelo.BattleWorld;

/// <summary>Shows its aura by tint and size, not by a sprite of its own.</summary>
public sealed class RoyaleBullet : BaseBullet
{
    public void SetupConfig(Color color, Vector3 coreScale)
    {
        m_spriteRenderer.Color = color;
        m_spriteRenderer.Node.LocalScale = coreScale;
    }
}
