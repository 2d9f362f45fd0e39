namespace Tornelo.Scenes;

/// <summary>Scales a node down while it would be wider than its room.</summary>
public sealed class Squeeze(Node target, Func<float> naturalWidth, float room) : Component
{
    /// <summary>The share of its natural width that the node is drawn at.</summary>
    public float Scale => room / MathF.Max(room, naturalWidth());

    protected override void OnLateFrame() => target.Scale = Scale;
}
