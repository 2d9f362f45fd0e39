namespace Tornelo.Engine;

/// <summary>Lets physics move a node, along with the one collider on that same node. It never turns the node.</summary>
public sealed class Body : Component
{
    /// <summary>A kinematic body keeps its velocity: it has no weight and nothing stops it.</summary>
    public bool IsKinematic { get; set; }

    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of speed lost in a second.</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Lets the physics library stop simulating the body once it has lain still for half a second. It wakes when it is
    /// given a speed, moved, switched on again or struck by a moving body, and a trigger still finds it; so this suits
    /// what only falls and then waits, such as loot on the ground.
    /// </summary>
    public bool MaySleep { get; init; }
}
