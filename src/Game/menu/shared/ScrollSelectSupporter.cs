using MirkaUtils.UI;

namespace Tornelo.Menu;

/// <summary>Glides a snapping list to the cell that is clicked.</summary>
public sealed class ScrollSelectSupporter : Component
{
    public ScrollRectController scrollRect = null!;

    /// <summary>Left empty, those on the children of the list's content.</summary>
    public List<ScrollSelectSupporterCell> cells = [];

    protected override void OnStart()
    {
        if (cells.Count == 0)
        {
            cells.AddRange(
                scrollRect.mContent.Children.SelectMany(c => c.Components).OfType<ScrollSelectSupporterCell>());
        }

        foreach (var cell in cells)
            cell.AddSelectListener(cellId => scrollRect.ScrollToCell(cellId, force: false));
    }
}
