namespace Tornelo.Engine;

/// <summary>
/// The root of a piece of interface, on a rectangle that it fits to the screen. A canvas inside another only lifts
/// its part of the tree to another order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>A higher order is in front; of equal ones, the one enabled last.</summary>
    public int Order { get; init; }

    protected override void OnCreate()
    {
        if (Node.Parent?.GetAbove<Canvas>() is not null)
            return;
        Rect.Size = Display.Size / Node.Scale;
        Node.XY = Display.Size / 2;
    }

    protected override void OnEnable()
    {
        var canvases = Stage.Current.Painter.Canvases;
        canvases.Insert(canvases.FindLastIndex(canvas => canvas.Order <= Order) + 1, this);
    }

    protected override void OnDisable() => Stage.Current.Painter.Canvases.Remove(this);
}
