using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The pumpkin-headed reaper, who shakes wisps out of his lantern.</summary>
[Kind("reaper")]
public sealed class ReaperPlan : BossPlan
{
    public bool slams;
    public float idleSeconds = 1.5f;
    public float teleportChance = 0.6f;

    /// <summary>The shield's hp as a share of the hardness. Its bar starts full only at 1.</summary>
    public float shield;

    /// <summary>The share of his hp and shield together below which he fires; at 0 he has no gun.</summary>
    public float firesBelow;

    /// <summary>The share of his hp below which he calls his machines.</summary>
    public float callsBelow = 0.75f;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        level.Require(map is Arena08WorldMap, "kind", "the reaper needs a map with portals");
        level.Require(machines.TrueForAll(kind => kind is GhostPlan), nameof(machines), "he calls only ghosts");
        level.RequirePositive(idleSeconds, nameof(idleSeconds));
        level.RequireShare(teleportChance, nameof(teleportChance));
        level.RequireShare(shield, nameof(shield));
        level.RequireShare(firesBelow, nameof(firesBelow));
        level.RequireShare(callsBelow, nameof(callsBelow));

        var charge = EffectTemplates.Gathering(0.6f, PortalBuilder.Spectral);
        charge.Loop = true;
        var boss = Assemble(new Arena08Boss(), Look(charge.Node), level, map);
        boss.map = (Arena08WorldMap)map;
        (boss.canAttack, boss.idleDuration, boss.probabilityTeleport) = (slams, idleSeconds, teleportChance);
        (boss.canGenMachine, boss.hpWarningRatio) = (machines.Count > 0, callsBelow);
        boss.genBallTurnDuration = 3.5f;
        // His portals reach farther out than any other boss goes, so his bubble is a little smaller.
        boss.shield.Fit(boss, shield, "chapter08/boss_shield", PortalBuilder.Spectral, shrink: 0.2f);
        boss.thresholdHpFire = firesBelow * (boss.hp + boss.shield.extraHp);
        if (firesBelow > 0)
            boss.gun = boss.Node.Add(Lantern(charge, map));

        // His carrier takes him from portal to portal. Only the end of that entrance starts the battle, so the
        // height that would start it is one he never reaches.
        boss.Node.At(0, 0).Parent!.Y = boss.waitPosition.Y;
        boss.appearPosition.Y = 0;
        return boss;
    }

    // He comes in through a portal.
    protected override bool GrowsIn => false;

    // His ghosts wait where they will stand; their portals fly out to them.
    protected override void Stow(BaseBallMachine machine) { }

    static Arena07Gun Lantern(Particles charge, WorldMapController map) => new()
    {
        bulletPos = charge,
        vStartMax = new(1.8f, 3),
        bulletPrefab = new EnemyShot("chapter08/wisp", PortalBuilder.Spectral).Build<Arena05Bullet>,
        bulletRoot = EnemyShot.Root(map),
    };

    static BossLook Look(Node muzzle)
    {
        var body = BossFigure.Of(
            EnemyParts.Hitbox(radius: 0.9f),
            WorldSprite.Part("chapter08/boss_body"),
            Swaying("chapter08/boss_cloak", new(0, -0.5f, 0.04f), degrees: 6),
            Swaying("chapter08/boss_scythe", new(0.5f, -0.7f, 0.02f), degrees: 9).Scaled(0.8f),
            Swaying("chapter08/boss_lantern", new(-0.72f, -0.7f, 0.02f), degrees: 12).Scaled(0.9f)
                .Holding(muzzle.At(-0.68f, -0.72f)));
        return new(body, Chapter: 8, SparkHue: 28) { StandingHeight = 1.3f, AuraColor = PortalBuilder.Spectral };
    }

    static Node Swaying(Sprite sprite, Vector3 at, float degrees) =>
        WorldSprite.Part(sprite, at.X, at.Y, at.Z).With(new BlinkRot { rangeRot = new(-degrees, degrees) });
}
