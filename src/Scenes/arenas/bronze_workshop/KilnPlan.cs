/*
 * Turns a level's kiln entry into an Arena03Machine with a visor, flames, a bubble and up to two
 * pipes. Build checks the settings, makes the body, passes it to Assemble and then sets the fields
 * that the machine works with. A pipe changes more than the looks: the kiln is mounted at 0 and
 * does not bob, and FurnacePlan refuses it.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>A kiln behind a visor, which it must lift to release a ball.</summary>
[Kind("kiln")]
public sealed class KilnPlan : MachinePlan
{
    const float BubbleRadius = 0.98f;

    /// <summary>A pipe to the middle of the field.</summary>
    public bool innerPipe;

    /// <summary>A pipe to its own side of the field.</summary>
    public bool outerPipe;

    /// <summary>It never shuts again after its first ball.</summary>
    public bool staysOpen;

    public float openSeconds = 2.4f;

    public bool HasPipe => innerPipe || outerPipe;

    /// <summary>
    /// With a pipe, the level's own x is not used for the mount.
    /// </summary>
    protected override float MountX => HasPipe ? 0 : at.X;

    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        // The bubble below takes the machine's shieldEffect, so a level may not ask for a shield
        // as well.
        level.Require(shield == 0, nameof(shield), "a kiln has its visor instead");
        level.RequirePositive(openSeconds, nameof(openSeconds));

        var face = WorldSprite.Of("chapter02/kiln_face_shut");
        var flames = Forge.Flames();
        var bubble = EnemyParts.Shield(BubbleRadius, Forge.Ember).DrawnAs("chapter02/kiln_shield");
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter02/kiln"),
            face.Node.At(0, 0, -0.01f),
            flames.Node.At(0, -0.72f),
            Forge.Smoke(size: 0.3f).At(0, 0.9f),
            bubble.Node,
            EnemyParts.Hitbox(width: 1.3f, height: 1.2f).Node);
        var look = new MachineLook(body, SparkHue: 28) { Type = BallMachineType.Bronze, Bob = HasPipe ? 0 : 0.1f };
        var kiln = Assemble(new Arena03Machine(), look, level, parent);
        kiln.faceRenderer = face;
        // In the order of opening: shut, ajar, open. The first is the sprite that the face already
        // wears.
        kiln.openingSprites = [face.Sprite!, "chapter02/kiln_face_ajar", "chapter02/kiln_face_open"];
        kiln.releaseFireParticle = flames;
        kiln.shieldEffect = bubble;
        // The setting is turned round: staysOpen means no closing after a ball.
        kiln.needCloseAfterGen = !staysOpen;
        kiln.openDuration = openSeconds;
        kiln.moveHorizon = sweep is not null;
        kiln.pipe = innerPipe ? AddPipe(kiln) : null;
        kiln.subPipe = outerPipe ? AddPipe(kiln) : null;
        // Comes after both pipe fields are set, and takes the x at which the assembled kiln
        // stands.
        kiln.UpdatePipePosition(kiln.Node.LocalX);
        return kiln;
    }

    /// <summary>
    /// The pipe hangs on the kiln's node, not on its body. A kiln with both settings gets two
    /// separate pipes.
    /// </summary>
    static SpriteRenderer AddPipe(Arena03Machine kiln)
    {
        var pipe = WorldSprite.Of("chapter02/pipe", DrawLayer.Props);
        kiln.Node.AddChild(pipe.Node);
        return pipe;
    }
}
