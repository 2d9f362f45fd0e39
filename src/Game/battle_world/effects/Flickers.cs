using Mirkan.Common;
using Mirkan.Render2D;

namespace Tornelo.BattleWorld;

/// <summary>A set of short animations, each hidden until chance starts it at a random spot.</summary>
static class Flickers
{
    public static void HideAtEnd(IReadOnlyList<BaseSpriteAnimation> animations)
    {
        foreach (var animation in animations)
            animation.AddEndAnimationListener(() => animation.Node.SetActive(false));
    }

    /// <summary>Every hidden animation draws in turn; the first to win is started and returned.</summary>
    /// <remarks>Asked in every step, so it reads the animations as a span and not through an interface.</remarks>
    public static T? StartOne<T>(ReadOnlySpan<T> animations, float probability, Vector2 spread)
        where T : BaseSpriteAnimation
    {
        for (var i = 0; i < animations.Length; i++)
        {
            var animation = animations[i];
            if (animation.Node.IsActiveSelf || URandUtils.R_0_1 >= probability)
                continue;
            animation.Node.LocalPosition = new(URandUtils.R_Abs1 * spread.X, URandUtils.R_Abs1 * spread.Y, 0);
            animation.Node.SetActive(true);
            animation.StartAnimation();
            return animation;
        }

        return null;
    }
}
