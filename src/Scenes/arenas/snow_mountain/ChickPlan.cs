using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>A penguin chick, hidden in an ice nest. It comes out beside the nest's x, at its own height.</summary>
public sealed class ChickPlan : MachinePlan
{
    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        var wings = EnemyParts.Wings("chapter04/penguin_flipper", shoulder: new(0.55f, -0.08f), new(-35, 35), 5);
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter04/chick"),
            wings.Scaled(0.55f),
            EnemyParts.Hitbox(width: 0.9f, height: 0.8f).Node);
        var look = new MachineLook(body.Inactive(), SparkHue: 205) { BarY = 0.75f, ShieldRadius = 0.7f };
        var chick = Assemble(new Arena04Machine { workState = Arena04Machine.WorkState.Hidden }, look, level, parent);
        chick.moveHorizontal = chick.Node.Get<MoveHorizontal>();
        return chick;
    }
}
