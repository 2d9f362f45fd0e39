/*
 * Gives a subclass one call, Enter, that builds a plain BaseBallMachine of the Silver type from a
 * head sprite, a shoulder offset and a spark hue. Wings, hitbox and bar height are the same for
 * all of them.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>A plain machine of the arena, whose shield is a laurel wreath.</summary>
public abstract class ContenderPlan : MachinePlan
{
    protected BaseBallMachine Enter(Sprite head, float shoulderX, float sparkHue, LevelContext level, Node parent)
    {
        var body = new Node(
            "Body",
            WorldSprite.Part(head),
            EnemyParts.Wings("chapter05/legionary_wing", shoulder: new(shoulderX, 0), degrees: new(-26, 14), 2.2f),
            EnemyParts.Hitbox(width: 1.25f, height: 1.2f).Node);
        var look = new MachineLook(body, sparkHue) { Type = BallMachineType.Silver, BarY = 1.2f };
        var machine = Assemble(new BaseBallMachine(), look, level, parent);
        // Skipped when the assembled machine has no shield.
        machine.shield?.DrawnAs("chapter05/shield");
        return machine;
    }
}
