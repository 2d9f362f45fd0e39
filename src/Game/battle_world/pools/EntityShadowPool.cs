/*
 * Hands out the first switched-off shadow, or a new one under this node.
 */
namespace Tornelo.BattleWorld;

public sealed class EntityShadowPool : Component
{
    public required Func<EntityShadow> prefab;

    readonly List<EntityShadow> shadows = [];

    public EntityShadow GenShadow() => shadows.Take(prefab, Node);
}
