/*
 * Sets the anchors, positions and content length of the cells in a scroll view from the
 * controller's cell size. SetupAll runs its steps in the order they depend on: the children are
 * listed, then anchors and pivots are pinned, and only then are cells placed, because positions
 * count from the pinned start edge. The steps share listChild, a snapshot that doesn't follow
 * later changes to the content's children.
 */
namespace MirkaUtils.UI;

/// <summary>
/// Lays out the cells of a snapping list, so that each stands at the snap point when the list is on it.
/// </summary>
public sealed class ScrollRectEditorSupport : Component
{
    public Vector2 childPivot = ConstPivot.Center;

    ScrollRectExtend? _scrollRect;
    ScrollRectController? _controller;

    public ScrollRectExtend scrollRect => _scrollRect ??= Node.Require<ScrollRectExtend>();

    public ScrollRectController controller => _controller ??= Node.Require<ScrollRectController>();

    public List<RectNode> listChild { get; private set; } = [];

    public bool IsHorizontal => scrollRect.RunsHorizontally;

    public void SetupAll(bool resetContentPos)
    {
        LoadChildPointer();
        SetupAnchorPivot();
        Reposition(resetContentPos);
    }

    public void SetupFitchChildSize(Vector2 size)
    {
        LoadChildPointer();
        foreach (var child in listChild)
            child.SizeDelta = size;
    }

    public void LoadChildPointer() => listChild = [.. scrollRect.Content.Children.OfType<RectNode>()];

    public void SetupAnchorPivot()
    {
        var start = IsHorizontal ? ConstPivot.Left : ConstPivot.Top;
        Pin(Rect, ConstPivot.Center, ConstPivot.Center);
        scrollRect.Viewport.Pivoted(ConstPivot.TopLeft).Stretched();
        Pin(scrollRect.Content, start, start);
        foreach (var child in listChild)
            Pin(child, start, childPivot);
    }

    /// <summary>
    /// Places the cells as last listed, so call LoadChildPointer first if the children have
    /// changed.
    /// </summary>
    public void Reposition(bool resetContentPos)
    {
        var (content, view, cell) = (scrollRect.Content, scrollRect.Viewport.Size, controller.CellSize);
        if (resetContentPos)
            content.AnchoredPosition = default;
        // A row gets margins that centre its first and last cells: a view of 300 and three cells
        // of 100 give margins of 200, centres at 150, 250 and 350, and a length of 500. A column
        // gets only the remainder: a view of 250 gives 50.
        if (listChild.Count == 0)
            content.Size = view;
        else if (IsHorizontal)
            content.Size = view with { X = LineUp(Vector2.UnitX, cell.X, margins: view.X - cell.X) };
        else
            content.Size = view with { Y = LineUp(-Vector2.UnitY, cell.Y, margins: (view.Y - cell.Y) % cell.Y) };
    }

    static void Pin(RectNode rect, Vector2 anchor, Vector2 pivot) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot);

    /// <returns>The length of the row with its margins, half of which lie before the first cell.</returns>
    float LineUp(Vector2 direction, float cell, float margins)
    {
        for (var i = 0; i < listChild.Count; i++)
            listChild[i].AnchoredPosition = direction * (margins / 2 + (i + 0.5f) * cell);
        return margins + listChild.Count * cell;
    }
}
