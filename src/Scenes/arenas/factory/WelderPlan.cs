/*
 * Builds an Arena06Machine with a spinning cog on its engine and, if asked, a pipe that ties it to
 * the middle of the field. A piped welder must stand still, so Build refuses it a sweep and takes
 * away its bob. The pipe is added after Assemble, because its length is read from the machine's
 * own position.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>A one-eyed factory hand with an engine on its head.</summary>
[Kind("welder")]
public sealed class WelderPlan : MachinePlan
{
    /// <summary>It is bolted to a pipe that runs to the middle of the field.</summary>
    public bool pipe;

    protected override float MountX => pipe ? 0 : at.X;

    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        level.Require(!pipe || sweep is null, nameof(sweep), "a welder on a pipe cannot move");

        var cog = WorldSprite.Part("chapter06/cog", 0, 0.22f, 0.01f).With(new AutoRotate { vRot = 1600 });
        // The cog is a child of the engine, so it follows whatever the machine does to that node.
        var engine = WorldSprite.Part("chapter06/engine", 0, 0.6f, 0.01f).Holding(cog);
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter06/welder"),
            engine,
            EnemyParts.Hitbox(width: 1.3f, height: 1.1f).Node);
        var look = new MachineLook(body, SparkHue: 35)
        {
            Type = BallMachineType.Iron,
            BarY = 1.3f,
            ShieldRadius = 1.15f,
            Bob = pipe ? 0 : 0.08f,
        };
        var welder = Assemble(new Arena06Machine { engine = engine }, look, level, parent);
        if (pipe)
            welder.pipe = AddPipe(welder.Node);
        return welder;
    }

    static SpriteRenderer AddPipe(Node machine)
    {
        // In the machine's own space the field's middle is at -LocalX. For a machine at x 2 the
        // tube is centred at -1 and is 2 wide, from -2 to 0; at x -2 it is centred at 1, and Abs
        // keeps the width positive.
        var middle = -machine.LocalX / 2;
        var tube = WorldSprite.Of("chapter06/pipe", DrawLayer.Props);
        tube.Size = tube.Size with { X = MathF.Abs(machine.LocalX) };
        var joint = WorldSprite.Of("chapter06/pipe_joint", DrawLayer.Props);
        machine.AddChild(tube.Node.At(middle, 0).Holding(joint.Node.At(middle, 0, -0.01f)));
        return tube;
    }
}
