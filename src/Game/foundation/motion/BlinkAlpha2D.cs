/*
 * Turns one sine wave into a share from 0 to 1 each frame and sets each sprite's alpha at that
 * share of its range.
 */
namespace Tornelo.Foundation;

/// <summary>Fades sprites in step, each between its own two alphas.</summary>
public sealed class BlinkAlpha2D : Component
{
    public RendererPart[] rendererParts = [];
    public float f_blink = 1;
    public float phi0;
    public bool randomPhi0 = true;

    /// <summary>
    /// Holds only until the next OnFrame, which writes the alphas anew.
    /// </summary>
    public void ForceSetAlpha(float pAlpha)
    {
        foreach (var part in rendererParts)
            part.m_renderer.Alpha = pAlpha;
    }

    protected override void OnStart() => phi0 = SineWave.Phase(randomPhi0, phi0);

    protected override void OnFrame()
    {
        // A share of 0.5 on a range of 0.2 to 1 gives alpha 0.6.
        var share = SineWave.Share(phi0, f_blink);
        foreach (var (renderer, rangeAlpha) in rendererParts)
            renderer.Alpha = Maths.Lerp(rangeAlpha.X, rangeAlpha.Y, share);
    }

    public sealed record RendererPart(SpriteRenderer m_renderer, Vector2 rangeAlpha);
}
