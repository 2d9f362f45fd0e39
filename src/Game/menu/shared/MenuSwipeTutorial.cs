/*
 * Slides a hand to and fro to teach steering. Show fades the group in and starts an endless move,
 * and Hide fades it out and then switches the node off. Both use moveTween and the group's tweens,
 * so either can cut into the other's fade.
 */
using Mirkan.Common;
using Quendra.Localize;

namespace Tornelo.Menu;

/// <summary>The hand that shows how to steer, on real time.</summary>
public sealed class MenuSwipeTutorial : Component
{
    const float FadeInSeconds = 0.35f;
    const float FadeOutSeconds = 0.25f;

    public Group canvasGroup = null!;
    public RectNode hand = null!;
    public Text text = null!;
    public Vector2 rangeHandX = new(-128, 128);
    public float moveDuration = 2.4f;

    /// <summary>The first move: 0 at random, 1 to the right, anything else to the left.</summary>
    public int fixMove;

    Tween moveTween;

    public void Show()
    {
        text.Value = LocalizeManager.commonLocalize.swipe_tutorial;
        Node.SetActive(true);
        // Show may be called while an earlier hint still runs: its hand move would compete with
        // the new one, and a fade-out from Hide would end by switching the node off.
        moveTween.Kill();
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, FadeInSeconds).Ease(Ease.InQuad).RealTime();
        var toRight = fixMove == 1 || (fixMove == 0 && URandUtils.R_Bool);
        hand.LocalX = toRight ? rangeHandX.X : rangeHandX.Y;
        moveTween = hand.LocalMoveX(toRight ? rangeHandX.Y : rangeHandX.X, moveDuration)
            .Ease(Ease.InOutSine)
            .Loops(-1, backAndForth: true)
            .RealTime();
    }

    public void Hide()
    {
        canvasGroup.KillTweens();
        canvasGroup.FadeTo(0, FadeOutSeconds).RealTime().OnComplete(() =>
        {
            Node.SetActive(false);
            // The hand keeps moving during the fade and stops once it is out of sight.
            moveTween.Kill();
        });
    }
}
