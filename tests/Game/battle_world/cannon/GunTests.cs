/*
 * Tests the gun's rate of fire, the spread and reuse of bullets, their look for each cannon and
 * their fading at the top of the screen. Each test runs a CannonRig with its own rate and either
 * holds fire or sends a single volley. Results are read from the damage noted by Dummy enemies and
 * from the bullets found on the stage. Bullets are reused, so some tests run long enough to meet
 * the same ones a second time.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Tests;

public class GunTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(10, 1)]
    [InlineData(40, 1)]
    [InlineData(68, 1)]
    [InlineData(40, 0.5f)]
    public void The_gun_delivers_its_rate_and_every_bullet_lands_once(int bps, float worldRatio)
    {
        using var rig = new CannonRig(bps, damage: 2.5f);
        rig.Cannon.SetupEnviroment(new WorldEnvironment { bpsRatio = worldRatio });
        var target = rig.AddDummy(0, 6, width: 5);
        rig.Fire();
        rig.Game.Wait(1);
        // The first second covers the flight to the target, so its hits are dropped and the count
        // starts with a steady stream.
        target.Damage.Clear();
        rig.Game.Wait(10);

        // The margin is 1.5 percent and one bullet each way. A rate of 40 at a ratio of 0.5 should
        // land 200 in 10 seconds, so 196 to 204 pass.
        Assert.InRange(target.Damage.Count, 9.85f * bps * worldRatio - 1, 10.15f * bps * worldRatio + 1);
        Assert.All(target.Damage, damage => Assert.Equal(2.5f, damage));
        // The gun has fired for 11 seconds by now. The sound may play at most once per run of the
        // shot animation, however many bullets leave.
        Assert.InRange(rig.Game.Sound.TimesPlayed("shot_0"), 30, 11 / rig.Gun.m_animation.duration);
    }

    [Fact]
    public void A_volley_leaves_at_once_and_fans_out_at_one_height_even_with_reused_bullets()
    {
        using var rig = new CannonRig(bps: 40);
        rig.Grant(ItemType.I_24_MultiDirect);
        rig.FireOneVolley();
        rig.Game.Wait(0.4f);
        var slanted = CannonRig.Bullets.Where(bullet => bullet.Node.Angle != 0).ToList();
        // Straight up is 90 degrees, so the outer bullets lean 25 degrees to either side.
        Assert.Equal([65, 115], slanted.Select(bullet => MathF.Round(bullet.m_Rigidbody2D.Velocity.Degrees())));
        var height = CannonRig.Bullets.Except(slanted).First().Node.Y;

        // In 11 seconds the bullets leave the stage and the item runs out, so the next volley has
        // only its four straight columns, 0.2 apart. Reaching the earlier height shows that reused
        // bullets start afresh.
        rig.Game.Wait(11);
        Assert.Empty(CannonRig.Bullets);
        rig.FireOneVolley();
        rig.Game.Wait(0.4f);
        Assert.Equal([-0.3f, -0.1f, 0.1f, 0.3f], CannonRig.Bullets.Select(bullet => MathF.Round(bullet.Node.X, 2)));
        Assert.All(CannonRig.Bullets, bullet => Assert.Equal(height, bullet.Node.Y, 0.01f));
    }

    [Fact]
    public void A_bullet_flies_on_through_an_enemy_that_refuses_the_hit()
    {
        using var rig = new CannonRig(bps: 6);
        rig.AddDummy(0, 3).TakesHits = false;
        // Both enemies stand on the same spot, so the single bullet touches them together; a sum
        // of 1 shows that it is spent on one of them.
        var (first, second) = (rig.AddDummy(0, 5), rig.AddDummy(0, 5));
        rig.FireOneVolley();
        rig.Game.Wait(1);
        Assert.Equal(1, first.Damage.Count + second.Damage.Count);
    }

    [Theory]
    [InlineData(CannonType.Normal, 9, "cannons/normal_bullet", false)]
    [InlineData(CannonType.Bronze, 3, "cannons/bronze_bullet", false)]
    [InlineData(CannonType.Bronze, 4, "cannons/bronze_bullet_upgrade", false)]
    [InlineData(CannonType.Silver, 3, "cannons/silver_bullet", false)]
    [InlineData(CannonType.Golden, 4, "cannons/golden_bullet_upgrade", true)]
    [InlineData(CannonType.Royale, 4, "cannons/royale_bullet", true)]
    public void Each_cannon_fires_its_own_bullets_and_shows_its_upgrades(
        CannonType type, float damage, string bullet, bool crackles)
    {
        using var rig = new CannonRig(chapter: 9);
        DataManager.SetUsingCannonData((int)type);
        // The cannon type must be chosen before loading, and the ranges and power are set on the
        // gun that was loaded. Bronze shows where its upgrade begins: damage 3 keeps the plain
        // bullet and 4 brings the upgraded one.
        rig.Cannon.LoadCannon();
        rig.Cannon.SetupAuraRangePowerSpeed(new(2, 4), new(50, 60));
        rig.Cannon.SetupBasePower(6, damage);
        rig.FireOneVolley();

        // Loading has to replace the earlier gun instead of adding a second one.
        Assert.Single(Stage.FindAll<CannonBaseGunController>());
        Assert.Equal(bullet, Assert.Single(CannonRig.Bullets).m_spriteRenderer.Sprite!.Id);
        Assert.Equal(crackles, rig.Game.Shows<LightingEffActor>());
    }

    [Fact]
    public void Bullets_are_gone_before_the_counters_and_come_back_whole_when_reused()
    {
        using var rig = new CannonRig(bps: 20);
        // Size is half the height of the view, so this is its upper edge; the Height noted below
        // is the distance down from it.
        var top = Camera.Main!.Node.Y + Camera.Main.Size;
        rig.Fire();
        var seen = new List<(float Height, float Alpha)>();
        // Sampling each step for 3 seconds catches bullets at many heights, including reused ones,
        // which must not keep the alpha of their last flight.
        for (var step = 0; step < 3 * Clock.StepsPerSecond; step++)
        {
            rig.Game.Step();
            seen.AddRange(CannonRig.Bullets.Where(bullet => bullet.Node.IsActive)
                .Select(bullet => (top - bullet.Node.Y, bullet.m_spriteRenderer.Alpha)));
        }

        // Under the band of the counters and the score, 1.4 units deep, nothing shows; far below it all of it does.
        Assert.Contains(seen, bullet => bullet.Height < 1.4f);
        // Assert.All passes on an empty selection, so the check above that some bullet got this
        // high is needed.
        Assert.All(seen.Where(bullet => bullet.Height < 1.4f), bullet => Assert.Equal(0, bullet.Alpha));
        // Between 1.4 and 2.1 a bullet may be partly faded, so that stretch is left unchecked.
        Assert.All(seen.Where(bullet => bullet.Height > 2.1f), bullet => Assert.Equal(1, bullet.Alpha));
    }
}
