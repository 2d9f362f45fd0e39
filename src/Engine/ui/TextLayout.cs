using System.Runtime.InteropServices;

namespace Tornelo.Engine;

/// <summary>Breaks a text into lines at the largest size that fits its box.</summary>
sealed class TextLayout
{
    const float LineHeight = 1.2f;

    // Below the middle of a line, in ems: this centres the capitals.
    const float Baseline = 0.36f;
    const float ShrinkStep = 0.05f;
    const string NeverStartsALine = "、。，．！？：」』）ーっゃゅょッャュョァィゥェォ…!?,.";

    readonly List<StyledCharacter> characters = [];
    readonly List<Line> lines = [];
    readonly List<Letter> letters = [];
    Request laidOut;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public Vector2 Extent { get; private set; }

    public bool Overflows { get; private set; }

    public static bool IsIdeographic(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    public TextLayout Updated(in Request request)
    {
        if (request == laidOut)
            return this;
        laidOut = request;
        TextMarkup.Parse(request.Text, request.Size, request.Markup, characters);
        var scale = 1f;
        while ((Overflows = !Fits(scale)) && scale > request.LeastScale)
            scale = MathF.Max(request.LeastScale, scale - ShrinkStep);
        if (request.Wrap && request.Align.X == Anchor.Centre.X && lines.Count > 1 && !Overflows)
            EvenOut(scale);
        Place(scale);
        return this;
    }

    // Whole sizes keep the number of rasterised glyphs down.
    float SizeOf(int index, float scale) => MathF.Max(1, MathF.Round(characters[index].Size * scale));

    float AdvanceOf(int index, float scale) => characters[index].CodePoint == '\n'
        ? 0
        : Stage.Current.Options.Typeface.Advance(characters[index].CodePoint) * SizeOf(index, scale);

    bool Fits(float scale)
    {
        BreakLines(scale, laidOut.Box.X);

        // The leading above the first line and below the last may stick out.
        var leading = lines.Count == 0 ? 0 : lines[0].Size * (LineHeight - 1);
        return Extent.X <= laidOut.Box.X + 0.5f && Extent.Y - leading <= laidOut.Box.Y + 0.5f;
    }

    /// <summary>Wraps as narrowly as the number of lines allows, so that no word stands alone on the last.</summary>
    void EvenOut(float scale)
    {
        var count = lines.Count;
        float width;
        do
        {
            width = Extent.X;
            BreakLines(scale, width - 1);
        }
        while (lines.Count == count && Extent.X < width);
        BreakLines(scale, width);
    }

    void BreakLines(float scale, float width)
    {
        lines.Clear();
        Extent = default;
        for (var start = 0; start < characters.Count; start = lines[^1].End)
        {
            var line = NextLine(start, scale, width);
            lines.Add(line);
            Extent = new(MathF.Max(Extent.X, line.Width), Extent.Y + line.Size * LineHeight);
        }
    }

    Line NextLine(int start, float scale, float width)
    {
        var line = new Line(start, start, 0, 0);
        Line? lastBreak = null;
        var pen = 0f;
        for (var i = start; i < characters.Count; i++)
        {
            var blank = characters[i].CodePoint is ' ' or '\n';
            if (i > start && !blank && MayBreakBefore(i))
                lastBreak = line;
            pen += AdvanceOf(i, scale);
            if (laidOut.Wrap && !blank && pen > width + 0.5f && lastBreak is { } shorter)
                return shorter;
            line = new(start, i + 1, blank ? line.Width : pen, MathF.Max(line.Size, SizeOf(i, scale)));
            if (characters[i].CodePoint == '\n')
                break;
        }

        return line;
    }

    bool MayBreakBefore(int index)
    {
        var (previous, next) = (characters[index - 1].CodePoint, characters[index].CodePoint);
        return !NeverStartsALine.Contains((char)next)
            && (previous == ' ' || IsIdeographic(previous) || IsIdeographic(next));
    }

    void Place(float scale)
    {
        letters.Clear();
        var top = (laidOut.Box.Y - Extent.Y) * laidOut.Align.Y + Extent.Y;
        foreach (var line in lines)
        {
            var pen = new Vector2(
                (laidOut.Box.X - line.Width) * laidOut.Align.X, top - line.Size * (LineHeight / 2 + Baseline));
            for (var i = line.Start; i < line.End; i++)
            {
                letters.Add(new(characters[i].CodePoint, SizeOf(i, scale), characters[i].Color, pen));
                pen.X += AdvanceOf(i, scale);
            }

            top -= line.Size * LineHeight;
        }
    }

    public readonly record struct Request(
        string Text, float Size, float LeastScale, Vector2 Box, Vector2 Align, bool Wrap, bool Markup, string Language);

    /// <summary>The pen is measured from the bottom left of the box.</summary>
    public readonly record struct Letter(int CodePoint, float Size, Color? Color, Vector2 Pen)
    {
        public bool IsBlank => CodePoint is ' ' or '\n';
    }

    readonly record struct Line(int Start, int End, float Width, float Size);
}
