/*
 * Sets up nodes in chained calls, each of which changes the node at once and returns it under its
 * own static type, so a RectNode stays one along the chain. Order matters on an active node, where
 * added components and children come to life before the next call.
 */
namespace Tornelo.Engine;

/// <summary>Lets a builder have the shape of the tree it builds.</summary>
public static class NodeBuilding
{
    public static T With<T>(this T node, params ReadOnlySpan<Component> components)
        where T : Node
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static T With<T, TComponent>(this T node, TComponent component, out TComponent added)
        where T : Node
        where TComponent : Component
    {
        // On an active node OnCreate and OnEnable run before this variable is assigned.
        added = node.Add(component);
        return node;
    }

    public static T Holding<T>(this T node, params IEnumerable<Node> children)
        where T : Node
    {
        // A child is taken from its old parent while the sequence is read, so passing another
        // node's live Children throws.
        foreach (var child in children)
            node.AddChild(child);
        return node;
    }

    /// <summary>The local position; for a rectangle, the offset from its anchors.</summary>
    public static T At<T>(this T node, float x, float y, float z = 0)
        where T : Node
    {
        node.LocalPosition = new(x, y, z);
        if (node is RectNode rect)
            rect.AnchoredPosition = new(x, y);
        return node;
    }

    public static T Scaled<T>(this T node, float scale)
        where T : Node => node.Scaled(scale, scale);

    public static T Scaled<T>(this T node, float x, float y)
        where T : Node
    {
        // Depth keeps scale 1: Scaled(2) gives (2, 2, 1), while setting Scale to 2 gives (2, 2,
        // 2).
        node.LocalScale = new(x, y, 1);
        return node;
    }

    public static T Turned<T>(this T node, float degrees)
        where T : Node
    {
        node.Angle = degrees;
        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Inactive<T>(this T node)
        where T : Node
    {
        // Called before the node is attached, this holds back OnCreate until it is switched on.
        node.SetActive(false);
        return node;
    }

    /// <summary>Hands the node out of the middle of an expression.</summary>
    public static T As<T>(this T node, out T same)
        where T : Node => same = node;
}
