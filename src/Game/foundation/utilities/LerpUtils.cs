/*
 * Interpolates floats and vectors along an easing curve chosen by EasyType. The Lerp overloads
 * look up a function with FindLerp, and the named functions pass their Ease to the shared Eased,
 * which scales the distance from start to end. Callers can also keep the delegate that FindLerp
 * returns and skip the lookup on later calls.
 */
namespace Mirkan.MathUtils;

/// <summary>
/// Eased interpolation. Only the linear and the in-quad kind clamp the ratio; the others extrapolate.
/// </summary>
public static class LerpUtils
{
    public delegate float LerpAny(float start, float end, float ratio);

    public static float Lerp(float start, float end, float ratio, EasyType easyType) =>
        FindLerp(easyType)(start, end, ratio);

    /// <summary>
    /// The ratio is eased once between 0 and 1 and then applied to the whole vector, so the
    /// components move in step. In-quad at 0.5 gives 0.25, which takes (0, 0) to (8, 4) as far as
    /// (2, 1).
    /// </summary>
    public static Vector2 Lerp(Vector2 start, Vector2 end, float ratio, EasyType easyType) =>
        start + (end - start) * Lerp(0, 1, ratio, easyType);

    public static Vector3 Lerp(Vector3 start, Vector3 end, float ratio, EasyType easyType) =>
        start + (end - start) * Lerp(0, 1, ratio, easyType);

    /// <summary>
    /// None has no arm of its own and falls to the linear default, as does any value outside the
    /// enum. A new kind needs an arm here, or it silently becomes linear.
    /// </summary>
    public static LerpAny FindLerp(EasyType easyType) => easyType switch
    {
        EasyType.InQuad => LerpInQuad,
        EasyType.OutQuad => LerpOutQuad,
        EasyType.InOutQuad => LerpInOutQuad,
        EasyType.InQuart => LerpInQuart,
        EasyType.OutQuart => LerpOutQuart,
        EasyType.InOutQuart => LerpInOutQuart,
        EasyType.InSine => LerpInSine,
        EasyType.OutSine => LerpOutSine,
        EasyType.InOutSine => LerpInOutSine,
        EasyType.InBounce => LerpInBounce,
        EasyType.OutBounce => LerpOutBounce,
        EasyType.InOutBounce => LerpInOutBounce,
        _ => Maths.Lerp,
    };

    /// <summary>
    /// A ratio of 1.5 is cut to 1 and gives the end value.
    /// </summary>
    public static float LerpInQuad(float start, float end, float ratio) =>
        Eased(start, end, Maths.Clamp01(ratio), Ease.InQuad);

    public static float LerpOutQuad(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.OutQuad);

    public static float LerpInOutQuad(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.InOutQuad);

    public static float LerpInQuart(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.InQuart);

    public static float LerpOutQuart(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.OutQuart);

    public static float LerpInOutQuart(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.InOutQuart);

    public static float LerpInSine(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.InSine);

    public static float LerpOutSine(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.OutSine);

    public static float LerpInOutSine(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.InOutSine);

    public static float LerpInBounce(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.InBounce);

    public static float LerpOutBounce(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.OutBounce);

    public static float LerpInOutBounce(float start, float end, float ratio) =>
        Eased(start, end, ratio, Ease.InOutBounce);

    /// <summary>
    /// From 10 to 20 with in-quad at 0.5 this is 10 + 10 * 0.25 = 12.5. An end below the start
    /// works too, as the difference is then negative.
    /// </summary>
    static float Eased(float start, float end, float ratio, Ease ease) => start + (end - start) * ease.At(ratio);
}
