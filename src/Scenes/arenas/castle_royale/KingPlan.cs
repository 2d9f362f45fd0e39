/*
 * Supplies the body, the arm and the magic from which HandBossPlan.Dress makes a finished boss out
 * of a new Arena09Boss; Dress reads Look, Arm and Magic itself.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The sorcerer king of the castle.</summary>
[Kind("king")]
public sealed class KingPlan : HandBossPlan
{
    protected override Magic Magic => Magic.Royal;

    /// <summary>
    /// The left arm reuses these values under a node scaled by -1, so its shoulder lands at x
    /// -0.88.
    /// </summary>
    protected override (Sprite, Vector2, Vector2) Arm => ("chapter09/boss_hand", new(0.88f, -0.24f), new(0.5f, -0.8f));

    public override BaseBoss Build(LevelContext level, WorldMapController map) =>
        Dress(new Arena09Boss(), level, map.Node);

    protected override BossLook Look()
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter09/boss_body"),
            WorldSprite.Part("chapter09/boss_cape", 0, 0, 0.05f).With(new BlinkRot { rangeRot = new(-4, 4) }),
            EnemyParts.Hitbox(width: 2.1f, height: 2.3f).Node);
        return new(body, Chapter: 9, SparkHue: 45) { AuraColor = Magic.Color };
    }
}
