using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>The king of the bats. His "sweep" is the flight of his clones.</summary>
[Kind("bat_king")]
public sealed class BatKingPlan : BossPlan
{
    public bool slams;

    /// <summary>The most balls of one merge.</summary>
    public int burst = 1;

    /// <summary>A coin decides which way his clones leave.</summary>
    public bool erratic;

    public override BaseBoss Build(LevelContext level, WorldMapController map)
    {
        level.RequirePositive(burst, nameof(burst));
        level.Require(
            machines.TrueForAll(machine => machine is BatPlan { children: [] }),
            nameof(machines),
            "must be bats without children");

        var realForm = BossFigure.Of(
            EnemyParts.Hitbox(width: 1.8f, height: 2),
            WorldSprite.Part("chapter03/boss_body"),
            EnemyParts.Wings("chapter03/boss_wing", shoulder: new(0.66f, -0.14f), degrees: new(-20, 14), 1.3f));
        var look = new BossLook(new Node("Forms", realForm), Chapter: 3, SparkHue: 300) { AuraColor = Theme.Red };
        var boss = Assemble(new Arena02Boss01 { canAttack = slams, maxBallGen = burst }, look, level, map);
        boss.body = Phantoms.Haunt(realForm, sweep, royal: true);
        boss.body.keepCloneDirect = !erratic;

        // The boss's own node stays in the middle; all that belongs to him goes where his body is.
        boss.attackRoot = realForm;
        boss.hitScale!.targetScale = realForm;
        realForm.Holding(boss.ballGenPos, boss.auraCollect!.Node);
        return boss;
    }

    protected override void Stow(BaseBallMachine machine) => BatPlan.Hide((Arena02Machine)machine);
}
