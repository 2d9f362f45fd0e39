/*
 * Sets single anchored coordinates of an interface node, or its whole anchored position, through
 * static calls.
 */
namespace Mirkan.Common;

public static class URectTransformUtils
{
    /// <summary>
    /// Puts depth and anchored position at zero, but leaves size, angles and scale as they are.
    /// </summary>
    public static void ResetAnchoredTransorm(RectNode target) =>
        (target.LocalZ, target.AnchoredPosition) = (0, default);

    public static void SetAnchoredPosX(RectNode target, float value) => target.AnchoredX = value;

    public static void SetAnchoredPosY(RectNode target, float value) => target.AnchoredY = value;

    public static void SetAnchoredPosZ(RectNode target, float posZ) => target.LocalZ = posZ;

    public static void SetAnchoredPosXY(RectNode target, float posX, float posY) =>
        target.AnchoredPosition = new(posX, posY);

    public static void SetAnchoredPosXY(RectNode target, Vector2 position) => target.AnchoredPosition = position;
}
