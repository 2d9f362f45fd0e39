/*
 * Builds the captain: a figure with three sets of tentacles and a fuse, then a shield, a shower of
 * doubloons and a mortar. One fuse serves twice, as a node on the figure and as the gun's
 * bulletPos, so moving its node moves the gun's reference point as well.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>The octopus captain, with a mortar in his hat.</summary>
[Kind("captain")]
public sealed class CaptainPlan : ShieldedBossPlan
{
    /// <summary>Of one shot.</summary>
    public int bombs = 3;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        // With bombs at least 1, the lower end of the gun's range, bombs - 1, can't fall below 0.
        // The default 3 gives a range of 2 to 3.
        level.RequirePositive(bombs, nameof(bombs));

        var fuse = Treasure.Fuse();
        var body = BossFigure.Of(
            EnemyParts.Hitbox(radius: 0.9f),
            WorldSprite.Part("chapter07/boss_body"),
            Tentacles(new(0.76f, -0.3f), degrees: 42, z: 0.06f, beatsPerSecond: 0.7f),
            Tentacles(new(0.54f, -0.56f), degrees: 8, z: 0.04f, beatsPerSecond: 0.9f),
            Tentacles(new(0.2f, -0.6f), degrees: -22, z: 0.02f, beatsPerSecond: 1.1f),
            fuse.Node.At(0, 1.72f));
        var look = new BossLook(body, Chapter: 7, SparkHue: 340) { StandingHeight = 1.05f };
        var boss = Assemble(Drilled(new Arena07Boss(), level), look, level, map);
        AddShield(boss, "chapter07/boss_shield", Theme.Sky, level);
        // Shower returns an inactive node, so hanging it under the boss doesn't show it yet.
        boss.destroyParticle = Treasure.Shower(coins: 70, flash: false);
        boss.Node.AddChild(boss.destroyParticle.Node);
        boss.gun = boss.Node.Add(new Arena07Gun
        {
            bulletPos = fuse,
            vStartMax = new(1.2f, 2.6f),
            rangeN_Bullet = new(bombs - 1, bombs),
            bulletPrefab = new EnemyShot("chapter07/bomb", Forge.Ember) { Spin = 1200 }.Build<Arena05Bullet>,
            bulletRoot = EnemyShot.Root(map),
        });
        return boss;
    }

    static Node Tentacles(Vector2 root, float degrees, float z, float beatsPerSecond)
    {
        const float Curl = 11;
        // The swing reaches 11 degrees to either side of the given angle: 42 gives 31 to 53, and
        // -22 gives -33 to -11.
        var swing = new Vector2(degrees - Curl, degrees + Curl);
        return EnemyParts.Wings("chapter07/boss_tentacle", root, swing, beatsPerSecond).At(0, 0, z);
    }
}
