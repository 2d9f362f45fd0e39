/*
 * Forwards to RandUtils, except that R_Bool tests the sign of R_Abs1.
 */
using Mirkan.MathUtils;

namespace Mirkan.Common;

public static class URandUtils
{
    public static bool R_Bool => R_Abs1 >= 0;

    public static float R_Abs1 => RandUtils.Abs1;

    public static float R_0_1 => RandUtils.Float0_1;
}
