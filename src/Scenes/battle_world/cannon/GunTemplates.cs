/*
 * Builds the node trees of the full-size guns and of their smaller clones from a CannonModel.
 * Build and Clone both hand a node to Dress, which hangs the pictures, wheels, aura and recoil on
 * it and returns the animation, the render controller and the muzzle; each then adds its colliders
 * and wires all of this into a controller. A gun also holds a delegate that builds a fresh clone
 * of the same model on each call, so clones share no nodes.
 */
using Mirkan.Render2D;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The guns and their clones.</summary>
public static class GunTemplates
{
    public const float BulletSpeed = 11;

    /// <summary>What can be hurt: a little less than the picture, so that a near miss feels like one.</summary>
    public static readonly Vector2 HurtSize = new(0.7f, 1.1f);

    /// <summary>Coins and pickups are taken by the whole picture.</summary>
    static readonly Vector2 ReachSize = new(1.2f, 1.3f);

    const float CloneScale = 0.6f;

    /// <summary>The barrel turns and squashes about this height.</summary>
    const float TrunnionY = 0.4f;
    /// <summary>
    /// World units at full size: a sliding barrel drops from 0.4 to 0.355. A clone's barrel hangs
    /// under a node scaled by 0.6, so there it drops 0.027.
    /// </summary>
    const float RecoilTravel = 0.045f;
    const float RecoilSquash = 0.07f;
    const float RecoilSeconds = 0.11f;

    public static CannonBaseGunController Build(CannonModel model)
    {
        var gun = new Node($"Gun {model.Art}");
        var (animation, look, muzzle) = Dress(gun, model, model.Shot);
        // Reach meets loot and Hurt meets enemies. A point 0.5 to the side lies inside Reach,
        // whose half-width is 0.6, but outside Hurt, whose half-width is 0.35.
        var reach = Trigger("Reach", ReachSize, PhysicsLayer.Loot);
        (reach.allowCollideItem, reach.allowCollideCoin) = (true, true);
        var hurt = Trigger("Hurt", HurtSize, PhysicsLayer.Enemies);
        // The controller below is handed only the hurt box, so this list is its way to the reach
        // box.
        hurt.m_subCollider = [reach];

        // Each clone stops short of its point by its slack, which leaves it just clear of the wheels.
        gun.Holding(
            hurt.Node.Holding(reach.Node),
            new Node("Left slot").At(-1.28f, 0, CannonDepth.Clones).As(out var left),
            new Node("Right slot").At(1.6f, 0, CannonDepth.Clones).As(out var right));

        // The casts carry the bare number across, so CannonType and BulletType must keep matching
        // values. Hero's type is Royale, so it gets Royale's bullet type.
        return gun.Add(new CannonBaseGunController
        {
            type = (int)model.Type,
            m_animation = animation,
            m_renderController = look,
            m_collider = hurt,
            m_bulletType = (BulletType)model.Type,
            gunPoint = muzzle,
            direct_v = BulletSpeed,
            clonesOperator = gun.Add(new CannonClonesOperator
            {
                clonePrefab = () => Clone(model),
                cloneSlots = [new(left), new(right)],
            }),
        });
    }

    static CannonBaseClone Clone(CannonModel model)
    {
        // The scale has to be set before Dress, which reads it to work out how far a wheel rolls
        // in one turn.
        var body = new Node("Body").Scaled(CloneScale);
        var (animation, look, muzzle) = Dress(body, model, "shot_clone");
        // This box hangs beside the scaled body and not under it, so its size is multiplied here:
        // 0.7 by 1.1 becomes 0.42 by 0.66.
        var hurt = Trigger("Hurt", HurtSize * CloneScale, PhysicsLayer.Enemies);
        return new Node("Clone", body, hurt.Node).Add(new CannonBaseClone
        {
            m_animation = animation,
            m_renderController = look,
            m_collider = hurt,
            gunPoint = muzzle,
        });
    }

    /// <summary>Gives a node the cannon's picture, with all that moves in it.</summary>
    static (CannonBaseAnimation, CannonRenderController, Node Muzzle) Dress(Node root, CannonModel model, string shot)
    {
        var shadow = CannonEffects.Picture("Shadow", "cannons/shadow", CannonDepth.Shadow);
        var barrel = CannonEffects.Picture("Barrel", model.Part("barrel"), CannonDepth.Barrel);
        var carriage = CannonEffects.Picture("Carriage", model.Part("carriage"), CannonDepth.Carriage);
        List<SpriteRenderer> wheels = [Wheel(model, side: -1), Wheel(model, side: 1)];
        // Only the barrel hangs under this node, at trunnion height, so moving or scaling it
        // leaves the carriage and wheels still. The muzzle below hangs on the root instead, so
        // recoil does not shift the point that shots leave from.
        var body = new Node("Recoil", barrel.Node).At(0, TrunnionY);
        root.Holding(shadow.Node, body, carriage.Node, wheels[0].Node, wheels[1].Node)
            .Holding(new Node("Muzzle").At(0, model.MuzzleY).As(out var muzzle));

        // The wheel's centre height doubles as its radius. For Hero, 0.25 gives about 1.57 units a
        // turn at full size and 0.94 for a clone, so smaller wheels turn faster over the same
        // distance.
        var circumference = MathF.Tau * model.Wheel.Y * root.Scale;
        root.Add(new WheelAnimation
        {
            movingTrans = root,
            wheels = [new(wheels[0].Node, 20, circumference), new(wheels[1].Node, -10, circumference)],
        });

        var look = root.Add(new CannonRenderController
        {
            effect = root.Add(Aura(body, model)),
            rendererParts = [shadow, barrel, carriage, .. wheels],
        });
        return (root.Add(Recoil(body, model, shot)), look, muzzle);
    }

    static SpriteRenderer Wheel(CannonModel model, int side)
    {
        var wheel = CannonEffects.Picture("Wheel", model.Part("wheel"), CannonDepth.Wheels);
        wheel.Node.LocalXY = model.Wheel with { X = side * model.Wheel.X };
        return wheel;
    }

    static CannonBaseAnimation Recoil(Node body, CannonModel model, string shot)
    {
        // Two flashes, because at the top rate a volley leaves before the last one has faded.
        List<SpriteAnimation> flashes = [Flash(), Flash()];
        var recoil = model.Squashes
            ? new CannonFireScaleAnimation { body = body, fireEffAnis = flashes }
            : new CannonBaseAnimation { body = body, fireEffAnis = flashes };
        // The range means a scale for a squashing barrel, 0.93 to 1, and a local height for a
        // sliding one, 0.355 to 0.4. The upper end is the rest pose in both cases, and must stay
        // equal to where Dress puts the body.
        recoil.rangeY = model.Squashes ? new(1 - RecoilSquash, 1) : new(TrunnionY - RecoilTravel, TrunnionY);
        recoil.duration = RecoilSeconds;
        recoil.mAudioSource = body.Add(new AudioSource());
        recoil.fireSE = shot;
        return recoil;

        SpriteAnimation Flash()
        {
            var flash = CannonEffects.Frames("muzzle", 4, frameSeconds: 0.025f);
            // The flash is a child of the recoiling body, so its height is taken from the
            // trunnion: for Hero 1.46 - 0.4 = 1.06.
            body.AddChild(flash.Node.At(0, model.MuzzleY - TrunnionY, CannonDepth.Flash));
            return flash;
        }
    }

    /// <summary>
    /// Picks the effect by model: normal gets the base effect with an alpha range of zero, bronze
    /// the glow alone, and the ones that crackle the glow with lightning. The aura hangs on the
    /// recoiling body and so moves with the barrel.
    /// </summary>
    static CannonBaseEffect Aura(Node body, CannonModel model)
    {
        var glow = CannonEffects.Picture("Aura", model.Part("aura"), CannonDepth.Aura);
        var root = body.AddChild(glow.Node.Inactive());
        List<SpriteRenderer> parts = [glow];

        // The first cannon is the plain one: it never glows.
        if (model.Type == CannonType.Normal)
            return new CannonBaseEffect { auraRoot = root, auraParts = parts, auraAlphaRange = default };

        var alphas = new Vector2(0, 0.7f);
        if (!model.Crackles)
            return new CannonBronzeEffect { auraRoot = root, auraParts = parts, auraAlphaRange = alphas };

        // The bolts start hidden as well as this parent, so showing the parent alone shows no
        // lightning.
        var lightning = body.AddChild(new Node("Lightning").At(0, 0.35f, CannonDepth.Lightning).Inactive());
        lightning.Add(new LightingEffActor
        {
            lightingAnis = [.. CannonEffects.Bolts(lightning, 0.7f, model.Glow)],
            probability = 0.02f,
            randomPos = new(0.3f, 0.3f),
        });
        return new CannonIronEffect
        {
            auraRoot = root,
            auraParts = parts,
            auraAlphaRange = alphas,
            lightingRoot = lightning,
        };
    }

    /// <summary>A box that stands on the ground.</summary>
    static CannonCollider Trigger(string name, Vector2 size, int meets) => new Node(name)
        .With(new BoxCollider
        {
            IsTrigger = true,
            Size = size,
            Offset = new(0, size.Y / 2),
            Layer = PhysicsLayer.Cannon,
            Meets = meets,
        })
        .Add(new CannonCollider());
}
