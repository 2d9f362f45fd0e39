/*
 * Builds the plain flyer. Its type alone picks the sprites, the spark hue and the look's Type,
 * while all metals share one hitbox and one wing beat.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The plain winged machine, in five metals.</summary>
[Kind("flyer")]
public sealed class FlyerPlan : MachinePlan
{
    public BallMachineType type;

    public override BaseBallMachine Build(LevelContext level, Node parent) =>
        Assemble(new BaseBallMachine(), Look(type), level, parent);

    static MachineLook Look(BallMachineType type)
    {
        // The sprite names come from the enum's names: Golden asks for machine_golden and
        // machine_golden_wing, so renaming a member changes which art is looked up.
        var art = $"chapter01/machine_{type.ToString().ToLowerInvariant()}";
        var body = new Node(
            "Body",
            WorldSprite.Part(art),
            EnemyParts.Wings($"{art}_wing", shoulder: new(0.52f, 0.02f), degrees: new(-24, 16), beatsPerSecond: 2.4f),
            EnemyParts.Hitbox(width: 1.25f, height: 1.1f).Node);
        // A type without an arm of its own gets 28.
        var sparkHue = type switch
        {
            BallMachineType.Iron => 225,
            BallMachineType.Silver => 195,
            BallMachineType.Golden => 50,
            _ => 28,
        };
        return new(body, sparkHue) { Type = type };
    }
}
