/*
 * Fades a set of images between clear and alphaMax; FadeIn wakes the node and FadeOut puts it to
 * sleep before calling back.
 */
namespace Tornelo.Menu;

/// <summary>Dimming images that fade together, on game time, and leave a control in the light.</summary>
public sealed class GuideMaskUI : Component
{
    public List<Image> parts = [];
    public float alphaMax = 0.625f;
    public float fadeInDuration = 0.35f;
    public float fadeOutDuration = 0.35f;

    /// <summary>
    /// Shared by both directions, so that a new fade replaces the running one and they never fight
    /// over the alpha.
    /// </summary>
    Tween fadeTween;

    public void FadeIn(float delay)
    {
        Node.SetActive(true);
        Fade(alphaMax, fadeInDuration, delay).Ease(Ease.InSine);
    }

    public void FadeOut(float delay, Action? callback) => Fade(0, fadeOutDuration, delay).OnComplete(() =>
    {
        Node.SetActive(false);
        callback?.Invoke();
    });

    public void SetAlpha(float pAlpha)
    {
        foreach (var part in parts)
            part.Alpha = pAlpha;
    }

    Tween Fade(float alpha, float seconds, float delay)
    {
        fadeTween.Kill();
        // Starts from the present alpha, so a fade turned round midway does not jump. The first
        // image speaks for all, so parts must not be empty.
        return fadeTween = this.Animate(parts[0].Alpha, alpha, seconds, SetAlpha).Delay(delay);
    }
}
