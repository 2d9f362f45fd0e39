/*
 * Plays a hit effect at a point, using the first idle effect in its list or a new one when all are
 * busy.
 */
namespace Tornelo.BattleWorld;

public sealed class BallHitEffPool : Component
{
    public required Func<BallGetHitEffect> particlePrefab;
    public Node? root;

    readonly List<BallGetHitEffect> listEffects = [];

    public void StartParticle(Vector3 position, float hsvValue)
    {
        var spark = listEffects.Take(particlePrefab, root ?? Node);
        spark.Node.Position = position;
        spark.PlayEffect(hsvValue);
    }
}
