using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>How the parts of the home screen come and go, all in step and on real time.</summary>
static class MenuSlide
{
    public const float Seconds = 0.35f;

    public static Tween Arriving(this Tween tween) => tween.Springy();

    public static Tween Leaving(this Tween tween) => tween.Ease(Ease.InBack).RealTime();
}
