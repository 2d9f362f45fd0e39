/*
 * Builds a penguin from a sprite, flapping flippers and a hitbox, and has Assemble fit them to the
 * same Arena04Machine that the ice nest uses. Unlike a chick, it keeps that machine's default
 * workState.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>A penguin that has learnt to fly, with an effort.</summary>
[Kind("penguin")]
public sealed class PenguinPlan : MachinePlan
{
    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter04/penguin"),
            EnemyParts.Wings("chapter04/penguin_flipper", shoulder: new(0.48f, -0.04f), degrees: new(-35, 30), 3.6f),
            EnemyParts.Hitbox(width: 1.2f, height: 1.25f).Node);
        return Assemble(new Arena04Machine(), new(body, SparkHue: 205) { BarY = 1.2f }, level, parent);
    }
}
