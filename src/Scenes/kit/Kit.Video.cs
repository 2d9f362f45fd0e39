using Tornelo.Ads;
using Tornelo.Foundation;

namespace Tornelo.Scenes;

public static partial class Kit
{
    /// <summary>
    /// Gives a button with any content the pulse and the no-internet badge of a watch-a-video button.
    /// </summary>
    public static RectNode AsVideoButton(this RectNode button, out RewardedVideoButton video)
    {
        button.WithOfflineBadge(out var offline);
        var pulse = button.Add(new TransformScalePhase { playFromAwake = false, ignoreTimeScale = true });
        return button.With(new RewardedVideoButton { noInternetIcon = offline, scalePhase = pulse }, out video);
    }

    /// <summary>Pins a hidden no-internet badge to a button's corner, clear of any sticker on its right.</summary>
    public static RectNode WithOfflineBadge(this RectNode button, out Image badge) =>
        button.Holding(Icon("icons/no_internet", 56, out badge).Pinned(Anchor.TopLeft, 10, -6).Inactive());
}
