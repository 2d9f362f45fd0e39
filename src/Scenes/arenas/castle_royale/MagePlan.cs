/*
 * Changes the body of a TurretPlan and keeps the rest: the inherited Build calls this Look, then
 * adds the gate, the volley settings and the bullets.
 */
namespace Tornelo.Scenes;

/// <summary>A court wizard with the turret's gate in his robe.</summary>
[Kind("mage")]
public sealed class MagePlan : TurretPlan
{
    protected override MachineLook Look()
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter09/mage"),
            EnemyParts.Wings("chapter09/mage_arm", shoulder: new(0.44f, 0), degrees: new(-24, 6), 1.1f),
            EnemyParts.Hitbox(width: 1.1f, height: 1).Node);
        return new(body, SparkHue: 310) { BarY = 1.3f, ShieldRadius = 1.2f };
    }
}
