/*
 * Carries vectors between the engine's type and the physics library's, component by component.
 */
using SimVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tornelo.Engine;

static class SimVectors
{
    public static SimVector ToSim(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 FromSim(this SimVector v) => new(v.X, v.Y);
}
