/*
 * Builds the sergeant: a body with a swaying moustache, wings and a hitbox goes into a BossLook,
 * Assemble makes the boss from it, and Lamps.Add then fits the lights. The plan has no settings of
 * its own, so whatever a level can vary comes from the base plan.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The drill sergeant, who sweeps and drops balls and does nothing else.</summary>
[Kind("sergeant")]
public sealed class SergeantPlan : BossPlan
{
    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        var moustache = WorldSprite.Part("chapter01/sergeant_moustache", 0, -0.34f, -0.02f)
            .With(new BlinkRot { rangeRot = new(-7, 7), f_rot = 1.2f });
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter01/sergeant"),
            moustache,
            EnemyParts.Wings("chapter01/sergeant_wing", shoulder: new(1.1f, -0.2f), degrees: new(-22, 8), 1.4f),
            EnemyParts.Hitbox(width: 2.2f, height: 2).Node);
        var look = new BossLook(body, Chapter: 1, SparkHue: 28)
        {
            StandingHeight = 1.3f,
            BallPort = new(0, -1.2f),
            Face = "chapter01/sergeant_icon",
        };
        var boss = Assemble(new Arena01Boss01(), look, level, map);
        // The badge is the core light, and the four lamps stand in mirrored pairs. Lamps.Add
        // requires a SpriteRenderer on the core, so the badge must stay a sprite part.
        Lamps.Add(
            body,
            body.AddChild(WorldSprite.Part("chapter01/sergeant_badge", 0, 1.02f)),
            [new(-0.88f, -0.52f), new(0.88f, -0.52f), new(-0.72f, -0.74f), new(0.72f, -0.74f)]);
        return boss;
    }
}
