using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>
/// A machine that comes through a portal. In a group it stands wherever that opens, mostly away from "at"; one that a
/// boss calls stands at "at".
/// </summary>
[Kind("ghost")]
public class GhostPlan : MachinePlan
{
    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        level.Require(sweep is null, nameof(sweep), "a ghost moves only through portals");
        var machine = Assemble(new Arena08Machine(), Look(), level, parent);
        machine.mAudio.releaseBallSE = "portal_release";

        // Two may come to stand on one spot; then one is wholly in front.
        machine.Node.Inactive().Parent!.LocalZ = -0.1f * parent.Children.Count;
        return machine;
    }

    protected virtual MachineLook Look()
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter08/ghost"),
            EnemyParts.Wings("chapter08/ghost_arm", shoulder: new(0.48f, -0.06f), degrees: new(-22, 18), 1.3f),
            EnemyParts.Hitbox(0.6f).Node);
        return new(body, SparkHue: 160) { Bob = 0.16f };
    }
}
