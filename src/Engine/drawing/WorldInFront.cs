namespace Tornelo.Engine;

/// <summary>
/// Paints the world's nearest layers, from <see cref="fromLayer"/> up, where this node stands in its canvas instead
/// of under every canvas: the interface drawn before it lies under them, the rest over them. One at a time.
/// </summary>
public sealed class WorldInFront : Component
{
    public int fromLayer;

    protected override void OnEnable() => Stage.Current.Painter.InFront = this;

    protected override void OnDisable()
    {
        if (Stage.Current.Painter.InFront == this)
            Stage.Current.Painter.InFront = null;
    }
}
