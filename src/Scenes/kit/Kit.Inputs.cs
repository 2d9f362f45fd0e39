/*
 * Builds the widgets that scroll, choose and take text. Each method lays out the rectangles, then
 * hands the parts to the component that works with them. The caller brings the scroll view, while
 * the drop-down and the text field are made here and given back through an out parameter.
 */
namespace Tornelo.Scenes;

public static partial class Kit
{
    /// <summary>
    /// Dresses any kind of scroll view. Its content hangs from the left or the top, and is for the caller to size.
    /// </summary>
    public static RectNode Scroller(
        ScrollView view, bool horizontal, float width, float height, params IEnumerable<Node> cells)
    {
        var start = horizontal ? Anchor.Left : Anchor.Top;
        (view.Horizontal, view.Vertical) = (horizontal, !horizontal);
        // Starts as large as the viewport. Pivot and anchor share the starting edge, so content
        // that the caller lengthens grows away from it.
        view.Content = Box("Content", width, height, cells).Pivoted(start).Pinned(start);
        view.Viewport =
            new RectNode("Viewport", view.Content) { ClipsChildren = true, Pivot = Anchor.TopLeft }.Stretched();
        return Box("Scroller", width, height, view.Viewport).With(new HitArea(), view);
    }

    /// <summary>The options' labels can be changed later through the drop-down.</summary>
    public static RectNode Dropdown(float width, out Dropdown dropdown, params IReadOnlyList<string> options)
    {
        const float Height = 76;
        const float Margin = 14;
        List<(Button, Text)> choices = [];
        // The spread runs Choice once per option, in order, so choices is full before the
        // drop-down takes it and its indices match the options.
        var column = Column(6, [.. options.Select(Choice)]);
        // The blocker is twice the screen's size and centred on the drop-down, so it covers the
        // screen from wherever on it the drop-down stands. The panel comes after it and so lies in
        // front. Three options give a column of 3 * 76 + 2 * 6 = 240 and a panel of 268.
        var list = Layer(
                "List",
                Box("Blocker", 2 * Display.Width, 2 * Display.Height).With(new HitArea())
                    .With(new Button(), out var blocker),
                Panel(Theme.CreamPanel, width, column.Height + 2 * Margin, column)
                    .Pivoted(Anchor.Top).Pinned(Anchor.Bottom))
            .With(new Canvas { Order = CanvasOrder.Windows + 1 })
            .Inactive();
        var opener = Button(
            Theme.Navigate,
            width,
            Height,
            out var button,
            Label(Theme.Label.Sized(30), width - 90, Height - 28, out var caption).At(-20, 0),
            Icon("icons/down", 36).Pinned(Anchor.Right, -36));
        dropdown = new() { Opener = button, Caption = caption, List = list, Blocker = blocker, Options = choices };
        return Box("Dropdown", width, Height, opener, list).With(dropdown);

        RectNode Choice(string option)
        {
            var rect = LabelButton(Theme.Navigate, width - 2 * Margin, Height, out var choice, out var label, option);
            choices.Add((choice, label));
            return rect;
        }
    }

    /// <summary>
    /// The hint and the typed text share one place. Markup and wrapping are off for the typed text,
    /// so it shows as entered, on one line.
    /// </summary>
    public static RectNode TextField(float width, out TextField field, string placeholder = "")
    {
        const float Height = 76;
        var caret = Picture("ui/plain").Colored(Theme.Plum).Sized(4, 36).Pinned(Anchor.Left);
        var rect = Panel(
            "menu/text_field",
            width,
            Height,
            Label(Theme.Note, width - 48, 44, out var hint, placeholder).Aligned(Anchor.Left),
            Label(Theme.Body, width - 48, 44, out var label).Aligned(Anchor.Left).Holding(caret));
        (label.Markup, label.Wrap) = (false, false);
        return rect.With(field = new() { Label = label, Placeholder = hint, Caret = caret });
    }
}
