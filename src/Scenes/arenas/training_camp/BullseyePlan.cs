/*
 * Builds the bullseye boss from a turning wheel, a face and a hitbox, then fits its lamps. The
 * wheel's AutoRotate is also given to the boss as rootRotate, so the boss can act on the wheel's
 * spin.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>A practice target that has had enough: it spins down to the ground on a wheel of spikes.</summary>
[Kind("bullseye")]
public sealed class BullseyePlan : BossPlan
{
    const int LampCount = 10;
    const float LampRing = 1.04f;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        var wheel = WorldSprite.Part("chapter01/bullseye_wheel", z: 0.05f)
            .With(new AutoRotate { vRot = 300 }, out var spin);
        var face = WorldSprite.Part("chapter01/bullseye");
        var body = new Node("Body", wheel, face, EnemyParts.Hitbox(radius: 1.15f).Node);
        var look = new BossLook(body, Chapter: 1, SparkHue: 355) { StandingHeight = 1.25f, AuraColor = Theme.Red };
        var boss = Assemble(new Arena01Boss03 { rootRotate = spin }, look, level, map);
        boss.floatingSin = boss.moveSetup.floatMove;

        // The nose hangs on the body and the lamps on the wheel, so the lamps turn with the wheel
        // and the nose doesn't.
        var nose = body.AddChild(WorldSprite.Part("chapter01/bullseye_core", 0, -0.1f));
        // Ten lamps stand 36 degrees apart; i = 3 gives 108 degrees.
        var ring = Enumerable.Range(0, LampCount).Select(i => Maths.Direction(360f * i / LampCount) * LampRing);
        Lamps.Add(wheel, nose, ring);
        return boss;
    }
}
