/*
 * Builds the lion contender through the inherited Enter, with its own sprite, shoulder offset and
 * spark hue.
 */
using Tornelo.BattleWorld;

namespace Tornelo.Scenes;

[Kind("lion")]
public sealed class LionPlan : ContenderPlan
{
    public override BaseBallMachine Build(LevelContext level, Node parent) =>
        Enter("chapter05/lion", shoulderX: 0.56f, sparkHue: 45, level, parent);
}
