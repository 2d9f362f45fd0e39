/*
 * Names the easing kinds that LerpUtils.FindLerp turns into interpolation functions.
 */
namespace Mirkan.MathUtils;

public enum EasyType
{
    None,
    InQuad,
    OutQuad,
    InOutQuad,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    InBounce,
    OutBounce,
    InOutBounce,
}
