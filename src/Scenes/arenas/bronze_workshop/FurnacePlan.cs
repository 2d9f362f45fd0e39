/*
 * Turns the level's furnace entry into a boss. Build checks the settings, puts the body together
 * from sprites, wings and effects, lets Assemble make the Arena03Boss, and then adds the mouth.
 * The jaw and the flames are given to both the figure and the mouth, so the mouth works the very
 * parts that are drawn.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>The great furnace, with hammers for hands and a grate for a jaw.</summary>
[Kind("furnace")]
public sealed class FurnacePlan : SweepingBossPlan
{
    /// <summary>
    /// Heights of the jaw: X is shut and Y is open, 0.44 lower. The jaw is built at X, so the boss
    /// starts with its mouth shut.
    /// </summary>
    static readonly Vector2 JawShutAndOpen = new(-0.6f, -1.04f);

    /// <summary>The most balls of one release.</summary>
    public int burst = 2;

    /// <summary>The chance that a release is a fireball.</summary>
    public float fireballChance;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        level.RequirePositive(burst, nameof(burst));
        level.RequireShare(fireballChance, nameof(fireballChance));
        // One machine with a pipe is enough to refuse the level; a boss without machines passes.
        level.Require(
            !machines.Exists(machine => machine is KilnPlan { HasPipe: true }),
            nameof(machines),
            "fly out of the boss, so they cannot have pipes");

        var jaw = WorldSprite.Part("chapter02/boss_jaw", 0, JawShutAndOpen.X, -0.02f);
        var flames = Forge.Flames();
        var body = BossFigure.Of(
            EnemyParts.Hitbox(width: 1.9f, height: 1.8f),
            WorldSprite.Part("chapter02/boss_body"),
            EnemyParts.Wings("chapter02/boss_hammer", shoulder: new(1.26f, 0.04f), degrees: new(-16, 26), 0.8f),
            jaw,
            flames.Node.At(0, -0.7f).Scaled(1.6f),
            Forge.Smoke(size: 0.45f).At(-0.82f, 1.55f),
            Forge.Smoke(size: 0.45f).At(0.82f, 1.55f));
        var look = new BossLook(body, Chapter: 2, SparkHue: 28) { StandingHeight = 1.05f, AuraColor = Forge.Ember };
        var boss = Assemble(Drilled(new Arena03Boss(), level), look, level, map);
        boss.nBallOfOneTurn = burst;
        // Derived from the chance, so a level has one number to set: 0 turns fireballs off, and
        // anything above allows them.
        boss.canReleaseFireBall = fireballChance > 0;
        boss.fireballProbability = fireballChance;
        var fireball = new EnemyShot("chapter02/fireball", Forge.Ember) { Radius = 0.24f, TrailSprite = "fx/flame" };
        // Needs the assembled boss, on whose node it sits. Its bulletPrefab is the Build method
        // itself, not a finished shot, so a bullet is made when the mouth calls it.
        boss.mouth = boss.Node.Add(new Arena03BossMouth
        {
            mouth = jaw,
            yRange = JawShutAndOpen,
            releaseFireParticle = flames,
            bulletPrefab = fireball.Build<Arena05Bullet>,
            bulletRoot = EnemyShot.Root(map),
        });
        return boss;
    }
}
