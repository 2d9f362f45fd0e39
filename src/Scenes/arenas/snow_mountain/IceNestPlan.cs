/*
 * Builds a nest machine and, when it is built with its company, the chicks that belong to it.
 * BuildWithCompany calls Build for the nest, then each chick's own Build, links the chicks as
 * subMachines and returns them all, the nest first.
 */
using Tornelo.Arenas;
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

/// <summary>A block of ice with chicks frozen into it.</summary>
[Kind("ice_nest")]
public sealed class IceNestPlan : MachinePlan
{
    public required List<ChickPlan> chicks;

    public override BaseBallMachine Build(LevelContext level, Node parent)
    {
        var body = new Node(
            "Body",
            WorldSprite.Part("chapter04/ice_nest"),
            EnemyParts.Wings("chapter04/ice_wing", shoulder: new(0.56f, 0), degrees: new(-18, 12), 1.6f),
            EnemyParts.Hitbox(width: 1.3f, height: 1.25f).Node);
        var look = new MachineLook(body, SparkHue: 190) { BarY = 1.25f, ShieldRadius = 1.2f };
        return Assemble(new Arena04Machine(), look, level, parent);
    }

    protected override List<BaseBallMachine> BuildWithCompany(LevelContext level, Node parent)
    {
        var nest = (Arena04Machine)Build(level, parent);
        // The farthest the nest gets from x = 0 on either side: a sweep from -2 to 3 gives 3.
        var furthest = sweep is null ? MathF.Abs(at.X) : MathF.Max(-sweep.x.X, sweep.x.Y);
        // Takes the chicks as a row centred on the nest, so three of them reach one ChildSpacing
        // past it.
        var outermost = furthest + Arena04Machine.ChildSpacing * (chicks.Count - 1) / 2;
        level.RequireInSky(new(outermost, at.Y), nameof(chicks));
        nest.subMachines =
            level.Each(nameof(chicks), chicks, (chick, place) => (Arena04Machine)chick.Build(place, parent));
        return [nest, .. nest.subMachines];
    }
}
