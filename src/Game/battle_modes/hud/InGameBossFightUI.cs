/*
 * Slides a boss icon and a text in from opposite sides while the whole node shakes, holds them,
 * then flattens the background and fades the group. ShowFightBoss starts two things side by side:
 * the Show routine, which times the sequence and finally switches the node off, and a tween that
 * drives Shake.
 */
using Tornelo.Foundation;

namespace Tornelo.BattleModes;

/// <summary>The shaking banner that announces a boss, on game time.</summary>
public sealed class InGameBossFightUI : Component
{
    const float Delay = 0.5f;
    const float MoveSeconds = 0.35f;
    const float HoldSeconds = 2;
    const float OffScreenX = 450;
    const float ShakeSeconds = 3;
    const int Swings = 18;
    static readonly Vector2 ShakeReach = new(5.76f, 10.24f);

    public Image bg = null!;
    public Group iconGroup = null!;
    public Image bossIcon = null!;
    public RectNode bossFightText = null!;

    // Where icon and text come to rest, as anchored x.
    public float bossIconPos;
    public float textPos;

    Tween shakeTween;

    public void ShowFightBoss()
    {
        Node.SetActive(true);
        Run(Show());
        // A shake left over from an earlier call would write the same position as the new one.
        shakeTween.Kill();
        shakeTween = this.Animate(0, 1, ShakeSeconds, Shake);
    }

    /// <summary>
    /// The factor 1 - f damps the swings, so halfway through they reach half of ShakeReach, and at
    /// f = 1 the node rests at local zero. The 3 seconds end before Show does, at 0.5 + 0.35 + 2 +
    /// 0.35 = 3.2.
    /// </summary>
    void Shake(float f) => Node.LocalXY = MathF.Sin(Swings * MathF.Tau * f) * (1 - f) * ShakeReach;

    IEnumerable<Wait> Show()
    {
        yield return Wait.GameSeconds(Delay);
        iconGroup.Alpha = 1;
        (bossIcon.Rect.AnchoredX, bossFightText.AnchoredX) = (-OffScreenX, OffScreenX);
        // The background grows from the scale it has; the closing tween below leaves it at Speck
        // for the next showing.
        bg.Node.ScaleY(1, MoveSeconds).Ease(Ease.OutBack);
        bossIcon.Rect.SlideX(bossIconPos, MoveSeconds).Ease(Ease.OutBack);
        bossFightText.SlideX(textPos, MoveSeconds).Ease(Ease.OutBack);
        yield return Wait.GameSeconds(MoveSeconds + HoldSeconds);

        bg.Node.ScaleY(PopMotion.Speck, MoveSeconds).Ease(Ease.InBack);
        iconGroup.FadeTo(0, MoveSeconds).Ease(Ease.InQuad);
        yield return Wait.GameSeconds(MoveSeconds);
        yield return Wait.Frames(2);
        Node.SetActive(false);
    }
}
