using System.Runtime.InteropServices;

namespace Tornelo.Engine;

/// <summary>Breaks a text into lines at the largest size that fits its box.</summary>
sealed class TextLayout
{
    // Below the middle of a line, in ems: this centres the capitals.
    const float Baseline = 0.36f;
    const float ShrinkStep = 0.05f;

    // Letter spacing, in ems: a little less air between the letters comes before smaller letters.
    const float TrackingStep = 0.02f;
    const float LeastTracking = -0.04f;

    // A line of one or two characters costs as much as a line left empty.
    const int ShortLine = 2;
    const float ShortLinePenalty = 1;

    readonly List<StyledCharacter> characters = [];
    readonly List<Line> lines = [];
    readonly List<Letter> letters = [];

    // Per character, at the scale being tried: the pen before it, and after the last letter up to it.
    readonly List<float> pens = [];
    readonly List<float> inkEnds = [];

    // Per place where a line of the paragraph may start: the best way there.
    readonly List<int> starts = [];
    readonly List<Route> routes = [];
    Request laidOut;
    float tracking;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public Vector2 Extent { get; private set; }

    public bool Overflows { get; private set; }

    /// <summary>The share of its size that the text is drawn at.</summary>
    public float Scale { get; private set; } = 1;

    public static bool IsIdeographic(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    public TextLayout Updated(in Request request)
    {
        if (request == laidOut)
            return this;
        laidOut = request;
        TextMarkup.Parse(request.Text, request.Size, request.Markup, characters);
        (var scale, tracking) = (1f, 0f);
        while ((Overflows = !Fits(scale)) && (tracking > LeastTracking || scale > request.LeastScale))
        {
            if (tracking > LeastTracking)
                tracking = MathF.Max(LeastTracking, tracking - TrackingStep);
            else
                scale = MathF.Max(request.LeastScale, scale - ShrinkStep);
        }

        Place(scale);
        Scale = scale;
        return this;
    }

    // Whole sizes keep the number of rasterised glyphs down.
    float SizeOf(int index, float scale) => MathF.Max(1, MathF.Round(characters[index].Size * scale));

    float AdvanceOf(int index, float scale) => characters[index].CodePoint == '\n'
        ? 0
        : (Stage.Current.Options.Typeface.Advance(characters[index].CodePoint) + tracking) * SizeOf(index, scale);

    bool Fits(float scale)
    {
        BreakLines(scale, laidOut.Box.X);

        // The leading above the first line and below the last may stick out.
        var leading = lines.Count == 0 ? 0 : lines[0].Size * (laidOut.LineHeight - 1);
        return Extent.X <= laidOut.Box.X + 0.5f && Extent.Y - leading <= laidOut.Box.Y + 0.5f;
    }

    void BreakLines(float scale, float width)
    {
        pens.Clear();
        inkEnds.Clear();
        (var pen, var ink) = (0f, 0f);
        for (var i = 0; i < characters.Count; i++)
        {
            pens.Add(pen);
            inkEnds.Add(ink);
            pen += AdvanceOf(i, scale);
            if (characters[i].CodePoint is not (' ' or '\n'))
                ink = pen;
        }

        pens.Add(pen);
        inkEnds.Add(ink);
        lines.Clear();
        Extent = default;
        for (var start = 0; start < characters.Count;)
        {
            var end = characters.FindIndex(start, character => character.CodePoint == '\n') + 1;
            end = end == 0 ? characters.Count : end;
            BreakParagraph(start, end, width, scale);
            start = end;
        }

        foreach (var line in lines)
            Extent = new(MathF.Max(Extent.X, line.Width), Extent.Y + line.Size * laidOut.LineHeight);
    }

    /// <summary>
    /// Finds the fewest lines, and among them the breaks that cost least: even lines, a last line that is not left
    /// alone, and breaks at the better places.
    /// </summary>
    void BreakParagraph(int start, int end, float width, float scale)
    {
        starts.Clear();
        starts.Add(start);
        for (var i = start + 1; laidOut.Wrap && i < end; i++)
        {
            if (LineBreaks.Before(characters, i) < LineBreaks.Never)
                starts.Add(i);
        }

        starts.Add(end);
        routes.Clear();
        routes.Add(new(0, 0, -1));
        for (var to = 1; to < starts.Count; to++)
        {
            var best = new Route(int.MaxValue, 0, -1);
            for (var from = to - 1; from >= 0; from--)
            {
                var lineWidth = WidthOf(starts[from], starts[to]);

                // A word wider than the box stands on a line of its own.
                var tooWide = lineWidth > width + 0.5f;
                if (tooWide && from < to - 1)
                    break;
                var route = new Route(
                    routes[from].Lines + 1, routes[from].Cost + CostOf(from, to, lineWidth, width), from);
                if (route.Lines < best.Lines || route.Lines == best.Lines && route.Cost < best.Cost)
                    best = route;
                if (tooWide)
                    break;
            }

            routes.Add(best);
        }

        var first = lines.Count;
        for (var to = starts.Count - 1; to > 0; to = routes[to].From)
        {
            var (from, size) = (starts[routes[to].From], 0f);
            for (var i = from; i < starts[to]; i++)
                size = MathF.Max(size, SizeOf(i, scale));
            lines.Insert(first, new(from, starts[to], WidthOf(from, starts[to]), size));
        }
    }

    float CostOf(int from, int to, float lineWidth, float width)
    {
        var isLast = to == starts.Count - 1;
        var fill = width > 0 ? MathF.Min(1, lineWidth / width) : 1;

        // A centred text is best in even lines; elsewhere only a last line shorter than half the box counts.
        var cost = isLast && laidOut.Align.X != Anchor.Centre.X
            ? MathF.Pow(MathF.Max(0, 0.5f - fill), 2)
            : MathF.Pow(1 - fill, 2);
        if (!isLast)
            cost += LineBreaks.Before(characters, starts[to]);
        var letterCount = 0;
        for (var i = starts[from]; i < starts[to] && letterCount <= ShortLine; i++)
            letterCount += characters[i].CodePoint is ' ' or '\n' ? 0 : 1;
        return letterCount <= ShortLine && !(from == 0 && isLast) ? cost + ShortLinePenalty : cost;
    }

    float WidthOf(int start, int end) => MathF.Max(0, inkEnds[end] - pens[start]);

    void Place(float scale)
    {
        letters.Clear();
        var top = (laidOut.Box.Y - Extent.Y) * laidOut.Align.Y + Extent.Y;
        foreach (var line in lines)
        {
            var pen = new Vector2(
                (laidOut.Box.X - line.Width) * laidOut.Align.X, top - line.Size * (laidOut.LineHeight / 2 + Baseline));
            for (var i = line.Start; i < line.End; i++)
            {
                letters.Add(new(characters[i].CodePoint, SizeOf(i, scale), characters[i].Color, pen));
                pen.X += AdvanceOf(i, scale);
            }

            top -= line.Size * laidOut.LineHeight;
        }
    }

    /// <param name="LineHeight">In ems.</param>
    public readonly record struct Request(
        string Text,
        float Size,
        float LeastScale,
        Vector2 Box,
        Vector2 Align,
        bool Wrap,
        bool Markup,
        float LineHeight,
        string Language);

    /// <summary>The pen is measured from the bottom left of the box.</summary>
    public readonly record struct Letter(int CodePoint, float Size, Color? Color, Vector2 Pen)
    {
        public bool IsBlank => CodePoint is ' ' or '\n';
    }

    readonly record struct Line(int Start, int End, float Width, float Size);

    /// <summary>The best way to a place where a line may start: how many lines, at what cost, from where.</summary>
    readonly record struct Route(int Lines, float Cost, int From);
}
