/*
 * Builds the battle's balls and their ground shadows out of sprites, colliders and components.
 * Ball picks between the numbered ball and the item ball, and both end in Assemble, which wraps
 * the finished face in a node with the physics, hit scaling and sound they share. The face must be
 * set as m_renderer before Assemble runs, because its node becomes the child of the new one.
 * Nothing is kept between calls.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>Balls are built at the big size; whoever drops one scales it.</summary>
static class BallTemplates
{
    const float DigitHeight = 96;
    /// <summary>
    /// Negative z is nearer the viewer, so an overlay covers the face; the item's spikes take the
    /// opposite sign and lie behind it.
    /// </summary>
    const float OverlayZ = -0.01f;
    const float SpikeDegreesPerSecond = 90;

    public static BaseBall Ball(BallType type) => type == BallType.RandomReward ? ItemBall() : NumberedBall(type);

    public static EntityShadow Shadow()
    {
        var shadow = WorldSprite.Of("fx/shadow", DrawLayer.Shadows);
        return shadow.Node.Add(new EntityShadow { m_renderer = shadow });
    }

    static BaseBall NumberedBall(BallType type)
    {
        // Sprite names follow the enum's member names in lower case: Normal asks for
        // balls/normal_solid and balls/normal_glass, so renaming a member changes which pictures
        // are looked up.
        var art = $"balls/{type.ToString().ToLowerInvariant()}";
        var face = WorldSprite.Of($"{art}_solid", DrawLayer.Balls);
        face.Material = Material.Hue;
        // The metal rim is a sprite of its own, so that it keeps its colour while the hue turns.
        if (type != BallType.Normal)
            Overlay(face, $"{art}_trim");
        face.Node.AddChild(Kit.WorldDigits(DigitHeight, out var number).At(0, 0, -WorldConst.Z_Order.Ball_To_Number_Z));
        number.digitTemplate = () => WorldSprite.Of(null, DrawLayer.BallNumbers);

        return Assemble(new BaseBall
        {
            m_renderer = face,
            ball_sprites = [$"{art}_solid", $"{art}_glass"],
            hpNumber = number,
            destroySE = "ball_burst",
            collideGroundSE = "ball_bounce",
        });
    }

    static BaseBall ItemBall()
    {
        var face = WorldSprite.Of("balls/item", DrawLayer.Balls);
        // Spikes, not a prize's rays: the capsule hides a power-up, yet it hurts like any ball.
        var spikes = WorldSprite.Of("balls/item_spikes", DrawLayer.Balls);
        face.Node.AddChild(spikes.Node.At(0, 0, -OverlayZ).With(new AutoRotate { vRot = SpikeDegreesPerSecond }));

        return Assemble(new ItemBall
        {
            m_renderer = face,
            crack1 = Overlay(face, "balls/item_crack1"),
            crack2 = Overlay(face, "balls/item_crack2"),
            shaker = face.Node.Add(new ObjectShaker { radius = new(0.07f), duration = 0.05f }),
            destroySE = "item_ball_burst",
            collideGroundSE = "item_ball_bounce",
        });
    }

    static SpriteRenderer Overlay(SpriteRenderer face, Sprite sprite)
    {
        var overlay = WorldSprite.Of(sprite, DrawLayer.Balls);
        face.Node.AddChild(overlay.Node.At(0, 0, OverlayZ));
        return overlay;
    }

    static BaseBall Assemble(BaseBall ball)
    {
        var node = new Node("Ball", ball.m_renderer.Node).With(new CircleCollider
        {
            Radius = WorldConst.Size.Ball_Big,
            Layer = PhysicsLayer.Ball,
            Meets = PhysicsLayer.Ground | PhysicsLayer.Wall | PhysicsLayer.Player,
        });
        ball.m_rigidbody = node.Add(new Body { GravityScale = WorldConst.Physics.Gravity_Scale });
        // The scale works on the outer node, so face, digits and overlays swell together.
        ball.hitScale = node.Add(new EnemyHitScale { targetScale = node });
        ball.mAudioSource = node.Add(new AudioSource());
        // Added last, once body, hit scale and audio source are set on it.
        return node.Add(ball);
    }
}
