/*
 * Builds the chest's body and passes it to the inherited Enchant, which makes the machine and its
 * effects.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>A treasure chest with teeth, on a parrot's wings.</summary>
[Kind("mimic")]
public sealed class MimicPlan : SlammerPlan
{
    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        // The lid is a part of its own, so its FloatingSin can move it without moving the chest or
        // the wings.
        var lid = WorldSprite.Part("chapter07/mimic_lid", 0, 0.16f, -0.01f)
            .With(new FloatingSin { neoPos = 0.14f, amplitude = 0.2f, f = 1.2f });
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter07/mimic"),
            lid,
            EnemyParts.Wings("chapter07/parrot_wing", shoulder: new(0.56f, -0.2f), degrees: new(-24, 16), 2.4f),
            EnemyParts.Hitbox(width: 1.15f, height: 1.1f).Node);
        return Enchant(body, sparkHue: 45, level, parent);
    }
}
