namespace Tornelo.Harness;

/// <summary>A picture of the interface, or several drawn as one, such as the slices of a panel.</summary>
/// <param name="Order">Where in the frame it was drawn: what comes later lies in front.</param>
public readonly record struct Mark(string Name, Area Area, float Alpha, int Order);

/// <summary>A line of text as it reads, without its blanks.</summary>
/// <param name="Block">What drew it: the lines of one label or paragraph share it, a button's and a card's do not.</param>
public readonly record struct Writing(string Letters, Area Area, int Order, object? Block = null);

/// <summary>A number drawn in digit pictures.</summary>
public readonly record struct Figure(long Value, Area Area, int Order);

/// <summary>
/// Makes out the interface of one frame from its draw list alone, as a person reads a screen: the pictures by their
/// names and places, the lines of text by their letters, and the numbers by their digits. Places are in pointer pixels
/// from the bottom left. Whatever lies under the frontmost veil is seen, but dimmed and out of reach.
/// </summary>
public sealed class Sight
{
    /// <summary>Anything fainter than this is not made out.</summary>
    const float LeastAlpha = 0.1f;

    const float LeastVeilAlpha = 0.05f;

    /// <summary>A picture on the field fainter than this goes unnoticed.</summary>
    const float LeastSeenAlpha = 0.25f;

    readonly DrawList list = new();

    public List<Mark> Marks { get; } = [];

    public List<Writing> Writings { get; } = [];

    public List<Figure> Figures { get; } = [];

    /// <summary>Where the frontmost veil was drawn; -1 without one.</summary>
    public int Veil { get; private set; } = -1;

    /// <summary>Whether a cannon's carriage shows on the field.</summary>
    public bool SeesCannon { get; private set; }

    /// <summary>Whether the loading curtain is drawn.</summary>
    public bool SeesCurtain { get; private set; }

    public void Take(Stage stage)
    {
        stage.Draw(list);
        Read(list);
    }

    public void Read(DrawList frame)
    {
        (Veil, SeesCannon, SeesCurtain) = (-1, false, false);
        Marks.Clear();
        Writings.Clear();
        Figures.Clear();
        var quads = frame.Quads;
        foreach (ref readonly var quad in quads[..frame.WorldQuads])
        {
            SeesCannon |= quad.Sprite is { Folder: "cannons" } sprite && sprite.Id.EndsWith("_carriage")
                && quad.Color.A >= LeastSeenAlpha && Display.Bounds.Contains(Flip(quad.Place.Bounds).Centre);
        }

        // The balls' numbers that the display brings in over its banners are the field's, not the interface's.
        var inFront = frame.WorldInFrontQuads;
        ReadInterface(quads, frame.Owners, frame.WorldQuads, inFront.Start.Value);
        ReadInterface(quads, frame.Owners, inFront.End.Value, quads.Length);
    }

    /// <summary>
    /// Whether a line in front of the veil reads so, or a few that follow each other in one block of text, as a text
    /// that wraps; lines of two blocks, such as a button's and a card's title, are never read as one.
    /// </summary>
    public bool Shows(string line)
    {
        const int MostLines = 4;
        for (var first = 0; first < Writings.Count; first++)
        {
            if (Writings[first].Order < Veil)
                continue;
            var letters = "";
            for (var next = first; next < Math.Min(Writings.Count, first + MostLines); next++)
            {
                if (next > first && !IsSameBlock(Writings[next - 1], Writings[next]))
                    break;
                letters += Writings[next].Letters;
                if (Wording.Same(letters, line))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a picture of that name lies in front of the veil.</summary>
    public bool ShowsMark(string name) => Marks.Exists(mark => mark.Order > Veil && mark.Name == name);

    /// <summary>The lines whose middles lie in the area, from the top down and from left to right, drawn after order.</summary>
    public string LettersIn(Area area, int after = -1) => string.Concat(
        Writings.Where(writing => writing.Order > after && area.Contains(writing.Area.Centre))
            .OrderByDescending(writing => MathF.Round(writing.Area.Centre.Y / 4))
            .ThenBy(writing => writing.Area.Min.X)
            .Select(writing => writing.Letters));

    /// <summary>The pictures whose middles lie in the area, drawn after order.</summary>
    public IEnumerable<Mark> MarksIn(Area area, int after = -1) =>
        Marks.Where(mark => mark.Order > after && area.Contains(mark.Area.Centre));

    /// <summary>The widest number whose middle lies in the area.</summary>
    public Figure? FigureIn(Area area) =>
        Figures.Where(figure => area.Contains(figure.Area.Centre)).OrderByDescending(figure => figure.Area.Size.X)
            .Cast<Figure?>().FirstOrDefault();

    /// <summary>
    /// Whether the second line goes on from the first as a person reads a paragraph: of one block, and the next line
    /// down, or the next piece of the same line.
    /// </summary>
    static bool IsSameBlock(Writing first, Writing second)
    {
        if (first.Block is null || first.Block != second.Block)
            return false;
        var em = first.Area.Size.Y;
        var below = second.Area.Max.Y <= first.Area.Min.Y + em / 2 && second.Area.Max.Y >= first.Area.Min.Y - em;
        var beside = MathF.Abs(second.Area.Min.Y - first.Area.Min.Y) < em / 2;
        return below || beside;
    }

    /// <summary>From screen pixels, y down, to the pointer's, y up.</summary>
    static Area Flip(Area screen) =>
        new(new(screen.Min.X, Display.Height - screen.Max.Y), new(screen.Max.X, Display.Height - screen.Min.Y));

    /// <summary>The hue material is opaque and reads its turn from the colour's alpha.</summary>
    static float OpacityOf(in Quad quad) => quad.Material == Material.Hue ? 1 : quad.Color.A;

    void ReadInterface(ReadOnlySpan<Quad> quads, ReadOnlySpan<Drawable?> owners, int start, int end)
    {
        for (var index = start; index < end; index++)
        {
            ref readonly var quad = ref quads[index];
            var place = quad.Place.Bounds.Within(quad.Clip);
            if (OpacityOf(quad) < LeastAlpha || place.Size.X <= 0 || place.Size.Y <= 0)
                continue;
            if (quad.Sprite is not { } sprite)
                AddLetter(quad, Flip(place), index, index < owners.Length ? owners[index] : null);
            else if (sprite.Folder == "digits")
                AddDigit(sprite, Flip(place), index);
            else
                AddMark(quad, sprite, Flip(place), index);
        }
    }

    void AddLetter(in Quad quad, Area place, int index, Drawable? block)
    {
        // An outline is drawn under each letter first, the letter itself after.
        if (quad.Glyph.Outline > 0)
            return;
        var em = place.Size.Y;
        var letter = char.ConvertFromUtf32(quad.Glyph.CodePoint);
        if (Writings.Count > 0 && Writings[^1] is var last && last.Order == index - 1
            && MathF.Abs(last.Area.Min.Y - place.Min.Y) < em / 4 && MathF.Abs(last.Area.Size.Y - em) < em / 8
            && place.Min.X >= last.Area.Max.X - em && place.Min.X <= last.Area.Max.X + em)
        {
            Writings[^1] = last with { Letters = last.Letters + letter, Area = last.Area.Union(place), Order = index };
            return;
        }

        Writings.Add(new(letter, place, index, block));
    }

    void AddDigit(Sprite sprite, Area place, int index)
    {
        var end = sprite.Id[^1];
        var digit = char.IsAsciiDigit(end) && sprite.Id[^2] == '/' ? end - '0' : -1;
        var height = place.Size.Y;
        if (Figures.Count > 0 && Figures[^1] is var last && last.Order == index - 1
            && MathF.Abs(last.Area.Size.Y - height) < height / 3 && place.Min.X <= last.Area.Max.X + height / 2)
        {
            Figures[^1] = new(digit < 0 ? last.Value : last.Value * 10 + digit, last.Area.Union(place), index);
            return;
        }

        Figures.Add(new(Math.Max(0, digit), place, index));
    }

    void AddMark(in Quad quad, Sprite sprite, Area place, int index)
    {
        var alpha = OpacityOf(quad);
        if (Marks.Count > 0 && Marks[^1] is var last && last.Order == index - 1 && last.Name == sprite.Id
            && last.Area.Grown(1).Overlaps(place))
        {
            Marks[^1] = last with { Area = last.Area.Union(place), Order = index };
        }
        else
        {
            Marks.Add(new(sprite.Id, place, alpha, index));
        }

        // A veil darkens the whole screen behind a window; a guide's spotlight leaves a part of it bare.
        var area = Marks[^1].Area.Grown(1);
        if (sprite.Id == "ui/plain" && alpha >= LeastVeilAlpha && area.Contains(default) && area.Contains(Display.Size))
        {
            Veil = index;
        }

        SeesCurtain |= sprite.Id == "brand/curtain";
    }
}
