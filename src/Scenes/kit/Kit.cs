namespace Tornelo.Scenes;

/// <summary>
/// The themed widgets that every screen is made of. Each call answers a rectangle centred in its parent, to be placed
/// with At, Pinned or Stretched, and hands out the components that the rules hold.
/// </summary>
public static partial class Kit
{
    public static RectNode Canvas(string name, int order, params IEnumerable<Node> children) =>
        new RectNode(name, children) { Size = Display.Size, XY = Display.Size / 2 }.With(new Canvas { Order = order });

    public static RectNode Box(string name, float width, float height, params IEnumerable<Node> children) =>
        new RectNode(name, children).Sized(width, height);

    /// <summary>Fills its parent.</summary>
    public static RectNode Layer(string name, params IEnumerable<Node> children) =>
        new RectNode(name, children).Stretched();

    /// <summary>Side by side, centred, as large as its children are now.</summary>
    public static RectNode Row(float gap, params IReadOnlyList<RectNode> children) =>
        Line("Row", Vector2.UnitX, gap, children);

    /// <summary>From the top down, centred, as large as its children are now.</summary>
    public static RectNode Column(float gap, params IReadOnlyList<RectNode> children) =>
        Line("Column", -Vector2.UnitY, gap, children);

    public static RectNode Grid(int columns, float gap, IEnumerable<RectNode> cells) =>
        Column(gap, [.. cells.Chunk(columns).Select(row => Row(gap, row))]);

    /// <summary>At the sprite's own size.</summary>
    public static RectNode Picture(Sprite sprite) => Picture(sprite, out _);

    public static RectNode Picture(Sprite sprite, out Image image) =>
        Box(sprite.Id, sprite.Size.X, sprite.Size.Y).With(new Image { Sprite = sprite }, out image);

    /// <summary>Fitted into a square.</summary>
    public static RectNode Icon(Sprite sprite, float size) => Icon(sprite, size, out _);

    public static RectNode Icon(Sprite sprite, float size, out Image image) =>
        Box(sprite.Id, size, size).With(new Image { Sprite = sprite, KeepAspect = true }, out image);

    /// <summary>Colours the picture or text on a rectangle.</summary>
    public static RectNode Colored(this RectNode rect, Color color)
    {
        rect.Require<Graphic>().Color = color;
        return rect;
    }

    /// <summary>A sliced background that the pointer does not pass through.</summary>
    public static RectNode Panel(Sprite sprite, float width, float height, params IEnumerable<Node> children) =>
        Box(sprite.Id, width, height, children).With(new Image { Sprite = sprite, CatchesPointer = true });

    /// <summary>Dims the screen and keeps the pointer from what lies behind.</summary>
    public static RectNode Veil(out Image veil, float alpha = 0.8f) => new RectNode("Veil")
        .Stretched(-8)
        .With(new Image { Sprite = "ui/plain", Color = Theme.Night.WithAlpha(alpha), CatchesPointer = true }, out veil);

    /// <summary>A panel with a title ribbon across its top edge; the ribbon takes the top 50 px.</summary>
    public static RectNode Dialog(
        Sprite panel, float width, float height, out Text title, params IEnumerable<Node> children) =>
        Panel(panel, width, height, children)
            .Holding(Ribbon(MathF.Min(width - 90, 500), out title, width).Pinned(Anchor.Top, 0, -4));

    /// <summary>
    /// The title may run up to the folds of the ribbon, and the ribbon grows about its middle, up to its widest, for a
    /// title that would not keep its size.
    /// </summary>
    public static RectNode Ribbon(float width, out Text title, float widest = Display.Width - 80)
    {
        var ribbon = Picture("ui/ribbon").Sized(width, 100)
            .Holding(Label(Theme.Title.Sized(40), width - 120, 60, out title).At(0, 10));
        return ribbon.With(new WidensForText(title, MathF.Max(width, widest)));
    }

    public static RectNode Label(TextStyle style, float width, float height, string value) =>
        Label(style, width, height, out _, value);

    public static RectNode Label(TextStyle style, float width, float height, out Text text, string value = "") =>
        Box("Label", width, height).With(
            new Text
            {
                Value = value,
                Size = style.Size,
                Color = style.Color,
                Outline = style.Outline,
                OutlineColor = Theme.Plum,
            },
            out text);

    /// <summary>Aligns the text of a label to one of the <see cref="Anchor"/> points.</summary>
    public static RectNode Aligned(this RectNode label, Vector2 align)
    {
        label.Require<Text>().Align = align;
        return label;
    }

    /// <summary>
    /// A progress bar. Its fill is pivoted at the left, so it can be driven by its fill amount or by its width.
    /// </summary>
    public static RectNode Bar(Sprite filling, float width, float height, out Image fill)
    {
        const float Rim = 5;
        var filled = Picture(filling, out fill).Sized(width - 2 * Rim, height - 2 * Rim).Pivoted(Anchor.Left);
        fill.Fill = ImageFill.Horizontal;
        return Picture("ui/bar_track").Sized(width, height).Holding(filled.Pinned(Anchor.Left, Rim));
    }

    static RectNode Line(string name, Vector2 direction, float gap, IReadOnlyList<RectNode> children)
    {
        var axis = Vector2.Abs(direction);
        var length = children.Sum(child => Vector2.Dot(child.Size, axis) + gap) - gap;
        var size = children.Aggregate(axis * length, (most, child) => Vector2.Max(most, child.Size));
        var along = -length / 2;
        foreach (var child in children)
        {
            var extent = Vector2.Dot(child.Size, axis);
            child.AnchoredPosition = direction * (along + extent / 2) + (child.Pivot - Anchor.Centre) * child.Size;
            along += extent + gap;
        }

        return Box(name, size.X, size.Y, children);
    }
}
