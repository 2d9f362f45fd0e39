namespace Tornelo.Engine;

/// <summary>
/// Text in a rectangle. It understands size and color tags, wraps where the box has room for more lines, then sets
/// its letters a little closer, and shrinks until it fits.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The outline hangs this share of its width lower, as a shadow would.</summary>
    const float OutlineDrop = 0.3f;

    /// <summary>Far wider and taller than any screen, for a text laid out only to be measured.</summary>
    const float Unbounded = 1e6f;

    readonly TextLayout layout = new();
    readonly TextLayout unbroken = new();

    public string Value { get; set; } = "";

    /// <summary>The em, in pixels, while the text fits.</summary>
    public float Size { get; set; } = 32;

    /// <summary>The smallest share of its size that the text shrinks to.</summary>
    public float LeastScale { get; set; } = 0.5f;

    /// <summary>One of the <see cref="Anchor"/> points.</summary>
    public Vector2 Align { get; set; } = Anchor.Centre;

    public bool Wrap { get; set; } = true;

    /// <summary>From one line to the next, in ems.</summary>
    public float LineHeight { get; set; } = 1.2f;

    /// <summary>Off for what a player wrote, which is shown as it stands.</summary>
    public bool Markup { get; set; } = true;

    /// <summary>The outline's width, in ems.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Draws only the first characters, where they stand in the whole text.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text does not fit even at its smallest.</summary>
    public bool Overflows => Laid.Overflows;

    /// <summary>The share of <see cref="Size"/> that the text is drawn at, to fit its box.</summary>
    public float DrawnScale => Laid.Scale;

    /// <summary>The width that the text takes at its full size, on the lines that it breaks itself into.</summary>
    public float FullWidth => LaidOut(unbroken, 1, new(Unbounded), wrap: false).Extent.X;

    /// <summary>The size of the text as it is drawn.</summary>
    public Vector2 DrawnSize => Laid.Extent;

    TextLayout Laid => LaidOut(layout, LeastScale, Rect.Size, Wrap);

    TextLayout LaidOut(TextLayout target, float leastScale, Vector2 box, bool wrap) => target.Updated(
        new(
            Value,
            Size,
            leastScale,
            box,
            Align,
            wrap,
            Markup,
            LineHeight,
            Stage.Current.Options.Typeface.Language));

    internal override void Draw(DrawList list, in View view)
    {
        if (Value.Length == 0 || !TryBrush(view, Color * Tint, out var fill))
            return;
        var letters = Laid.Letters;
        letters = letters[..Math.Clamp(VisibleCharacters, 0, letters.Length)];
        var origin = Rect.LocalArea.Min;
        if (Outline > 0)
        {
            // Overlapping outlines add up, so they have to fade faster than the letters.
            var brush = fill with { Color = OutlineColor.WithAlpha(OutlineColor.A * fill.Color.A * fill.Color.A) };
            foreach (var letter in letters)
            {
                var width = Outline * letter.Size;
                if (!letter.IsBlank)
                {
                    list.Add(
                        brush,
                        new Glyph(letter.CodePoint, letter.Size, width),
                        origin + letter.Pen - new Vector2(0, width * OutlineDrop));
                }
            }
        }

        foreach (var letter in letters)
        {
            var brush = letter.Color is { } color
                ? fill with { Color = (color * Tint).WithAlpha(color.A * fill.Color.A) }
                : fill;
            if (!letter.IsBlank)
                list.Add(brush, new Glyph(letter.CodePoint, letter.Size, 0), origin + letter.Pen);
        }
    }
}
