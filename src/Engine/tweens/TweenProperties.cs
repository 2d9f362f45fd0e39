/*
 * Defines what a tween can animate, each entry pairing a getter with a setter for one type of
 * target. Of entries carry their value in a four-part vector, and Number entries carry a single
 * float. The delegates receive the target as an argument and capture nothing, so one shared entry
 * serves any number of targets.
 */
using static Tornelo.Engine.TweenProperty;

namespace Tornelo.Engine;

static class TweenProperties
{
    /// <summary>
    /// The getter fills the unused parts with 0 and the setter drops them again, so the padding
    /// never reaches the node.
    /// </summary>
    public static readonly TweenProperty Position =
        Of<Node>(n => new(n.Position, 0), (n, v) => n.Position = v.AsVector3());
    public static readonly TweenProperty XY = Of<Node>(n => new(n.XY, 0, 0), (n, v) => n.XY = v.AsVector2());
    public static readonly TweenProperty LocalPosition =
        Of<Node>(n => new(n.LocalPosition, 0), (n, v) => n.LocalPosition = v.AsVector3());
    public static readonly TweenProperty LocalXY =
        Of<Node>(n => new(n.LocalXY, 0, 0), (n, v) => n.LocalXY = v.AsVector2());
    /// <summary>
    /// This is the local scale, unlike Position, which has a separate local entry.
    /// </summary>
    public static readonly TweenProperty Scale =
        Of<Node>(n => new(n.LocalScale, 0), (n, v) => n.LocalScale = v.AsVector3());
    public static readonly TweenProperty Colour =
        Of<Drawable>(n => n.Color.Channels, (n, v) => n.Color = Color.From(v));
    public static readonly TweenProperty Tint = Of<Graphic>(n => n.Tint.Channels, (n, v) => n.Tint = Color.From(v));
    public static readonly TweenProperty X = Number<Node>(n => n.X, (n, v) => n.X = v);
    public static readonly TweenProperty Y = Number<Node>(n => n.Y, (n, v) => n.Y = v);
    public static readonly TweenProperty LocalX = Number<Node>(n => n.LocalX, (n, v) => n.LocalX = v);
    public static readonly TweenProperty LocalY = Number<Node>(n => n.LocalY, (n, v) => n.LocalY = v);
    public static readonly TweenProperty Angle = Number<Node>(n => n.Angle, (n, v) => n.Angle = v);
    public static readonly TweenProperty AnchoredX = Number<RectNode>(n => n.AnchoredX, (n, v) => n.AnchoredX = v);
    public static readonly TweenProperty AnchoredY = Number<RectNode>(n => n.AnchoredY, (n, v) => n.AnchoredY = v);
    public static readonly TweenProperty Alpha = Number<Drawable>(n => n.Alpha, (n, v) => n.Alpha = v);
    public static readonly TweenProperty GroupAlpha = Number<Group>(n => n.Alpha, (n, v) => n.Alpha = v);
    public static readonly TweenProperty Volume = Number<AudioSource>(n => n.Volume, (n, v) => n.Volume = v);
    /// <summary>
    /// Each write reads the scale anew and replaces one axis, so ScaleX and ScaleY can run together
    /// on a node. A Scale tween writes all axes and would overwrite both.
    /// </summary>
    public static readonly TweenProperty ScaleX =
        Number<Node>(n => n.LocalScale.X, (n, v) => n.LocalScale = n.LocalScale with { X = v });
    public static readonly TweenProperty ScaleY =
        Number<Node>(n => n.LocalScale.Y, (n, v) => n.LocalScale = n.LocalScale with { Y = v });
}
