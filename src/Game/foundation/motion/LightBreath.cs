using Mirkan.MathUtils;

namespace Tornelo.Foundation;

/// <summary>The swelling and shrinking of a fan of light, in the world and in the interface.</summary>
static class LightBreath
{
    /// <param name="range">The least and the greatest scale.</param>
    /// <param name="halvesLeft">Counts down from 2: the fan shrinks until 1, and swells from there.</param>
    public static float ScaleAt(Vector2 range, float halvesLeft) => halvesLeft < 1
        ? LerpUtils.Lerp(range.X, range.Y, 1 - halvesLeft, EasyType.InSine)
        : LerpUtils.Lerp(range.Y, range.X, 2 - halvesLeft, EasyType.OutSine);
}
