/*
 * Shows the frames chosen by the base class on a UI image, resizing it after each new sprite if
 * setNativeSize is on.
 */
using Mirkan.Render2D;

namespace Mirkan.UI;

public class SpriteAnimationUI : BaseSpriteAnimation
{
    public Image image = null!;
    public bool setNativeSize;

    protected override void UpdateRenderer(Sprite pSprite)
    {
        image.Sprite = pSprite;
        if (setNativeSize)
            image.SetNativeSize();
    }
}
