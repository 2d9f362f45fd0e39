namespace Tornelo.Engine;

/// <summary>A scene on its way in or out.</summary>
public sealed class SceneLoad
{
    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : 0.9f;
}
