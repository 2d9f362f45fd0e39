/*
 * Shows the frames chosen by the base class on the node's sprite renderer, and passes flips on to
 * it.
 */
namespace Mirkan.Render2D;

/// <summary>Animates the sprite renderer of its own node.</summary>
public class SpriteAnimation : BaseSpriteAnimation
{
    SpriteRenderer? _mRenderer;

    /// <summary>
    /// Looked up at first use and then kept, so a renderer swapped later goes unnoticed.
    /// </summary>
    public SpriteRenderer mRenderer => _mRenderer ??= Node.Require<SpriteRenderer>();

    public bool flipX
    {
        get => mRenderer.FlipX;
        set => mRenderer.FlipX = value;
    }

    public bool flipY
    {
        get => mRenderer.FlipY;
        set => mRenderer.FlipY = value;
    }

    public void SetFlipX(bool isFlipX) => flipX = isFlipX;

    public void SetFlipY(bool isFlipY) => flipY = isFlipY;

    protected override void UpdateRenderer(Sprite pSprite) => mRenderer.Sprite = pSprite;
}
