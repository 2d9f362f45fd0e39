/*
 * Builds the island's golden machines on top of MachineSpec: SlammerSpec holds the shared settings
 * and Enchant, while the mimic and the crab each supply a body and a spark hue. Their Build
 * methods put together sprites, wings and hitbox, then return what Enchant makes of them. The
 * look, the slam tell and two of the effects all use that one body node, and each Build makes a
 * new one for its machine.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>A glittering machine of the island, which may throw itself at the cannon.</summary>
public abstract class SlammerSpec : MachineSpec
{
    const float Radius = 0.8f;
    const float StandingHeight = 0.6f;

    public bool slams;

    /// <summary>Seconds between two chances of a slam.</summary>
    public float restSeconds = 2.4f;

    protected BaseBallMachine Enchant(Node body, float sparkHue, LevelContext level, Node parent)
    {
        level.RequirePositive(restSeconds, nameof(restSeconds));
        var look = new MachineLook(body, sparkHue) { Type = BallMachineType.Golden };
        // Built before the machine, which takes the tell in its initializer.
        var tell = SlamTellBuilder.Build(body, parent);
        var machine = Assemble(new Arena07Machine { slamTell = tell }, look, level, parent);
        machine.canAttack = slams;
        machine.idleDuration = restSeconds;
        machine.size = StandingHeight;
        machine.auraCollect = EffectTemplates.Gathering(Radius, Theme.Gold);
        machine.kirakira = Treasure.Glitter(Radius, machine.kiraRange.x);
        // Ten doubloons, with the flash of rays that Shower adds unless told otherwise.
        machine.destroyEffect = Treasure.Shower(coins: 10);
        machine.attackEff = EnemyParts.Lightning(Radius, Theme.Gold);
        machine.attackEff.probability = 0.2f;
        machine.attackEff.TurnOffLighting();
        // The gathering sparks and the lightning go under the body, the glitter and the shower
        // under the machine's node. Moving, scaling or hiding the body therefore carries only the
        // first two along.
        body.Holding(machine.auraCollect.Node, machine.attackEff.Node.At(0, 0, -0.1f));
        machine.Node.Holding(machine.kirakira.Node, machine.destroyEffect.Node);
        return machine;
    }
}

/// <summary>A treasure chest with teeth, on a parrot's wings.</summary>
[Kind("mimic")]
public sealed class MimicSpec : SlammerSpec
{
    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        var lid = WorldSprite.Part("chapter07/mimic_lid", 0, 0.16f, -0.01f)
            .With(new FloatingSin { neoPos = 0.14f, amplitude = 0.2f, f = 1.2f });
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter07/mimic"),
            lid,
            EnemyParts.Wings("chapter07/parrot_wing", shoulder: new(0.56f, -0.2f), degrees: new(-24, 16), 2.4f),
            EnemyParts.Hitbox(width: 1.15f, height: 1.1f).Node);
        return Enchant(body, sparkHue: 45, level, parent);
    }
}

/// <summary>
/// Differs from the mimic only in its body and spark hue: it has no moving lid, its hitbox is lower
/// (0.9 against 1.1) and its claws beat more slowly (1.8 against 2.4).
/// </summary>
[Kind("crab")]
public sealed class CrabSpec : SlammerSpec
{
    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter07/crab"),
            EnemyParts.Wings("chapter07/crab_claw", shoulder: new(0.58f, -0.04f), degrees: new(-22, 14), 1.8f),
            EnemyParts.Hitbox(width: 1.2f, height: 0.9f).Node);
        return Enchant(body, sparkHue: 15, level, parent);
    }
}
