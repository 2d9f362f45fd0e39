/*
 * Builds a flying Arena09Machine whose gate is two sprites, a dark one and a glow, at the same
 * spot on its body. Build checks the settings, takes the body from Look, hangs the gate on it and
 * passes it to Assemble; the sprites, volley settings and bullet pool are set on the machine that
 * comes back. A subclass can override Look alone and keep the gate.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>A flying tower whose gate turns into a portal for each ball.</summary>
[Kind("turret")]
public class TurretPlan : MachinePlan
{
    /// <summary>The chance of a volley as the gate closes.</summary>
    public float fireChance = 0.5f;

    public int bullets = 2;

    /// <summary>The fastest a bullet leaves: to either side, and upward.</summary>
    public Vector2 bulletSpeed = new(1.6f, 3.4f);

    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        level.RequireShare(fireChance, nameof(fireChance));
        level.RequirePositive(bullets, nameof(bullets));
        var dark = WorldSprite.Of("chapter09/door");
        var glow = WorldSprite.Of("chapter09/door_glow");
        // The gate starts unseen: the glow is transparent, and the dark sprite is inactive and
        // shrunk to PortalTrip.Vanished.
        glow.Alpha = 0;
        var look = Look();
        look.Body.Holding(
            dark.Node.At(0, -0.1f, -0.01f).Scaled(PortalTrip.Vanished).Inactive(),
            glow.Node.At(0, -0.1f, -0.02f).With(new SinScale { amplitude = 0.07f, frequency = 2 }));
        var machine = Assemble(new Arena09Machine(), look, level, parent);
        (machine.blackSquare, machine.portEffect) = (dark, glow);
        (machine.fireProbability, machine.nBulletMax, machine.vStartMax) = (fireChance, bullets, bulletSpeed);
        // The pool's root hangs on the parent, so bullets in flight do not follow the machine.
        machine.bulletPool = Magic.Royal.Pool(parent);
        machine.mAudio.releaseBallSE = "portal_release";
        return machine;
    }

    protected virtual MachineLook Look()
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter09/turret"),
            EnemyParts.Wings("chapter09/turret_wing", shoulder: new(0.44f, 0.24f), degrees: new(-20, 14)),
            EnemyParts.Hitbox(width: 1.15f, height: 1.1f).Node);
        return new(body, SparkHue: 250) { BarY = 1.3f, ShieldRadius = 1.2f };
    }
}
