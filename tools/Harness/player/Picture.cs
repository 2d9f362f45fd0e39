namespace Tornelo.Harness;

/// <summary>One thing that a frame shows on the field, in world units. A ball's number is -1 until it is read.</summary>
public readonly record struct Shape(Look Look, Sprite Sprite, Area Area)
{
    public int Number { get; init; } = -1;
}

/// <summary>
/// Makes out what one frame shows, from its draw list alone: the field's pictures that a person would notice and
/// that nothing opaque hides, the numbers on the balls as their digits read, and how much of the Ghost's dial is
/// left. Where the screen lies over the field is judged while the picture stands still, so a shake moves all it sees.
/// </summary>
public sealed class Picture
{
    /// <summary>Anything fainter than this is seen through.</summary>
    const float OpaqueAlpha = 0.6f;

    /// <summary>A picture on the field fainter than this goes unnoticed.</summary>
    const float LeastSeenAlpha = 0.25f;

    /// <summary>A picture on the field smaller than this, in screen pixels across, goes unnoticed.</summary>
    const float LeastSeenPixels = 6;

    /// <summary>What shows of an opaque picture that hides what lies behind it: its corners are often clear.</summary>
    const float SolidShare = 0.7f;

    /// <summary>The field's backdrop stands still this long before the screen's place over the field is trusted.</summary>
    const int SteadyFrames = 6;

    /// <summary>A picture as large as this share of the screen is a frame or a flash, with the field showing through.</summary>
    const float LargestCover = 0.3f;

    /// <summary>A thing is made out while this share of it still shows.</summary>
    const float LeastShownShare = 0.25f;

    const int SamplesPerSide = 4;

    readonly DrawList list = new();
    readonly List<Area> covers = [];
    readonly List<(int Index, Area Place)> fieldCovers = [];
    readonly List<Area> over = [];
    readonly List<(Area Place, int Digit)> digits = [];
    readonly List<Quad> dial = [];
    Area? ghostIcon;
    Vector2? backdrop;
    int steady;

    /// <summary>Where the middle of the screen lies on the field, and half the screen's height, in world units.</summary>
    (Vector2 Centre, float HalfHeight, Vector2 Backdrop)? frame;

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
        var field = list.Quads[..list.WorldQuads];
        // The balls' numbers and the cannon's marks are brought in over the banners, between two parts of the display.
        var inFront = list.WorldInFrontQuads;
        ClearInterface();
        ReadInterface(list.Quads[list.WorldQuads..inFront.Start]);
        ReadInterface(list.Quads[inFront.End..]);
        ReadFieldCovers(field);
        Settle(camera, field);
        Read(field, inOrder: true);
        Read(list.Quads[inFront], inOrder: false);
        ReadNumbers();
    }

    /// <param name="inOrder">Whether the quads are the field's, whose opaque pictures hide what was drawn before.</param>
    void Read(ReadOnlySpan<Quad> quads, bool inOrder)
    {
        for (var index = 0; index < quads.Length; index++)
        {
            ref readonly var quad = ref quads[index];
            if (quad.Sprite is not { } sprite || Looks.Of(sprite) is not { } look)
                continue;
            var bounds = quad.Place.Bounds;
            // Digits lie on their balls, and a player keeps track of its own cannon wherever something passes over it.
            var isDigit = look == Look.Digit;
            var isOwn = look is Look.Carriage or Look.CannonPart or Look.Bubble;
            if (!isDigit && !IsNoticed(quad) || IsHidden(bounds, isDigit || isOwn || !inOrder ? int.MaxValue : index))
                continue;
            var area = ToWorld(bounds);
            if (isDigit)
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

    /// <summary>From screen pixels, y up, to the field as the player takes the screen to lie over it.</summary>
    public Vector2 ToWorld(Vector2 screen)
    {
        var (centre, halfHeight, _) = frame ?? default;
        return (screen - Display.Size / 2) * (halfHeight * 2 / Display.Height) + centre;
    }

    /// <summary>From the field to screen pixels, y up, as the player takes the screen to lie over it.</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var (centre, halfHeight, _) = frame ?? default;
        return (world - centre) * (Display.Height / (halfHeight * 2)) + Display.Size / 2;
    }

    static bool IsNoticed(in Quad quad)
    {

        var size = quad.Place.Bounds.Size;
        return OpacityOf(quad) >= LeastSeenAlpha && MathF.Sqrt(MathF.Abs(size.X * size.Y)) >= LeastSeenPixels;
    }

    /// <summary>The hue material is opaque and reads its turn from the colour's alpha.</summary>
    static float OpacityOf(in Quad quad) => quad.Material == Material.Hue ? 1 : quad.Color.A;

    Area ToWorld(Area screen)
    {
        var a = ToWorld(new Vector2(screen.Min.X, Display.Height - screen.Max.Y));
        var b = ToWorld(new Vector2(screen.Max.X, Display.Height - screen.Min.Y));
        return new Area(a, b);
    }

    /// <summary>
    /// Takes the screen's place over the field anew once the backdrop has stood still in a new place: the view has
    /// moved on, as it does when a battle begins. A shake never stands still, so what it moves seems to move.
    /// </summary>
    void Settle(Camera camera, ReadOnlySpan<Quad> field)
    {
        Vector2? seen = null;
        foreach (ref readonly var quad in field)
        {
            if (quad.Sprite is { } sprite && sprite.Id.EndsWith("/background"))
            {
                seen = quad.Place.Bounds.Min;
                break;
            }
        }

        steady = seen is { } now && backdrop is { } last && Vector2.Distance(now, last) < 0.5f ? steady + 1 : 0;
        backdrop = seen;
        var moved = frame is not { } known || seen is not { } place || Vector2.Distance(place, known.Backdrop) >= 0.5f;
        if (frame is null || moved && steady >= SteadyFrames)
            frame = (camera.Node.XY, camera.Size, seen ?? default);
    }

    /// <summary>The opaque pictures on the field that hide whatever was drawn before them.</summary>
    void ReadFieldCovers(ReadOnlySpan<Quad> field)
    {
        fieldCovers.Clear();
        for (var index = 0; index < field.Length; index++)
        {
            ref readonly var quad = ref field[index];
            // Effects come and go over what they mark, and a player looks through them.
            if (quad.Sprite is not { } sprite || Looks.Of(sprite) is Look.Digit || sprite.Id.EndsWith("/background")
                || sprite.Folder == "fx")
            {
                continue;
            }

            var place = quad.Place.Bounds;
            if (quad.Material != Material.Additive && OpacityOf(quad) >= OpaqueAlpha && !Looks.IsSeeThrough(sprite)
                && place.Size.X >= LeastSeenPixels && place.Size.Y >= LeastSeenPixels)
            {
                var solid = place.Size * (1 - SolidShare) / 2;
                fieldCovers.Add((index, new Area(place.Min + solid, place.Max - solid)));
            }
        }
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

    /// <summary>
    /// Whether too little of the thing shows: the rest is behind the interface, behind what the field draws after the
    /// thing's own place in the list, or off the screen.
    /// </summary>
    bool IsHidden(Area screen, int index)
    {
        over.Clear();
        foreach (var cover in covers)
        {
            if (cover.Overlaps(screen))
                over.Add(cover);
        }

        foreach (var (coverIndex, cover) in fieldCovers)
        {
            if (coverIndex > index && cover.Overlaps(screen))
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
