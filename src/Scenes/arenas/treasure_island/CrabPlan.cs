/*
 * Builds the crab's body from a sprite, moving claws and a hitbox, and leaves the machine, its
 * slam settings and its treasure effects to the inherited Enchant.
 */
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

[Kind("crab")]
public sealed class CrabPlan : SlammerPlan
{
    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter07/crab"),
            EnemyParts.Wings("chapter07/crab_claw", shoulder: new(0.58f, -0.04f), degrees: new(-22, 14), 1.8f),
            EnemyParts.Hitbox(width: 1.2f, height: 0.9f).Node);
        return Enchant(body, sparkHue: 15, level, parent);
    }
}
