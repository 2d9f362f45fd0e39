namespace Tornelo.Engine;

/// <summary>Fades and locks everything below its node. A disabled group has no effect.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything in the group.</summary>
    public bool CatchesPointer { get; set; } = true;

    internal static bool Allows(Node? node) =>
        node is null || (node.Get<Group>() is not { Enabled: true, Interactable: false } && Allows(node.Parent));
}
