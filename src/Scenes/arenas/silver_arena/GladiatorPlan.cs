using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>The arena's champion, with a gun on each arm.</summary>
[Kind("gladiator")]
public sealed class GladiatorPlan : SweepingBossPlan
{
    /// <summary>The most balls of one release.</summary>
    public int burst = 2;

    /// <summary>The chance of a shot in a sweep, once he is hurt.</summary>
    public float fireChance = 1;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        level.RequirePositive(burst, nameof(burst));
        level.RequireShare(fireChance, nameof(fireChance));

        var (left, right) = (Arm(side: -1), Arm(side: 1));
        var body = BossFigure.Of(
            EnemyParts.Hitbox(width: 1.7f, height: 1.9f),
            WorldSprite.Part("chapter05/boss_body"),
            left.shoulder,
            right.shoulder);
        var look = new BossLook(body, Chapter: 5, SparkHue: 215) { StandingHeight = 1.1f };
        var boss = Assemble(Drilled(new Arena05Boss(), level), look, level, map);
        boss.nBallOfOneTurn = burst;
        boss.probabilityFire = fireChance;
        var shot = new EnemyShot("chapter05/spike_shot", Theme.Red) { Gravity = 0, Spin = 3000 };
        boss.gun = boss.Node.Add(new Arena05Gun
        {
            leftHand = left,
            rightHand = right,
            fMoveShoulderFree = 0.4f,
            bulletPrefab = shot.Build<Arena05Bullet>,
            bulletRoot = EnemyShot.Root(map),
        });
        return boss;
    }

    // At rest the guns point out and up, so that turning them on the cannon is a plain warning.
    static Arena05Gun.Gun Arm(int side)
    {
        var muzzle = new Node("Muzzle").At(0, -0.8f);
        var hand = WorldSprite.Part("chapter05/boss_gun", 0, -0.6f, 0.01f).Holding(muzzle).Turned(side * 95);
        var shoulder = WorldSprite.Of("chapter05/boss_shoulder");
        shoulder.FlipX = side < 0;
        return new()
        {
            shoulder = shoulder.Node.At(side * 1.08f, -0.14f, -0.04f).Holding(hand).Turned(side * 18),
            hand = hand,
            gunPoint = muzzle,
            shoulderFreeRot = side * 18,
            shoulderAttackRot = side * 50,
            freeRot = side * 95,
        };
    }
}
