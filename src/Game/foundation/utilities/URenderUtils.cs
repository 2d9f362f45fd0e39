/*
 * Sets a drawable's alpha through a static call.
 */
namespace Mirkan.Common;

public static class URenderUtils
{
    public static void SetAlpha(Drawable target, float alpha) => target.Alpha = alpha;
}
