/*
 * Starts, finishes or cancels tweens on scene objects. The methods that change a property pass it
 * and its end value to Start, which takes a state from the runner and returns it inside a Tween;
 * the start value is read later, when the tween first shows. Starting one does not stop another on
 * the same property: both run and the later one writes last, so callers such as Button kill the
 * old one first.
 */
namespace Tornelo.Engine;

/// <summary>
/// Starts tweens. Each belongs to what it is called on: it runs while that is inactive and dies with it.
/// </summary>
public static class Tweening
{
    /// <summary>
    /// Looked up on each call, so tweens are started and ended in the stage that is current at that
    /// moment.
    /// </summary>
    static TweenRunner Runner => Stage.Current.Tweens;

    /// <summary>Tweens a plain number.</summary>
    public static Tween Animate(this SceneObject owner, float from, float to, float seconds, Action<float> apply)
    {
        // No property is set, so From stays as given and apply receives the value.
        var state = Runner.Start(owner, seconds);
        (state.From, state.To, state.Apply) = (new(from), new(to), apply);
        return new(state);
    }

    /// <summary>A delayed call that, unlike a routine, outlasts its owner's deactivation.</summary>
    public static Tween After(this SceneObject owner, float seconds, Action callback) =>
        new Tween(Runner.Start(owner, seconds)).OnComplete(callback);

    /// <summary>Only those started on this very node or component.</summary>
    public static void KillTweens(this SceneObject target) => Runner.End(target, complete: false);

    /// <summary>
    /// Each jumps to its end value and raises its completion callback, in the order they were
    /// started.
    /// </summary>
    public static void CompleteTweens(this SceneObject target) => Runner.End(target, complete: true);

    /// <summary>Out by the amount, through the opposite side, and back to the scale it had.</summary>
    public static Tween PunchScale(this Node node, float amount, float seconds) =>
        node.PunchScale(new Vector3(amount), seconds);

    /// <summary>
    /// The amount is added to the scale: 0.2 on a scale of 1 goes to 1.2, then 0.9, then 1.
    /// </summary>
    public static Tween PunchScale(this Node node, Vector3 amount, float seconds) =>
        Start(node, TweenProperties.Scale, new(amount, 0), seconds, punch: true);

    public static Tween MoveTo(this Node node, Vector3 position, float seconds) =>
        Start(node, TweenProperties.Position, new(position, 0), seconds);

    /// <summary>
    /// Goes through XY, as Position would also draw Z towards the padding zero.
    /// </summary>
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Start(node, TweenProperties.XY, new(position, 0, 0), seconds);

    public static Tween MoveX(this Node node, float x, float seconds) =>
        Start(node, TweenProperties.X, new(x), seconds);

    public static Tween MoveY(this Node node, float y, float seconds) =>
        Start(node, TweenProperties.Y, new(y), seconds);

    public static Tween LocalMoveTo(this Node node, Vector3 position, float seconds) =>
        Start(node, TweenProperties.LocalPosition, new(position, 0), seconds);

    public static Tween LocalMoveTo(this Node node, Vector2 position, float seconds) =>
        Start(node, TweenProperties.LocalXY, new(position, 0, 0), seconds);

    public static Tween LocalMoveX(this Node node, float x, float seconds) =>
        Start(node, TweenProperties.LocalX, new(x), seconds);

    public static Tween LocalMoveY(this Node node, float y, float seconds) =>
        Start(node, TweenProperties.LocalY, new(y), seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        Start(node, TweenProperties.Scale, new(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Start(node, TweenProperties.Scale, new(scale, 0), seconds);

    public static Tween ScaleX(this Node node, float scale, float seconds) =>
        Start(node, TweenProperties.ScaleX, new(scale), seconds);

    public static Tween ScaleY(this Node node, float scale, float seconds) =>
        Start(node, TweenProperties.ScaleY, new(scale), seconds);

    /// <summary>
    /// Blended as a plain number: from 350 to 10 it turns back through 180, not on past 360.
    /// </summary>
    public static Tween TurnTo(this Node node, float degrees, float seconds) =>
        Start(node, TweenProperties.Angle, new(degrees), seconds);

    public static Tween SlideX(this RectNode rect, float x, float seconds) =>
        Start(rect, TweenProperties.AnchoredX, new(x), seconds);

    public static Tween SlideY(this RectNode rect, float y, float seconds) =>
        Start(rect, TweenProperties.AnchoredY, new(y), seconds);

    public static Tween FadeTo(this Drawable drawable, float alpha, float seconds) =>
        Start(drawable, TweenProperties.Alpha, new(alpha), seconds);

    /// <summary>
    /// The tween belongs to the group itself, so KillTweens on its node does not reach it.
    /// </summary>
    public static Tween FadeTo(this Group group, float alpha, float seconds) =>
        Start(group, TweenProperties.GroupAlpha, new(alpha), seconds);

    public static Tween FadeTo(this AudioSource source, float volume, float seconds) =>
        Start(source, TweenProperties.Volume, new(volume), seconds);

    public static Tween ColorTo(this Drawable drawable, Color color, float seconds) =>
        Start(drawable, TweenProperties.Colour, color.Channels, seconds);

    internal static Tween Start(SceneObject target, TweenProperty what, Vector4 to, float seconds, bool punch = false)
    {
        // Starting resets the state, so its fields are set only afterwards. Nothing is written to
        // the target until the runner next advances, even for 0 seconds.
        var state = Runner.Start(target, seconds);
        (state.Property, state.To, state.IsPunch) = (what, to, punch);
        return new(state);
    }
}
