/*
 * Draws the digits of a number with sprite renderers in world units. The shared digit size is held
 * in pixels, and pixelToUnit converts it wherever a world size or pitch is needed. Digits always
 * take their sprite's natural size; separateWidth only changes how far apart they stand.
 */
namespace MirkaUtils.Render2D;

/// <summary>A digit number in the world.</summary>
public class Number2D : BaseNumber
{
    public Func<SpriteRenderer>? digitTemplate;
    public float pixelToUnit = 0.01f;

    protected override float unitsPerPixel => pixelToUnit;

    /// <summary>The width and height that the digits take, in the number's own units.</summary>
    public Vector2 drawnSize =>
        new(drawnWidth, nRenderElement > 0 && digitImages[0] is DigitRender2D first ? first.image.Size.Y : 0);

    /// <summary>
    /// The template's size is in world units, so it is divided back to pixels: 0.32 at 0.01 gives
    /// 32. Without a template or sprites the present size stays.
    /// </summary>
    public override void UpdateDigitSize() => digitRectTransform.sizeDelta =
        digitTemplate?.Invoke().Size / pixelToUnit
            ?? (sprites.Count > 0 ? sprites[0].Size : digitRectTransform.sizeDelta);

    protected override DigitRender? RenderOf(Node node) =>
        node.Get<SpriteRenderer>() is { } image ? new DigitRender2D(image) : null;

    protected override Node NewDigit(string name) =>
        digitTemplate?.Invoke().Node ?? new Node(name).With(new SpriteRenderer());

    /// <summary>
    /// A shared width of 32 pixels at 0.01 gives a pitch of 0.32, whatever the sprite's own width.
    /// </summary>
    protected override float PitchOf(DigitRender render) =>
        separateWidth ? render.size_x : digitRectTransform.sizeDelta.X * pixelToUnit;

    protected override void SetupDigitImage(DigitRender pDigitRender)
    {
        var image = ((DigitRender2D)pDigitRender).image;
        image.Size = NaturalSize(image.Sprite!) * pixelToUnit;
        base.SetupDigitImage(pDigitRender);
    }

    sealed class DigitRender2D(SpriteRenderer drawn) : DigitRender(drawn)
    {
        public SpriteRenderer image { get; } = drawn;

        public override Sprite? sprite
        {
            get => image.Sprite;
            set => image.Sprite = value;
        }

        public override float size_x => image.Size.X;
    }
}
