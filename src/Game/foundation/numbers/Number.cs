/*
 * Draws the digits of a number with interface images. It fills in the hooks of BaseNumber:
 * NewDigit makes an image, RenderOf wraps it in a DigitRenderUI, and SetupDigitImage sizes it to
 * its sprite. Digits share the size held in digitRectTransform unless separateWidth is set.
 */
using MirkaUtils.Render2D;

namespace MirkaUtils.UI;

/// <summary>A digit number in the interface.</summary>
public class Number : BaseNumber
{
    public Func<Image>? digitTemplate;

    bool _raycastTarget = true;

    /// <summary>Whether the digits catch the pointer.</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set
        {
            // Kept in a field as well, so that digits made later by NewDigit take the same
            // setting.
            _raycastTarget = value;
            foreach (var render in digitImages.Cast<DigitRenderUI>())
                render.image.CatchesPointer = value;
        }
    }

    public float numberWidth => drawnWidth;

    /// <summary>
    /// Without a template the first sprite gives the size, so the sprite list must not be empty
    /// then.
    /// </summary>
    public override void UpdateDigitSize() =>
        digitRectTransform.sizeDelta = digitTemplate?.Invoke().Rect.Size ?? sprites[0].Size;

    protected override Node NewContainer() => new RectNode("DigitContainer");

    protected override DigitRender? RenderOf(Node node) =>
        node.Get<Image>() is { } image ? new DigitRenderUI(image) : null;

    protected override Node NewDigit(string name)
    {
        var image = digitTemplate?.Invoke() ?? new RectNode(name).Add(new Image());
        image.Rect.Size = digitRectTransform.sizeDelta;
        image.CatchesPointer = _raycastTarget;
        return image.Node;
    }

    protected override void SetupDigitImage(DigitRender pDigitRender)
    {
        // The sprite must be assigned before this runs. With separateWidth each image takes its
        // sprite's natural size; otherwise the aspect is kept within the shared size.
        var image = ((DigitRenderUI)pDigitRender).image;
        image.Rect.Size = separateWidth ? NaturalSize(image.Sprite!) : digitRectTransform.sizeDelta;
        image.KeepAspect = !separateWidth;
        base.SetupDigitImage(pDigitRender);
    }

    sealed class DigitRenderUI(Image drawn) : DigitRender(drawn)
    {
        public Image image { get; } = drawn;

        public override Sprite? sprite
        {
            get => image.Sprite;
            set => image.Sprite = value;
        }

        public override float size_x => image.Rect.Width;
    }
}
