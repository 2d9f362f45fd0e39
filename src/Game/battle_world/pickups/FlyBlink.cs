/*
 * Plays a one-shot rise with tweens for height, fade and scale, while OnFrame recolours the
 * picture and OnFinishMove switches the node off; activating the node is left to the caller.
 */
using Mirkan.MathUtils;
using Tornelo.Foundation;

namespace Tornelo.BattleWorld;

/// <summary>A picture that rises, grows and fades while it blinks through a gradient.</summary>
public class FlyBlink : Component
{
    const float HeightSpread = 0.15f;
    const float OpaqueShare = 0.25f;

    public SpriteRenderer mRenderer = null!;
    public required Gradient gradient;

    /// <summary>Blinks a second.</summary>
    public float f_blink = 1;

    public float phi0;
    public bool randomPhi0 = true;
    public bool fadeScale = true;
    public float targetFadeScale = 1.5f;

    /// <summary>Rises to about a height in the world, wherever it starts.</summary>
    public void RiseTo(float y, Vector2 from, float duration) =>
        StartBlink(from, duration, y + RandUtils.Abs1 * HeightSpread - from.Y);

    public virtual void StartBlink(Vector2 pos2D, float duration, float offsetY)
    {
        // A random phase keeps pictures started together from blinking in step.
        phi0 = SineWave.Phase(randomPhi0, phi0);

        mRenderer.KillTweens();
        mRenderer.Alpha = 1;
        // With a duration of 1 the picture stays opaque for 0.25 and fades over 0.75, ending
        // together with the rise.
        mRenderer.FadeTo(0, duration * (1 - OpaqueShare)).Delay(duration * OpaqueShare).Ease(Ease.InQuad);

        // A move left from an earlier run would otherwise end in OnFinishMove and hide the reused
        // node midway.
        Node.KillTweens();
        Node.XY = pos2D;
        Node.MoveY(pos2D.Y + offsetY, duration).OnComplete(OnFinishMove);
        Node.Scale = 1;
        if (fadeScale)
            Node.ScaleTo(targetFadeScale, duration);
    }

    protected virtual void OnFinishMove() => Node.SetActive(false);

    protected override void OnFrame()
    {
        // Keeps the renderer's current alpha, as the gradient's own would overwrite the fade.
        mRenderer.Color = gradient.At(SineWave.Share(phi0, f_blink)).WithAlpha(mRenderer.Alpha);
    }
}
