/*
 * Builds the legionary contender by passing its sprite, shoulder offset and spark hue to the
 * inherited Enter.
 */
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

[Kind("legionary")]
public sealed class LegionaryPlan : ContenderPlan
{
    public override BaseBallMachine Build(LevelContext level, Node parent) =>
        Enter("chapter05/legionary", shoulderX: 0.48f, sparkHue: 215, level, parent);
}
