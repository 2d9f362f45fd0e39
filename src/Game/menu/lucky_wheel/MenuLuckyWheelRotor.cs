/*
 * Picks a slot by chance and animates the disc so that it stops there. StartRotate draws the slot
 * first, works out an end angle at least 6.4 turns ahead, and hands both to DoRotate, which moves,
 * shakes and buzzes the wheel until Finish. Landing clears Target, moves the mark to the slot and
 * only then calls back. curRot carries the angle from one spin to the next, and Show sets it with
 * a short opening turn.
 */
using Tornelo.Foundation;

namespace Tornelo.Menu;

/// <summary>Draws the prize and turns the wheel to it, on game time. Angles are degrees counter-clockwise.</summary>
public sealed class MenuLuckyWheelRotor : Component
{
    const float FullTurn = 360;
    const float RedrawChance = 0.25f;
    const int LuckyDraws = 100;

    const float LeastSpin = 6.4f * FullTurn;
    const float SpinSeconds = 4.5f;
    const float SpinShakes = 24;

    /// <summary>Less than half a slot, so that the pointer always ends on the prize.</summary>
    const float MostOffCentre = 27;

    const float OpeningAngle = -30;
    const float OpeningSeconds = 0.5f;
    const float OpeningShakes = 6;

    /// <summary>Past this share of a turn the wheel lurches ahead, leaving more time for the slow end.</summary>
    const float LurchAt = 0.35f;
    const float ShakeRadius = 10;
    const float DegreesPerBuzz = 10;
    const int BuzzMilliseconds = 10;
    const float MarkFadeSeconds = 0.5f;

    public List<MenuLuckyWheelSlot> slots = [];

    /// <summary>The disc, which rests at its parent's origin.</summary>
    public Node root = null!;
    public Node pointerBase = null!;
    public Node pointer = null!;
    public Group slotMark = null!;
    public AudioSource mAudioSource = null!;

    float curRot;
    Tween rotateTween;
    bool rotating;
    MenuLuckyWheelSlot? selectedSlot;

    public bool IsRotating => rotating;

    /// <summary>
    /// Already right when StartRotate's callback runs, as Land has moved the mark by then, though
    /// it is not yet visible.
    /// </summary>
    public Vector3 slotPos => slotMark.Node.Position;

    /// <summary>The slot that a running spin will end on.</summary>
    public MenuLuckyWheelSlot? Target { get; private set; }

    /// <summary>
    /// The remainder keeps its sign: 2500 gives 340, and -390 gives -30.
    /// </summary>
    public static float StandartRot(float pRot) => pRot % FullTurn;

    public void Show(Action? callback)
    {
        curRot = OpeningAngle;
        DoRotate(OpeningAngle - FullTurn, OpeningAngle, OpeningSeconds, OpeningShakes, () =>
        {
            curRot = OpeningAngle;
            callback?.Invoke();
        });
    }

    /// <param name="luckyPercent">The chance, from 0 to 1, of drawing among the lucky slots only.</param>
    /// <param name="callback">Given the winning slot as the wheel stops.</param>
    public void StartRotate(float luckyPercent, Action<MenuLuckyWheelSlot> callback)
    {
        Log.Write($"Rotate with luckyPercent: {luckyPercent}");
        var target = Draw(luckyPercent);
        // The two named prizes are made rarer: one time in four they are drawn again, once, and
        // the second draw stands even if it is the same slot.
        if (target.slot_name is MenuLuckyWheelSlot.WheelSlot.Coin_200 or MenuLuckyWheelSlot.WheelSlot.Gem_15
            && Chance.Value < RedrawChance)
        {
            target = Draw(luckyPercent);
        }

        curRot = StandartRot(curRot);
        var end = target.rotReach;
        // From -30 the end must reach at least -30 + 2304 = 2274, so a slot at 60 goes past 2220
        // and ends at 2580.
        while (end < curRot + LeastSpin)
            end += FullTurn;
        // The product of two draws gathers near 0, so most stops are close to the centre: 0.5 *
        // -0.4 * 27 is -5.4 degrees.
        end += Chance.Range(-1f, 1f) * Chance.Range(-1f, 1f) * MostOffCentre;

        // Set before the wheel moves, so that the owner can still pay the prize if it is destroyed
        // during the spin.
        Target = target;
        DoRotate(curRot, end, SpinSeconds, SpinShakes, () =>
        {
            Land(target);
            callback(target);
        });
        SoundManager.PlaySE(mAudioSource, mAudioSource.Clip);
    }

    public void DoRotate(float startRot, float targetRot, float duration, float vibrateCount, Action? onFinished)
    {
        rotateTween.Kill();
        slotMark.Node.SetActive(false);
        // Also stops the last winner's punch, whose end would show the mark again on a turning
        // wheel.
        selectedSlot?.ResetState();
        var origin = root.LocalXY;
        var lastBuzzAngle = startRot;
        rotating = true;
        rotateTween = this.Animate(0, 1, duration, Turn).Ease(Ease.OutQuart).OnComplete(Finish);

        void Turn(float ratio)
        {
            // At the threshold the share jumps from 0.35 to about 0.59. The root is 1 at 1, so the
            // wheel still ends exactly on targetRot.
            var angle = Maths.Lerp(startRot, targetRot, ratio <= LurchAt ? ratio : MathF.Sqrt(ratio));
            var turned = angle - lastBuzzAngle;
            // One buzz a frame at most: a step of 45 degrees buzzes once, not four times.
            if ((turned < 0 ? turned + FullTurn : turned) >= DegreesPerBuzz)
            {
                DeviceVibrateManager.VibratePop(BuzzMilliseconds);
                lastBuzzAngle = angle;
            }

            UpdateRot(angle);
            // The disc's centre circles while it turns, 12 times for a count of 24, and the radius
            // shrinks to 0 by the end.
            var (sin, cos) = MathF.SinCos(vibrateCount * ratio * MathF.PI);
            root.LocalXY = origin + new Vector2(sin, cos) * ShakeRadius * (1 - ratio);
        }

        void Finish()
        {
            root.LocalPosition = default;
            // IsRotating is still true during this call, so start no new turn from it: the next
            // line would clear the flag.
            onFinished?.Invoke();
            rotating = false;
        }
    }

    public void UpdateRot(float pRot) => root.Angle = curRot = pRot;

    public MenuLuckyWheelSlot FindRandomSlot() => Chance.Pick(slots);

    public MenuLuckyWheelSlot FindRandomLuckySlot()
    {
        for (var i = 0; i < LuckyDraws; i++)
        {
            if (FindRandomSlot() is { isLucky: true } slot)
                return slot;
        }

        // Reached when 100 draws met no lucky slot, as when none is marked; the limit keeps the
        // loop from running for ever.
        return FindRandomSlot();
    }

    MenuLuckyWheelSlot Draw(float luckyPercent) =>
        Chance.Value < luckyPercent ? FindRandomLuckySlot() : FindRandomSlot();

    void Land(MenuLuckyWheelSlot slot)
    {
        (selectedSlot, Target) = (slot, null);
        slotMark.KillTweens();
        slotMark.Alpha = 0;
        var mark = slotMark.Node;
        mark.SetParent(slot.icon_root);
        (mark.LocalPosition, mark.Angle, mark.Scale) = (default, 0, 1);
        slot.OnReach(() =>
        {
            mark.SetActive(true);
            slotMark.FadeTo(1, MarkFadeSeconds);
        });
    }
}
