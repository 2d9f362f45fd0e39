namespace Tornelo.Harness;

/// <summary>One thing that a frame shows on the field, in world units. A ball's number is -1 until it is read.</summary>
public readonly record struct Shape(Look Look, Sprite Sprite, Area Area)
{
    public int Number { get; init; } = -1;
}

/// <summary>
/// Makes out what one frame shows, from its draw list alone: the field's pictures that the interface leaves in view,
/// the numbers on the balls as their digits read, and how much of the Ghost's dial is left.
/// </summary>
public sealed class Picture
{
    /// <summary>Interface that is fainter than this is seen through.</summary>
    const float OpaqueAlpha = 0.6f;

    /// <summary>A picture as large as this share of the screen is a frame or a flash, with the field showing through.</summary>
    const float LargestCover = 0.3f;

    /// <summary>A thing is made out while this share of it still shows.</summary>
    const float LeastShownShare = 0.25f;

    const int SamplesPerSide = 4;

    readonly DrawList list = new();
    readonly List<Area> covers = [];
    readonly List<Area> over = [];
    readonly List<(Area Place, int Digit)> digits = [];
    readonly List<Quad> dial = [];
    Area? ghostIcon;

    public List<Shape> Shapes { get; } = [];

    /// <summary>The share of the Ghost's dial that is left; null while its icon does not show.</summary>
    public float? GhostDial { get; private set; }

    public void Take(Stage stage)
    {
        Shapes.Clear();
        GhostDial = null;
        if (Camera.Main is not { } camera)
            return;
        stage.Draw(list);
        var inFront = list.WorldInFrontQuads;
        ClearInterface();
        ReadInterface(list.Quads[list.WorldQuads..inFront.Start]);
        ReadInterface(list.Quads[inFront.End..]);
        Read(camera, list.Quads[..list.WorldQuads]);
        Read(camera, list.Quads[inFront]);
        ReadNumbers();
    }

    void Read(Camera camera, ReadOnlySpan<Quad> world)
    {
        foreach (ref readonly var quad in world)
        {
            if (quad.Sprite is not { } sprite || Looks.Of(sprite) is not { } look || IsHidden(quad.Place.Bounds))
                continue;
            var area = ToWorld(camera, quad.Place.Bounds);
            if (look == Look.Digit)
                digits.Add((area, Looks.DigitOf(sprite)));
            else
                Shapes.Add(new Shape(look, sprite, area));
        }
    }

    void ClearInterface()
    {
        covers.Clear();
        dial.Clear();
        ghostIcon = null;
    }

    static Area ToWorld(Camera camera, Area screen)
    {
        var a = camera.ScreenToWorld(new(screen.Min.X, Display.Height - screen.Max.Y));
        var b = camera.ScreenToWorld(new(screen.Max.X, Display.Height - screen.Min.Y));
        return new Area(a, b);
    }

    /// <summary>The angle that one blade of a dial's fan sweeps, in turns.</summary>
    static float Sweep(in Quad blade)
    {
        var from = blade.Source.B - blade.Source.A;
        var to = blade.Source.C - blade.Source.A;
        var turn = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) / MathF.Tau;
        return MathF.Abs(turn);
    }

    void ReadInterface(ReadOnlySpan<Quad> quads)
    {
        const float Largest = LargestCover * Display.Width * Display.Height;
        foreach (ref readonly var quad in quads)
        {
            if (quad.Sprite is not { } sprite)
                continue;
            var place = quad.Place.Bounds.Within(quad.Clip);
            var look = Looks.Of(sprite);
            if (look == Look.GhostIcon)
                ghostIcon = place;

            // A dial is drawn as a fan of blades about the middle of its picture.
            if (look == Look.Dial && quad.Source.A == new Vector2(0.5f))
                dial.Add(quad);
            else if (IsCover(quad, place, Largest))
                covers.Add(place);
        }

        if (ghostIcon is not { } icon)
            return;
        var left = 0f;
        foreach (var blade in dial)
            left += icon.Contains(blade.Place.A) ? Sweep(blade) : 0;
        GhostDial = left;
    }

    /// <summary>Whether too little of the thing shows: the rest is behind the interface or off the screen.</summary>
    bool IsHidden(Area screen)
    {
        over.Clear();
        foreach (var cover in covers)
        {
            if (cover.Overlaps(screen))
                over.Add(cover);
        }

        var inside = Display.Bounds.Contains(screen.Min) && Display.Bounds.Contains(screen.Max);
        if (over.Count == 0 && inside)
            return false;
        var shown = 0;
        for (var row = 0; row < SamplesPerSide; row++)
        {
            for (var column = 0; column < SamplesPerSide; column++)
            {
                var point = screen.At(new((column + 0.5f) / SamplesPerSide, (row + 0.5f) / SamplesPerSide));
                shown += Display.Bounds.Contains(point) && !IsCovered(point) ? 1 : 0;
            }
        }

        return shown < LeastShownShare * SamplesPerSide * SamplesPerSide;
    }

    static bool IsCover(in Quad quad, Area place, float largest) =>
        quad.Material == Material.Normal
        && quad.Color.A >= OpaqueAlpha
        && !Looks.IsSeeThrough(quad.Sprite!)
        && place.Size.X > 0
        && place.Size.Y > 0
        && place.Size.X * place.Size.Y < largest;

    bool IsCovered(Vector2 point)
    {
        foreach (var cover in over)
        {
            if (cover.Contains(point))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Gives each ball the number that its digits spell, read from left to right. A digit over two balls belongs to the
    /// one whose middle is nearer.
    /// </summary>
    void ReadNumbers()
    {
        digits.Sort(static (a, b) => a.Place.Centre.X.CompareTo(b.Place.Centre.X));
        foreach (var (place, digit) in digits)
        {
            var (owner, nearest) = (-1, float.PositiveInfinity);
            for (var i = 0; i < Shapes.Count; i++)
            {
                var distance = Vector2.Distance(Shapes[i].Area.Centre, place.Centre);
                if (Shapes[i].Look == Look.Ball && Shapes[i].Area.Contains(place.Centre) && distance < nearest)
                    (owner, nearest) = (i, distance);
            }

            if (owner >= 0)
                Shapes[owner] = Shapes[owner] with { Number = Math.Max(0, Shapes[owner].Number) * 10 + digit };
        }

        digits.Clear();
    }
}
