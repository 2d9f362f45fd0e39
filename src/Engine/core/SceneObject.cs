using System.Diagnostics.CodeAnalysis;

namespace Tornelo.Engine;

/// <summary>A node or a component: something that can be destroyed, and that tweens can belong to.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>The node that this is, or is on.</summary>
    internal abstract Node Home { get; }
}

public static class SceneObjectExtensions
{
    /// <summary>False for nothing and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };
}
