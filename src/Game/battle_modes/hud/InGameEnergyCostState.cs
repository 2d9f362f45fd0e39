/*
 * Floats a panel upward while it grows and fades in, then lets it rise on as it fades out. FlyUp's
 * tweens do not move the panel themselves: they move currentTargetY, and OnFrame pulls the panel
 * toward it, so the panel trails behind. ShowEnergyCost stops the earlier routine and tweens
 * before it sets the starting pose and runs FlyUp.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The spent energy, floating up as a battle starts; on game time.</summary>
public sealed class InGameEnergyCostState : Component
{
    /// <summary>The share of the way to its target that the panel covers in a step.</summary>
    const float FollowShare = 0.0315f;

    public RectNode root = null!;
    public Group canvasGroup = null!;
    public float startPosY = -54;
    public float midPosY = 180;
    public float endPosY = 360;
    public Ease moveInEase = Ease.OutQuad;
    public Ease moveOutEase = Ease.InQuad;
    public float scaleInDuration = 0.75f;
    public float fadeInDuration = 0.5f;
    public float moveInDuration = 0.75f;
    public float moveOutDuration = 1.25f;
    public float fadeOutDuration = 0.5f;
    public float midDelayDuration = 0.05f;

    float currentTargetY;

    public void ShowEnergyCost()
    {
        StopRoutines();
        root.KillTweens();
        canvasGroup.KillTweens();
        (canvasGroup.Alpha, root.AnchoredY, root.Scale) = (0, startPosY, PopMotion.Speck);
        Run(FlyUp());
    }

    /// <summary>
    /// Steps shrink with the distance: 100 units away from a resting target the panel moves 3.15,
    /// then about 3.05.
    /// </summary>
    protected override void OnFrame() => root.AnchoredY += (currentTargetY - root.AnchoredY) * FollowShare;

    IEnumerable<Wait> FlyUp()
    {
        yield return Wait.Frame;
        root.ScaleTo(1, scaleInDuration).Ease(Ease.OutSine);
        canvasGroup.FadeTo(1, fadeInDuration).Ease(Ease.InQuad);
        // Max keeps the target from falling back. From a target of 0, the values between -54 and 0
        // change nothing, so the panel is drawn upward from the start.
        root.Animate(startPosY, midPosY, moveInDuration, y => currentTargetY = MathF.Max(currentTargetY, y))
            .Ease(moveInEase);
        yield return Wait.GameSeconds(moveInDuration);

        var moveOut = root.Animate(midPosY, endPosY, moveOutDuration, y => currentTargetY = y).Ease(moveOutEase);
        // The fade ends the sequence, not the rise: 0.05 + 0.5 seconds pass before the 1.25
        // seconds of moveOut are up, and the rest of that tween is killed.
        yield return canvasGroup.FadeTo(0, fadeOutDuration).Delay(midDelayDuration).Ease(Ease.InQuad);
        moveOut.Kill();
        root.SetActive(false);
    }
}
