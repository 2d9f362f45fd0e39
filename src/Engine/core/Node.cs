using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tornelo.Engine;

/// <summary>An object of a scene: a place in the tree, with components and children.</summary>
public partial class Node : SceneObject
{
    // Life-cycle steps may change the tree, so they walk a snapshot. Nested changes stack theirs on top. Each entry is
    // wrapped, since storing a bare component into an array of an open type checks the store at every add.
    static readonly List<Held> Snapshot = [];

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool dying;

    public Node(string name, params IEnumerable<Node> children)
    {
        Name = name;
        foreach (var child in children)
            AddChild(child);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same lists, for the engine's walks of the whole tree in every frame.</summary>
    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>This node's own switch.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Attached to the stage, and switched on like all its ancestors.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The scene of a root; none for one that survives scene changes.</summary>
    internal string? Scene { get; set; }

    internal bool IsRoot { get; private set; }

    internal Node Root => Parent?.Root ?? this;

    internal override Node Home => this;

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        Refresh();
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Create();
        component.MatchRunning();
        return component;
    }

    /// <summary>Appends a child, which keeps its local place. Under an active node it comes to life at once.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        var position = keepWorldPosition ? Position : default;
        Unlink();
        Parent = parent;
        CountPlaced(1);
        parent.children.Add(this);
        Invalidate();
        if (keepWorldPosition)
            Position = position;
        Refresh();
    }

    /// <summary>Makes this a root of the current scene.</summary>
    public void Attach() => MakeRoot(Stage.Current.Scenes.Current);

    /// <summary>Makes this a root that no scene change destroys.</summary>
    public void KeepAcrossScenes() => MakeRoot(null);

    /// <summary>Puts the node after its siblings, which in the interface is in front of them.</summary>
    public void BringToFront()
    {
        if (Parent?.children.Remove(this) == true)
            Parent.children.Add(this);
    }

    /// <summary>Destroys the node with all below it, at the end of the step.</summary>
    public void Destroy() => Stage.Current.Doomed.Enqueue(this);

    public void DestroyNow()
    {
        if (dying)
            return;
        dying = true;
        Refresh();
        End();
        Unlink();
    }

    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public T? Get<T>()
        where T : class
    {
        // Shared generic code tests a component against an unknown type through the runtime's cast cache; a sealed
        // type is matched by its exact type alone, which is the one question that needs no lookup.
        if (Sealed<T>.Is)
        {
            foreach (var component in CollectionsMarshal.AsSpan(components))
            {
                if (component.GetType() == typeof(T))
                    return Unsafe.As<T>(component);
            }

            return null;
        }

        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}");

    /// <summary>On this node or its nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.Get<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>On this node and below it, in tree order, inactive nodes included.</summary>
    public IEnumerable<T> AllBelow<T>() => Tree().SelectMany(node => node.components).OfType<T>();

    /// <summary>This node and all below it.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void MakeRoot(string? scene)
    {
        Unlink();
        (IsRoot, Scene) = (true, scene);
        Stage.Current.RootList.Add(this);
        Invalidate();
        Refresh();
    }

    void Unlink()
    {
        Parent?.children.Remove(this);
        CountPlaced(-1);
        if (IsRoot)
            Stage.Current.RootList.Remove(this);
        (Parent, IsRoot) = (null, false);
    }

    void Refresh()
    {
        var from = Snapshot.Count;
        Spread();
        var to = Snapshot.Count;
        for (var i = from; i < to; i++)
            Snapshot[i].Component.Create();
        for (var i = from; i < to; i++)
            Snapshot[i].Component.MatchRunning();
        Snapshot.RemoveRange(from, to - from);
    }

    void Spread()
    {
        var active = IsActiveSelf && !dying && (Parent?.IsActive ?? IsRoot);
        if (active == IsActive)
            return;
        IsActive = active;

        // Nothing here changes a node's lists, so they are gone through as they stand.
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (!active)
                component.StopRoutines();
            Snapshot.Add(new(component));
        }

        foreach (var child in CollectionsMarshal.AsSpan(children))
            child.Spread();
    }

    void End()
    {
        dying = true;
        for (var i = 0; i < components.Count; i++)
            components[i].End();
        foreach (var child in children.ToArray())
            child.End();
        IsDestroyed = true;
    }

    readonly record struct Held(Component Component);

    static class Sealed<T>
    {
        public static readonly bool Is = typeof(T).IsSealed;
    }
}
