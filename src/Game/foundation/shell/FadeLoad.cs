/*
 * Fades a full-screen cover with a loading text and a progress bar in and out on real time. FadeIn
 * activates the cover and empties the bar, SetupPercent fills it during the load, and FadeOut
 * deactivates the cover at its end.
 */
using Mirkan.Scene;
using Quendra.Localize;

namespace Tornelo.Foundation;

public sealed class FadeLoad : BaseFadeLoad
{
    /// <summary>Covers the screen and holds everything else of the curtain.</summary>
    public Image fog = null!;
    public Text loadingText = null!;
    public Image fillerBorder = null!;
    public Image filler = null!;

    /// <summary>The width of the full bar.</summary>
    public float fillerMax = 240;
    public List<Image> otherUI = [];

    float percent;
    Tween tween;

    public override void FadeIn(float duration)
    {
        // The previous fade is finished before the fog is activated, so that a pending fade-out
        // cannot switch it off later.
        tween.Complete();
        loadingText.Value = LocalizeManager.commonLocalize.loading;
        fog.Node.SetActive(true);
        tween = Fade(0, 1, duration);
        // Reset directly, because SetupPercent ignores a value below the present one.
        percent = 0;
        SetupPercent(0);
    }

    public override void FadeOut(float duration)
    {
        tween.Complete();
        tween = Fade(1, 0, duration).OnComplete(() => fog.Node.SetActive(false));
    }

    public override void SetupPercent(float percent)
    {
        // Moves halfway to a higher value and never back. From 0, two reports of 0.5 give 0.25 and
        // then 0.375, so the bar is 60 and then 90 wide at the default maximum.
        if (percent > this.percent)
            this.percent = (this.percent + percent) / 2;
        filler.Rect.Width = this.percent * fillerMax;
    }

    Tween Fade(float from, float to, float duration)
    {
        SetAlpha(from);
        return this.Animate(from, to, duration, SetAlpha).Ease(Ease.InQuad).RealTime();
    }

    void SetAlpha(float alpha)
    {
        fog.Alpha = loadingText.Alpha = fillerBorder.Alpha = filler.Alpha = alpha;
        foreach (var image in otherUI)
            image.Alpha = alpha;
    }
}
