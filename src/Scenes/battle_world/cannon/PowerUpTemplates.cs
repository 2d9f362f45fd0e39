/*
 * Builds the operator that runs the power-ups, with a table from each item type to a delegate that
 * makes its updater. Shield and Freeze have builders of their own because they bring colliders,
 * pictures or particles; the others come from Plain as a bare node with one component. Updaters
 * are made only when the factory calls a delegate, while the rays and flames are built at once,
 * hidden, and handed to the shared effect.
 */
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The updaters of the power-ups, and what shows while they run.</summary>
static class PowerUpTemplates
{
    /// <summary>The height of the cannon's middle, where its effects are centred.</summary>
    const float CentreY = 0.62f;
    /// <summary>
    /// This sizes the collider only. The bubble's picture is not scaled from it, so a change here
    /// has to be matched in the art.
    /// </summary>
    const float ShieldRadius = 0.85f;

    /// <summary>
    /// The rays and flames are hung on the cannon's root, but the power-ups' own node is left
    /// without a parent, so the caller has to place it.
    /// </summary>
    public static ItemOperator Operator(Node cannonRoot)
    {
        var root = new Node("Power-ups");
        var (rays, flames) = (Rays(), Flames());
        cannonRoot.Holding(rays.Node, flames.Node);
        // The glow table is made from the playable models, keyed by type number. Hero has no entry
        // of its own, and its type number is that of Royale.
        return root.Add(new ItemOperator
        {
            factory = root.Add(new ItemOperatorFactory
            {
                root = root,
                cannonRoot = cannonRoot,
                itemPrefabs =
                [
                    new(ItemType.I_00_Shield, Shield),
                    Plain<StrongModeItemUpdater>(ItemType.I_01_StrongMode),
                    Plain<SpeedModeItemUpdater>(ItemType.I_02_SpeedMode),
                    Plain<SuperGunItemUpdater>(ItemType.I_10_SuperCannon),
                    Plain<MaxGunItemUpdater>(ItemType.I_20_Max),
                    Plain<GhostItemUpdater>(ItemType.I_21_Ghost),
                    new(ItemType.I_22_Freeze, Freeze),
                    Plain<CloneItemUpdater>(ItemType.I_23_Clone),
                    Plain<MultiDirectItemUpdater>(ItemType.I_24_MultiDirect),
                ],
            }),
            effect = root.Add(new ItemOperatorEffect
            {
                cannonRes = [.. CannonModel.Playable.Select(model =>
                    new ItemOperatorEffect.CannonRes((int)model.Type, model.Glow))],
                auraLight = rays,
                auraBurnUp = flames,
            }),
        });
    }

    /// <summary>
    /// The type is used both as the table's key and as the updater's own field, so the two cannot
    /// differ. Shield and Freeze have to repeat their type by hand.
    /// </summary>
    static ItemOperatorFactory.ItemPrefabPair Plain<T>(ItemType type)
        where T : ItemUpdater, new() => new(type, () => new Node(typeof(T).Name).Add(new T { type = type }));

    static ShieldItemUpdater Shield()
    {
        // The pictures keep a depth of 0 because their parent node sets the depth for both.
        var bubble = CannonEffects.Picture("Bubble", "cannons/shield", 0);
        var flash = CannonEffects.Picture("Flash", "cannons/shield_ring", 0);
        // With the shield's node at the cannon's foot, the circle runs from 0.62 - 0.85 = -0.23 up
        // to 1.47. The hurt box's farthest corner, at 0.35 across and 0 up, is about 0.71 from the
        // centre, so the circle covers the whole box.
        var centre = new Node("Centre", bubble.Node, flash.Node.Inactive()).At(0, CentreY, CannonDepth.Shield)
            .With(new CircleCollider
            {
                IsTrigger = true,
                Radius = ShieldRadius,
                Layer = PhysicsLayer.Cannon,
                Meets = PhysicsLayer.Enemies,
            });

        // The blink, the collider component and the bolts all go on the centre node, so they share
        // its position with the bubble. The blink starts disabled, and the updater holds a
        // reference to switch it on.
        return new Node("Shield", centre).Add(new ShieldItemUpdater
        {
            type = ItemType.I_00_Shield,
            visible = bubble,
            fadeEff = flash,
            blinkAlpha2D = centre.Add(new BlinkAlpha2D
            {
                rendererParts = [new(bubble, new(0.35f, 1))],
                f_blink = 3,
                Enabled = false,
            }),
            m_collider = centre.Add(new CannonCollider()),
            lightings = CannonEffects.Bolts(centre, 1.1f, Color.White),
            lifeColors = [Color.Hex("#ff8b96"), Color.Hex("#ffe680"), Color.Hex("#d6faff")],
        });
    }

    static FreezeItemUpdater Freeze()
    {
        // Two layers that differ only in sprite, rate and size: few large flakes over many small
        // dots. The updater gets both in one list, so that they can be run together.
        List<Particles> snow =
            [Snow("fx/snowflake", rate: 20, size: new(0.25f, 0.5f)), Snow("fx/dot", rate: 45, size: new(0.06f, 0.13f))];
        return new Node("Freeze", snow.Select(layer => layer.Node))
            .Add(new FreezeItemUpdater { type = ItemType.I_22_Freeze, snowParticles = snow });
    }

    // Born all over the sky, so that the whole view is snowing at once.
    static Particles Snow(Sprite flake, float rate, Vector2 size) => new Node("Snow").At(0, 6).Add(new Particles
    {
        Sprite = flake,
        Layer = DrawLayer.Readings,
        Duration = 0.25f,
        Rate = rate,
        Box = new(7.6f, 8.5f),
        Lifetime = new(1.1f, 1.7f),
        Speed = new(0.9f, 1.8f),
        Direction = new(245, 275),
        Size = size,
        Spin = new(-90, 90),
        FadeIn = 0.2f,
        FadeOut = 0.35f,
    });

    /// <summary>
    /// Both halves use the same sprite at the same spot. Nothing here turns or mirrors them; each
    /// is passed on separately for the component to pose.
    /// </summary>
    static LightBackgroundEntity Rays()
    {
        var left = CannonEffects.Picture("Left", "cannons/power_light", 0);
        var right = CannonEffects.Picture("Right", "cannons/power_light", 0);
        return new Node("Rays", left.Node, right.Node).At(0, CentreY, CannonDepth.Rays).Inactive()
            .Add(new LightBackgroundEntity { leftPart = new(left), rightPart = new(right) });
    }

    /// <summary>
    /// With fills in the particles before Add's argument is evaluated, so the component can take
    /// them in the same chain. At a steady speed a flame rises between 1.4 × 0.35 = 0.49 and 2.8 ×
    /// 0.6 = 1.68 units, within 6 degrees of straight up.
    /// </summary>
    static LightBurnUp Flames() => new Node("Flames").At(0, 0.3f, CannonDepth.Flames).Inactive()
        .With(
            new Particles
            {
                Sprite = "cannons/flame",
                Layer = DrawLayer.Cannon,
                Rate = 90,
                Box = new(1.15f, 0.3f),
                Lifetime = new(0.35f, 0.6f),
                Speed = new(1.4f, 2.8f),
                Direction = new(84, 96),
                Size = new(0.4f, 0.65f),
                EndScale = 0.25f,
                FadeIn = 0.15f,
                Palette = new(Color.Hex("#ff5a2e"), Color.Hex("#ffa52e"), Color.Hex("#ffe66b")),
            },
            out var flames)
        .Add(new LightBurnUp { burnParticle = flames });
}
