namespace Tornelo.Desktop;

/// <summary>Finds room for rectangles in rows. A row serves one group, so that a group can leave whole.</summary>
sealed class ShelfPacker(int width, int height)
{
    /// <summary>How much taller than a rectangle a shelf may be before it is better to open another.</summary>
    const float Slack = 1.5f;

    const int HeightStep = 8;

    /// <summary>From top to bottom.</summary>
    readonly List<Shelf> shelves = [];

    public bool IsEmpty => shelves.Count == 0;

    public bool TryPlace(string group, int itemWidth, int itemHeight, out int x, out int y)
    {
        var shelf = itemWidth > width
            ? null
            : Lowest(group, itemWidth, itemHeight, itemHeight * Slack + HeightStep)
                ?? Open(group, itemHeight)
                ?? Lowest(group, itemWidth, itemHeight, height);
        if (shelf == null)
        {
            (x, y) = (0, 0);
            return false;
        }

        (x, y) = (shelf.Filled, shelf.Top);
        shelf.Filled += itemWidth;
        return true;
    }

    public void Release(string group) => shelves.RemoveAll(shelf => shelf.Group == group);

    Shelf? Lowest(string group, int itemWidth, int minHeight, float maxHeight) => shelves
        .Where(shelf => shelf.Group == group && shelf.Filled + itemWidth <= width)
        .Where(shelf => shelf.Height >= minHeight && shelf.Height <= maxHeight)
        .MinBy(shelf => shelf.Height);

    Shelf? Open(string group, int itemHeight)
    {
        var wanted = (itemHeight + HeightStep - 1) / HeightStep * HeightStep;
        var top = 0;
        for (var i = 0; i <= shelves.Count; i++)
        {
            var gap = (i < shelves.Count ? shelves[i].Top : height) - top;
            if (gap >= itemHeight)
            {
                shelves.Insert(i, new Shelf(group, top, Math.Min(wanted, gap)));
                return shelves[i];
            }

            if (i < shelves.Count)
                top = shelves[i].Top + shelves[i].Height;
        }

        return null;
    }

    sealed record Shelf(string Group, int Top, int Height)
    {
        public int Filled { get; set; }
    }
}
