using MirkaUtils.UI;

namespace Tornelo.Menu;

/// <summary>Shrinks the cells of a snapping list by their distance from its centre.</summary>
public sealed class ScrollScaleSupporter : Component
{
    const float LeastNearness = 0.1f;

    /// <summary>Within this share of a cell from the centre, a cell has its full size.</summary>
    const float Plateau = 0.05f;

    public ScrollRectController scrollRect = null!;

    /// <summary>The smallest scale, and the scale at the centre.</summary>
    public Vector2 cellScale = new(0.5f, 1);

    /// <summary>Left empty, all children of the list's content.</summary>
    public List<Node> cells = [];

    /// <param name="cellScale">As the field of that name.</param>
    /// <param name="distance">From the centre of the list, in cells.</param>
    public static float ScaleAt(Vector2 cellScale, float distance) =>
        Maths.Lerp(cellScale.X, cellScale.Y, MathF.Sqrt(Math.Clamp(1 - distance + Plateau, LeastNearness, 1)));

    protected override void OnStart()
    {
        if (cells.Count == 0)
            cells.AddRange(scrollRect.mContent.Children);
        foreach (var cell in cells)
            cell.Scale = ScaleAt(cellScale, float.MaxValue);
    }

    // Every cell, and not only those next to the centre: a jump of the list would leave the others at their old size.
    protected override void OnFrame()
    {
        var centre = scrollRect.currentFloatId;
        for (var i = 0; i < cells.Count; i++)
            cells[i].Scale = ScaleAt(cellScale, MathF.Abs(i - centre));
    }
}
