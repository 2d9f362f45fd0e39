using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The pieces that machines and bosses share. Each comes on a new node, which the caller adds.</summary>
public static class EnemyParts
{
    /// <summary>
    /// Takes bullets and hurts the cannon for the enemy above it. A little smaller than the picture is fair.
    /// </summary>
    public static CircleCollider Hitbox(float radius) => new Node("Hitbox")
        .Add(new CircleCollider { Radius = radius, Layer = PhysicsLayer.Enemy, Meets = PhysicsLayer.Player });

    public static BoxCollider Hitbox(float width, float height) => new Node("Hitbox")
        .Add(new BoxCollider { Size = new(width, height), Layer = PhysicsLayer.Enemy, Meets = PhysicsLayer.Player });

    /// <summary>
    /// A right-hand limb and its mirror image, swinging together about their pivots, behind the body.
    /// </summary>
    public static Node Wings(Sprite right, Vector2 shoulder, Vector2 degrees, float beatsPerSecond = 2)
    {
        var root = new Node("Wings").At(0, 0, 0.02f);
        return root.With(new FlapWing { wings = [Wing(side: 1), Wing(side: -1)], f_flap = beatsPerSecond });

        FlapWing.WingCell Wing(int side)
        {
            var wing = WorldSprite.Part(right, shoulder.X, shoulder.Y);
            root.AddChild(new Node("Side", wing).Scaled(side, 1));
            return new(degrees, wing);
        }
    }

    public static EntityHp HpBar()
    {
        var border = WorldSprite.Of("fx/hp_border", DrawLayer.Readings);
        var filler = WorldSprite.Of("fx/hp_fill", DrawLayer.Readings);
        var shield = WorldSprite.Of("fx/hp_fill", DrawLayer.Readings);
        filler.Color = Theme.Green;
        shield.Color = Theme.Sky;
        return new Node("Hp", border.Node, filler.Node.At(0, 0, -0.01f), shield.Node.At(0, 0, -0.02f))
            .Inactive()
            .With(new UnderHud())
            .Add(new EntityHp
            {
                border = border,
                filler = filler,
                extraFillers = [shield],
                color = new(Theme.Red, Theme.Gold, Theme.Green),
            });
    }

    /// <summary>A crackling bubble, up from the start.</summary>
    public static EnemyShield Shield(float radius, Color color)
    {
        var bubble = WorldSprite.Of("fx/bubble");
        bubble.Size = new(2 * radius);
        bubble.Color = color;
        var pulse = new Node("Pulse", bubble.Node);
        // Only bullets feel it: a slamming enemy is no wider for the cannon than it is without its shield.
        var hitbox = new Node("Hitbox").Add(new CircleCollider
        {
            Radius = radius * 0.95f,
            Layer = PhysicsLayer.Enemy,
            Meets = PhysicsLayer.Bullet,
        });
        var lighting = Lightning(radius, color);
        return new Node("Shield", pulse, hitbox.Node, lighting.Node).At(0, 0, -0.5f).Add(new EnemyShield
        {
            mainRenderer = bubble,
            lighting = lighting,
            hitScale = pulse.Add(new EnemyHitScale { targetScale = pulse }),
            colliders = [hitbox],
        });
    }

    public static LightingEffActor Lightning(float radius, Color color)
    {
        var node = new Node("Lightning");
        return node.Add(new LightingEffActor
        {
            lightingAnis = [.. CannonEffects.Bolts(node, radius, color)],
            randomPos = new(radius / 2),
            probability = 0.02f,
        });
    }

    /// <summary>Lays a glowing copy over every sprite below a node.</summary>
    public static EnemyHitFlash Flash(Node body)
    {
        var flash = new Node("Flash").Inactive().Add(new EnemyHitFlash());
        foreach (var part in body.AllBelow<SpriteRenderer>().Where(part => part.Material == Material.Normal).ToList())
        {
            var overlay = WorldSprite.Of(part.Sprite, part.Layer);
            (overlay.Material, overlay.Alpha) = (Material.Additive, 0);
            (overlay.Size, overlay.FlipX, overlay.FlipY) = (part.Size, part.FlipX, part.FlipY);
            part.Node.AddChild(overlay.Node.At(0, 0, -0.001f));
            flash.m_renderers.Add(overlay);
            flash.mainEntityRenderers.Add(part);
        }

        return flash;
    }

    public static MachineBaseAudio MachineAudio(Node owner) => owner.Add(new MachineBaseAudio
    {
        mAudioSource = owner.Add(new AudioSource()),
        explosionSE = "machine_explosion",
        attackSE = "machine_slam",
        releaseBallSE = "machine_release",
        fireSE = "machine_fire",
    });

    /// <param name="owner">The boss's node.</param>
    /// <param name="chapter">As the player counts them; each has a voice of its own.</param>
    public static BossBaseAudio BossAudio(Node owner, int chapter) => owner.Add(new BossBaseAudio
    {
        mAudioSource = owner.Add(new AudioSource()),
        explosionSE = "boss_explosion",
        attackSE = $"boss{chapter:00}_attack",
        releaseBallSE = $"boss{chapter:00}_release",
        fireSE = $"boss{chapter:00}_fire",
    });
}
