namespace Tornelo.Desktop;

/// <summary>
/// Finds room for rectangles on a page, each in the free rectangle that it fits most closely. The free rectangles are
/// the largest that lie clear of every placed one, and may overlap one another. A group's rectangles can leave
/// together, and their room is used again.
/// </summary>
sealed class RectPacker(int width, int height)
{
    readonly List<Area> free = [new(0, 0, width, height)];
    readonly List<(string Group, Area Area)> placed = [];

    public bool IsEmpty => placed.Count == 0;

    public bool TryPlace(string group, int itemWidth, int itemHeight, out int x, out int y)
    {
        (x, y) = (0, 0);
        var best = -1;
        var (shortSide, longSide) = (int.MaxValue, int.MaxValue);
        for (var i = 0; i < free.Count; i++)
        {
            var room = free[i];
            if (room.Width < itemWidth || room.Height < itemHeight)
                continue;

            var (across, down) = (room.Width - itemWidth, room.Height - itemHeight);
            var (shorter, longer) = (Math.Min(across, down), Math.Max(across, down));
            if (shorter < shortSide || (shorter == shortSide && longer < longSide))
                (best, shortSide, longSide) = (i, shorter, longer);
        }

        if (best < 0)
            return false;

        var item = new Area(free[best].X, free[best].Y, itemWidth, itemHeight);
        placed.Add((group, item));
        Occupy(item);
        (x, y) = (item.X, item.Y);
        return true;
    }

    public void Release(string group)
    {
        foreach (var (_, area) in placed.Where(item => item.Group == group))
            AddFree(area);
        placed.RemoveAll(item => item.Group == group);
    }

    /// <summary>Cuts the item out of every free rectangle that it overlaps.</summary>
    void Occupy(Area item)
    {
        var cut = new List<Area>();
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var room = free[i];
            if (!room.Overlaps(item))
                continue;

            free.RemoveAt(i);
            if (item.X > room.X)
                cut.Add(room with { Width = item.X - room.X });
            if (item.Right < room.Right)
                cut.Add(room with { X = item.Right, Width = room.Right - item.Right });
            if (item.Y > room.Y)
                cut.Add(room with { Height = item.Y - room.Y });
            if (item.Bottom < room.Bottom)
                cut.Add(room with { Y = item.Bottom, Height = room.Bottom - item.Bottom });
        }

        foreach (var piece in cut)
            AddFree(piece);
    }

    /// <summary>Keeps no free rectangle that lies inside another.</summary>
    void AddFree(Area piece)
    {
        if (free.Exists(room => room.Contains(piece)))
            return;

        free.RemoveAll(piece.Contains);
        free.Add(piece);
    }

    readonly record struct Area(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;

        public int Bottom => Y + Height;

        public bool Overlaps(Area other) =>
            X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

        public bool Contains(Area other) =>
            X <= other.X && Y <= other.Y && other.Right <= Right && other.Bottom <= Bottom;
    }
}
