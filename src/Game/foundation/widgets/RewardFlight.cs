using Mirkan.MathUtils;

namespace Tornelo.Foundation;

/// <summary>How an icon flies to its counter, in the menu and on a result pop-up alike.</summary>
static class RewardFlight
{
    /// <summary>The count goes on this long after the last icon has landed.</summary>
    public const float CountTailSeconds = 0.15f;

    public const float BurstSeconds = 0.1f;

    const float BurstScale = 1.5f;

    // How far a flight's control point strays from its start, in lengths of the straight way.
    static readonly Vector2 Sideways = new(-0.315f, 0.35f);
    static readonly Vector2 Lengthwise = new(-0.215f, 0.215f);

    /// <summary>Draws the control point of a flight's curve.</summary>
    public static Vector2 Bend(Vector2 start, Vector2 end)
    {
        var way = end - start;
        return start + RandUtils.Rand(Sideways) * new Vector2(-way.Y, way.X) + RandUtils.Rand(Lengthwise) * way;
    }

    /// <summary>The swell of an icon that has landed.</summary>
    public static Tween Burst(Node icon) => icon.ScaleTo(BurstScale, BurstSeconds).Ease(Ease.InSine).RealTime();
}
