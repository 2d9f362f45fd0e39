namespace Tornelo.Desktop;

/// <summary>
/// Finds room for rectangles on a page, each in the free rectangle that it fits most closely. The free rectangles are
/// the largest that lie clear of every placed one, and may overlap one another. What leaves is free at once, and when
/// a rectangle then finds no room, the free rectangles are found anew, so that free neighbours join. A group's
/// rectangles can leave together, and a tenant's leave alone once it is idle, to make room.
/// </summary>
sealed class RectPacker(int width, int height)
{
    readonly List<Area> free = [new(0, 0, width, height)];
    readonly List<Item> placed = [];

    /// <summary>Kept between calls, since every placement cuts pieces.</summary>
    readonly List<Area> cut = [];

    /// <summary>Whether the free rectangles are the largest there are, and not also pieces of what left.</summary>
    bool isJoined = true;

    public bool IsEmpty => placed.Count == 0;

    public bool TryPlace(string group, int itemWidth, int itemHeight, out int x, out int y, ITenant? tenant = null)
    {
        if (TryFit(group, itemWidth, itemHeight, out x, out y, tenant))
            return true;

        if (isJoined)
            return false;

        // Finding the free rectangles anew takes milliseconds on a full page, so it waits until it is needed.
        Join();
        return TryFit(group, itemWidth, itemHeight, out x, out y, tenant);
    }

    bool TryFit(string group, int itemWidth, int itemHeight, out int x, out int y, ITenant? tenant)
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
        placed.Add(new(group, item, tenant));
        Occupy(free, item);
        (x, y) = (item.X, item.Y);
        return true;
    }

    public void Release(string group)
    {
        foreach (var item in placed.Where(item => item.Group == group))
            Vacate(item.Area);
        placed.RemoveAll(item => item.Group == group);
    }

    /// <summary>Sends every tenant away where all of them are idle and nothing else is placed, leaving the page empty.</summary>
    /// <param name="idleBefore">The frame before which every tenant must last have been drawn.</param>
    public bool TryVacate(long idleBefore)
    {
        if (placed.Count == 0)
            return false;

        foreach (var item in placed)
        {
            if (item.Tenant is not { } tenant || tenant.LastDrawn >= idleBefore)
                return false;
        }

        foreach (var item in placed)
        {
            Vacate(item.Area);
            item.Tenant!.Leave();
        }

        placed.Clear();
        return true;
    }

    /// <summary>
    /// Sends idle tenants away, those drawn longest ago and then as few pixels of them as will do, until a rectangle of
    /// the size fits. Sends none away where even all of them together would leave no room for it.
    /// </summary>
    /// <param name="idleBefore">The frame before which a tenant must last have been drawn to leave.</param>
    public bool TryMakeRoom(int itemWidth, int itemHeight, long idleBefore)
    {
        if (itemWidth > width || itemHeight > height)
            return false;

        if (!isJoined)
            Join();

        var staying = placed.FindAll(item => item.Tenant is not { } tenant || tenant.LastDrawn >= idleBefore);
        var stayingPixels = staying.Sum(item => (long)item.Area.Width * item.Area.Height);
        if (staying.Count == placed.Count || (long)width * height - stayingPixels < (long)itemWidth * itemHeight)
            return false;

        var room = new List<Area>();
        FindFree(room, staying);
        var leaving = placed.FindAll(item => item.Tenant is { } tenant && tenant.LastDrawn < idleBefore);
        Area? best = null;
        var (latest, fewest) = (long.MaxValue, long.MaxValue);
        foreach (var space in room)
        {
            if (space.Width < itemWidth || space.Height < itemHeight)
                continue;

            // Every corner of the free rectangle, since the tenants in the way differ from one to the next.
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[
                         (space.X, space.Y), (space.Right - itemWidth, space.Y),
                         (space.X, space.Bottom - itemHeight), (space.Right - itemWidth, space.Bottom - itemHeight)])
            {
                var spot = new Area(x, y, itemWidth, itemHeight);
                var (drawn, pixels) = (long.MinValue, 0L);
                foreach (var item in leaving)
                {
                    if (item.Area.Overlaps(spot))
                    {
                        drawn = Math.Max(drawn, item.Tenant!.LastDrawn);
                        pixels += (long)item.Area.Width * item.Area.Height;
                    }
                }

                if (drawn < latest || (drawn == latest && pixels < fewest))
                    (best, latest, fewest) = (spot, drawn, pixels);
            }
        }

        if (best is not { } chosen)
            return false;

        foreach (var item in leaving.Where(item => item.Area.Overlaps(chosen)))
        {
            placed.Remove(item);
            Vacate(item.Area);
            item.Tenant!.Leave();
        }

        // Clear of everything that stays, so the next placement finds it without joining every piece.
        AddFree(free, chosen);
        return true;
    }

    void Vacate(Area area)
    {
        AddFree(free, area);
        isJoined = false;
    }

    void Join()
    {
        FindFree(free, placed);
        isJoined = true;
    }

    /// <summary>The largest rectangles clear of the items, which joins every free neighbour.</summary>
    void FindFree(List<Area> rooms, List<Item> items)
    {
        rooms.Clear();
        rooms.Add(new(0, 0, width, height));
        foreach (var item in items)
            Occupy(rooms, item.Area);
    }

    /// <summary>Cuts the item out of every free rectangle that it overlaps.</summary>
    void Occupy(List<Area> rooms, Area item)
    {
        cut.Clear();
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            var room = rooms[i];
            if (!room.Overlaps(item))
                continue;

            rooms.RemoveAt(i);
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
            AddFree(rooms, piece);
    }

    /// <summary>Keeps no free rectangle that lies inside another.</summary>
    static void AddFree(List<Area> rooms, Area piece)
    {
        var kept = 0;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (room.Contains(piece))
                return;

            if (!piece.Contains(room))
                rooms[kept++] = room;
        }

        rooms.RemoveRange(kept, rooms.Count - kept);
        rooms.Add(piece);
    }

    readonly record struct Item(string Group, Area Area, ITenant? Tenant);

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

/// <summary>What a page holds that may leave it to make room, to be put back when it is wanted again.</summary>
interface ITenant
{
    /// <summary>The last frame that drew it, or that it was placed in.</summary>
    long LastDrawn { get; }

    /// <summary>Its place is taken at once: nothing may draw from it afterwards.</summary>
    void Leave();
}
