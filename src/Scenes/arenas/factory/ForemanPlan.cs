/*
 * Builds the Arena06Boss with its shield and its gun. Build makes the body with three empty nodes
 * as muzzles, lets Drilled copy the slam and calling settings, and assembles the boss. The shield
 * and the gun come after that, since both are attached to the assembled boss.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The factory's foreman: a screen on claws, with three barrels of red-hot nuts.</summary>
[Kind("foreman")]
public sealed class ForemanPlan : ShieldedBossPlan
{
    /// <summary>The most balls of one release.</summary>
    public int burst = 2;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        level.RequirePositive(burst, nameof(burst));

        // The muzzles sit inside the scaled figure, so the left one ends up at about (-1.32, 0.89)
        // from the body, 0.85 of the numbers given here. The hitbox is not scaled.
        var body = BossFigure.Of(
            EnemyParts.Hitbox(width: 1.8f, height: 1.7f),
            WorldSprite.Part("chapter06/boss_body"),
            EnemyParts.Wings("chapter06/boss_claw", shoulder: new(1.24f, -0.3f), degrees: new(-14, 28), 1.1f),
            Cog(side: -1),
            Cog(side: 1),
            new Node("Left barrel").At(-1.55f, 1.05f).As(out var left),
            new Node("Right barrel").At(1.55f, 1.05f).As(out var right),
            new Node("Centre barrel").At(0, -1.45f).As(out var centre));
        var look = new BossLook(body, Chapter: 6, SparkHue: 110) { StandingHeight = 1.1f };
        var boss = Assemble(Drilled(new Arena06Boss { nBallOfOneTurn = burst }, level), look, level, map);
        // The shield's hp and the firing threshold are worked out from boss.hp here, so a later
        // change to hp would leave both stale.
        AddShield(boss, "chapter06/boss_shield", Theme.Green, level);
        boss.gun = boss.Node.Add(new Arena06Gun
        {
            leftPoint = left,
            rightPoint = right,
            centerPoint = centre,
            bulletSpeed = 2.4f,
            leftDirect = new(-1, 4),
            rightDirect = new(1, 4),
            bulletPrefab = new EnemyShot("chapter06/hot_nut", Forge.Ember) { Spin = 2000 }.Build<Arena05Bullet>,
            bulletRoot = EnemyShot.Root(map),
        });
        return boss;
    }

    /// <summary>
    /// The side sets both the place and the sign of the turn, so the two cogs spin in opposite
    /// directions.
    /// </summary>
    static Node Cog(int side) =>
        WorldSprite.Part("chapter06/boss_cog", side * 0.76f, 0.88f, 0.03f).With(new AutoRotate { vRot = side * 600 });
}
