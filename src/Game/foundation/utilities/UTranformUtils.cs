/*
 * Moves and resets nodes through static setters; the SetLocalPos group writes the local
 * coordinates, the SetPos group the others.
 */
namespace Mirkan.Common;

/// <summary>Setters that change the named coordinates of a node and keep the rest.</summary>
public abstract class UTranformUtils
{
    /// <summary>
    /// The scale needs One, because a default vector is all zeros and would shrink the node to
    /// nothing. Position and angles do go to zero, relative to the parent.
    /// </summary>
    public static void ResetTransorm(Node target) =>
        (target.LocalPosition, target.LocalAngles, target.LocalScale) = (default, default, Vector3.One);

    public static void SetPosX(Node target, float value) => target.X = value;

    public static void SetPosY(Node target, float value) => target.Y = value;

    public static void SetPosZ(Node target, float value) => target.Z = value;

    public static void SetPosXY(Node target, float posX, float posY) => target.XY = new(posX, posY);

    public static void SetPosXY(Node target, Vector2 position) => target.XY = position;

    /// <summary>
    /// Does the same as SetPosXY with a vector.
    /// </summary>
    public static void SetPos2D(Node target, Vector2 position) => target.XY = position;

    public static void SetLocalPosX(Node target, float value) => target.LocalX = value;

    public static void SetLocalPosY(Node target, float value) => target.LocalY = value;

    public static void SetLocalPosZ(Node target, float value) => target.LocalZ = value;
}
