/*
 * Supplies the body, the arm and the magic for an Arena10Boss, which the inherited Dress equips
 * with hands, a bullet pool and throwing settings. Dress accepts it because Arena10Boss derives
 * from Arena09Boss. The body adds a turning halo, a swaying tail and a steady stream of embers to
 * the usual sprite, wings and hitbox.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The monster of the void, who opens the story and ends it.</summary>
[Kind("villain")]
public sealed class VillainPlan : HandBossPlan
{
    protected override Magic Magic => Magic.Void;

    /// <summary>
    /// Offsets for the right side; the left arm is the same one mirrored, with its shoulder at x
    /// -1.06.
    /// </summary>
    protected override (Sprite, Vector2, Vector2) Arm =>
        ("chapter10/boss_hand", new(1.06f, -0.52f), new(0.33f, -0.72f));

    public override BaseBoss Build(LevelContext level, WorldMapController map) =>
        Dress(new Arena10Boss(), level, map.Node);

    protected override BossLook Look()
    {
        // The embers end their palette on Magic.Color, which also tints the aura and the thrown
        // magic, so one change to Magic.Void recolours them together.
        var embers = EffectTemplates.OnNode("Embers", new()
        {
            Sprite = "fx/sparkle",
            Palette = new(Color.Hex("#ff3d7a"), Magic.Color),
            PlayOnEnable = true,
            Loop = true,
            Rate = 14,
            Box = new(3.6f, 2),
            Lifetime = new(0.9f, 1.6f),
            Speed = new(0.5f, 1.1f),
            Direction = new(70, 110),
            Size = new(0.16f, 0.34f),
            FadeIn = 0.2f,
            LeaveBehind = true,
        });
        // Puts the embers on the same layer as the halo below, which is made with Of in order to
        // name that layer.
        embers.Layer = DrawLayer.Props;
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter10/boss_body"),
            WorldSprite.Of("chapter10/boss_halo", DrawLayer.Props).Node.With(new AutoRotate { vRot = 110 }),
            EnemyParts.Wings("chapter10/boss_wing", shoulder: new(0.62f, 0.06f), degrees: new(-13, 9), 0.7f),
            WorldSprite.Part("chapter10/boss_tail", 0, -0.96f, 0.01f).Scaled(0.85f)
                .With(new BlinkRot { rangeRot = new(-9, 9), f_rot = 0.9f }),
            embers.Node,
            EnemyParts.Hitbox(width: 2.5f, height: 2.4f).Node);
        return new(body, Chapter: 10, SparkHue: 335) { AuraColor = Magic.Color };
    }
}
