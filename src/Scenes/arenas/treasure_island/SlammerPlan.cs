/*
 * Turns a body made by a subclass into a finished island machine. The subclass's Build calls
 * Enchant, which checks the rest time, builds the slam tell, assembles the machine, copies the
 * settings onto it and hangs the effects on its nodes.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>A glittering machine of the island, which may throw itself at the cannon.</summary>
public abstract class SlammerPlan : MachinePlan
{
    const float Radius = 0.8f;
    const float StandingHeight = 0.6f;

    public bool slams;

    /// <summary>Seconds between two chances of a slam.</summary>
    public float restSeconds = 2.4f;

    protected BaseBallMachine Enchant(Node body, float sparkHue, LevelContext level, Node parent)
    {
        // Runs whether or not slams is set, so the rest time must be positive even for a machine
        // that never slams.
        level.RequirePositive(restSeconds, nameof(restSeconds));
        var look = new MachineLook(body, sparkHue) { Type = BallMachineType.Golden };
        var tell = SlamTellBuilder.Build(body, parent);
        var machine = Assemble(new Arena07Machine { slamTell = tell }, look, level, parent);
        machine.canAttack = slams;
        machine.idleDuration = restSeconds;
        machine.size = StandingHeight;
        machine.auraCollect = EffectTemplates.Gathering(Radius, Theme.Gold);
        // Reads kiraRange from the machine itself, so the glitter can only be made after Assemble.
        machine.kirakira = Treasure.Glitter(Radius, machine.kiraRange.x);
        machine.destroyEffect = Treasure.Shower(coins: 10);
        machine.attackEff = EnemyParts.Lightning(Radius, Theme.Gold);
        machine.attackEff.probability = 0.2f;
        machine.attackEff.TurnOffLighting();
        body.Holding(machine.auraCollect.Node, machine.attackEff.Node.At(0, 0, -0.1f));
        machine.Node.Holding(machine.kirakira.Node, machine.destroyEffect.Node);
        return machine;
    }
}
