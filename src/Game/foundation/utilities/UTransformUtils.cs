namespace Mirkan.Common;

/// <summary>The position setters, and those of the local scale as well.</summary>
public abstract class UTransformUtils : UTranformUtils
{
    public static void SetPos2D(Node target, Node source) => target.XY = source.XY;

    public static void SetLocalScaleX(Node target, float value) =>
        target.LocalScale = target.LocalScale with { X = value };

    public static void SetLocalScaleY(Node target, float value) =>
        target.LocalScale = target.LocalScale with { Y = value };

    public static void SetLocalScaleZ(Node target, float value) =>
        target.LocalScale = target.LocalScale with { Z = value };
}
