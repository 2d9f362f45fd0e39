namespace Tornelo.Scenes;

/// <summary>Scales a node down while it would be wider than its room.</summary>
sealed class Squeeze(Node target, Func<float> naturalWidth, float room) : Component
{
    protected override void OnLateFrame() => target.Scale = room / MathF.Max(room, naturalWidth());
}
