/*
 * Sets in one call whether the button can be pressed, pulses and shows its no-internet icon. The
 * icon has its own flag, so a button that cannot be pressed may be shown with or without it.
 */
using Tornelo.Foundation;

namespace Tornelo.Ads;

/// <summary>A watch-a-video button, which pulses while it can be pressed.</summary>
public class RewardedVideoButton : TextButton
{
    public Image noInternetIcon = null!;
    public TransformScalePhase scalePhase = null!;

    public virtual void SetupInteractable(bool pInteractable, bool isNoInternet)
    {
        interactable = pInteractable;
        // Both parts are virtual, so a subclass can change one alone.
        SetupInternetState(isNoInternet);
        SetupScalePhase(interactable);
    }

    public virtual void SetupInternetState(bool isNoInternet) => noInternetIcon.Node.SetActive(isNoInternet);

    public virtual void SetupScalePhase(bool enableScale)
    {
        if (enableScale)
            scalePhase.StartScale();
        else
            scalePhase.StopScale();
    }
}
