namespace Tornelo.BattleWorld;

/// <summary>A ball's shadow on the ground; it shows as the ball comes near, and widens until it lands.</summary>
public sealed class EntityShadow : Component
{
    public SpriteRenderer m_renderer = null!;

    /// <summary>The ball's radius over the height from which its shadow shows.</summary>
    public float ratioSize = 0.2777778f;

    public float minWidth = 0.12f;

    Node? entityTrans;
    float entitySize;
    float minY;
    float maxY;
    float range;

    public void SetupEntityData(Node pEntityTrans, float radius)
    {
        entityTrans = pEntityTrans;
        entitySize = 2 * radius;
        minY = radius;
        range = radius / ratioSize;
        maxY = radius + range;
        Follow();
    }

    protected override void OnFrame() => Follow();

    void Follow()
    {
        if (entityTrans is null)
            return;

        m_renderer.Enabled = entityTrans.Y <= maxY;
        if (!m_renderer.Enabled)
            return;

        UpdateScale(entityTrans.Y - minY);
        UpdatePos(entityTrans.X);
    }

    void UpdateScale(float height)
    {
        var width = entitySize * Maths.Lerp(1, 0.5f, height / range);
        m_renderer.Size = m_renderer.Size with { X = MathF.Max(minWidth, width) };
    }

    void UpdatePos(float x) => Node.X = x;
}
