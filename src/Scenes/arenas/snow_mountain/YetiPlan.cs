/*
 * Builds the yeti: Build checks the settings, puts together body, fists and mouth, lets Assemble
 * make the boss, then sets up its snowballs and its escort. The mouth node is used twice, first as
 * a part of the figure and then as the holder of the component that has the snowball prefab. Stow
 * and the end of Build work together on the escort: Stow makes a machine's node inactive, and
 * Build gathers the machines' parents under one inactive node, which the boss holds as
 * machineRoot.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

/// <summary>The yeti, whose machines come in with it.</summary>
[Kind("yeti")]
public sealed class YetiPlan : BossPlan
{
    /// <summary>A little above where they work, so that they grow into view under the counters.</summary>
    const float EscortWaitY = 0.2f;

    public bool slams;

    /// <summary>The share of its hp below which it spits snowballs; 0 for never.</summary>
    public float freezesBelow = 0.66f;

    /// <summary>The least seconds between two snowballs.</summary>
    public float snowballSeconds = 15;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        level.RequireShare(freezesBelow, nameof(freezesBelow));
        level.RequirePositive(snowballSeconds, nameof(snowballSeconds));

        var mouth = WorldSprite.Part("chapter04/boss_mouth", 0, -0.44f, -0.02f);
        var body = BossFigure.Of(
            EnemyParts.Hitbox(radius: 0.95f),
            WorldSprite.Part("chapter04/boss_body"),
            EnemyParts.Wings("chapter04/boss_fist", shoulder: new(1.3f, -0.24f), degrees: new(-12, 34), 0.9f),
            mouth);
        var look = new BossLook(body, Chapter: 4, SparkHue: 200) { StandingHeight = 1.05f, AuraColor = Theme.Sky };
        var boss = Assemble(new Arena04Boss { canAttack = slams }, look, level, map);
        // A share of 0 leaves canFreeze false, which is how a plan turns the snowballs off; the
        // default 0.66 turns them on.
        boss.canFreeze = freezesBelow > 0;
        boss.ratioHpToFreeze = freezesBelow;
        boss.freezeGenDuration = snowballSeconds;
        boss.mouth = Mouth(mouth, map);

        // This query is lazy: the parents are read only when the Escort node below takes them in,
        // and not at all when there are no machines.
        var mounts = boss.machines.Select(machine => machine.Node.Parent!);
        boss.machines.ForEach(machine => machine.Node.Add(ComingIn.Of(machine)));
        // Moves the parents and not the machines themselves, so each machine keeps its place
        // within its own parent.
        if (machines.Count > 0)
            boss.machineRoot = map.Node.AddChild(new Node("Escort", mounts).At(0, EscortWaitY).Inactive());
        return boss;
    }

    protected override void Stow(BaseBallMachine machine) => machine.Node.Inactive();

    static Arena04BossMouth Mouth(Node node, WorldMapController map)
    {
        var snowball = new EnemyShot("chapter04/snowball", Theme.Sky)
        {
            Radius = 0.3f,
            Spin = 900,
            TrailSprite = "fx/snowflake",
        };
        return node.Add(new Arena04BossMouth
        {
            mouth = node,
            sineScale = node.Add(new SinScale { amplitude = 0.05f, balanceValue = 0.92f }),
            attackScale = 1.35f,
            bulletPrefab = snowball.Build<Arena04SnowBall>,
            bulletRoot = EnemyShot.Root(map),
        });
    }
}
