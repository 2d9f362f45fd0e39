/*
 * Changes only the look of a ghost: the inherited Build calls this Look and does the rest, so the
 * ban on sweeps, the release sound and the depth order hold for skulls too. Fire and jaw each
 * carry their own motion.
 */
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>A ghost in the shape of a burning skull that chatters.</summary>
[Kind("skull")]
public sealed class SkullPlan : GhostPlan
{
    protected override MachineLook Look()
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter08/skull"),
            WorldSprite.Part("chapter08/skull_fire", 0, 0.04f, 0.03f)
                .With(new SinScale { amplitude = 0.05f, frequency = 2.6f }),
            WorldSprite.Part("chapter08/skull_jaw", 0, -0.44f, 0.01f)
                .With(new FloatingSin { neoPos = -0.46f, amplitude = 0.18f, f = 2 }),
            EnemyParts.Hitbox(0.6f).Node);
        return new(body, SparkHue: 120) { BarY = 1.25f, ShieldRadius = 1.1f };
    }
}
