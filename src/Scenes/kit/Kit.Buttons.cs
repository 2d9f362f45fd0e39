namespace Tornelo.Scenes;

public static partial class Kit
{
    /// <summary>A button's lip puts the middle of its face this far above the middle of its picture.</summary>
    const float FaceRise = 4;

    public static RectNode Button(
        Sprite face, float width, float height, out Button button, params IEnumerable<Node> content) =>
        Button(button = new Button(), face, width, height, content);

    /// <summary>
    /// Dresses any kind of button. The content is centred on its face, which turns grey when it is disabled.
    /// </summary>
    public static RectNode Button(
        Button button, Sprite face, float width, float height, params IEnumerable<Node> content)
    {
        var rect = BareButton(
            button,
            width,
            height,
            Picture(face, out var image).Stretched().Holding(Layer("Content", content).At(0, FaceRise)));
        image.BorderScale = MathF.Min(1, MathF.Min(width, height) / 80);
        button.Target = image;
        button.DisabledSprite = Theme.Disabled;
        button.Colors = button.Colors with { Disabled = Color.White };
        return rect;
    }

    public static RectNode LabelButton(
        Sprite face, float width, float height, out Button button, out Text text, string value = "") =>
        Button(
            face,
            width,
            height,
            out button,
            Label(Theme.Label.Sized(MathF.Min(40, height * 0.42f)), width - 24, height - 28, out text, value));

    public static RectNode IconButton(Sprite face, Sprite icon, float size, out Button button) =>
        Button(face, size, size, out button, Icon(icon, size * 0.66f)).Named(icon.Id);

    /// <summary>A button with an icon and a label, centred together on its face.</summary>
    public static RectNode IconLabelButton(
        Sprite face, Sprite icon, float width, float height, out Button button, out Text text, string value = "")
    {
        var size = 0.56f * height;
        var style = Theme.Label.Sized(MathF.Min(40, 0.4f * height));
        var room = width - size - MathF.Min(36, width / 6);
        var label = Label(style, room, height - 36, out text, value).At((size + LeadingIcon.Gap) / 2, 0);
        return Button(face, width, height, out button, Icon(icon, size).With(new LeadingIcon(text)), label);
    }

    /// <summary>For the top right corner of a dialog.</summary>
    public static RectNode CloseButton(out Button button) =>
        IconButton(Theme.Warn, "icons/close", 72, out button).Pinned(Anchor.TopRight, -18, -18);

    /// <summary>Makes anything a button: a picture, a card, a line of text.</summary>
    public static RectNode BareButton(float width, float height, out Button button, params IEnumerable<Node> content) =>
        BareButton(button = new Button(), width, height, content);

    public static RectNode BareButton(Button button, float width, float height, params IEnumerable<Node> content)
    {
        button.Face = Layer("Face", content);
        return Box("Button", width, height, button.Face).With(new HitArea(), button);
    }
}
