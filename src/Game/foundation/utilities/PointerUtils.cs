/*
 * Hit-tests the pointer, or a given position on one canvas; no hit means false.
 */
namespace Mirkan.UI;

public static class PointerUtils
{
    public static bool IsPointerOverUIObject() => Input.HitTest(Input.PointerPosition) is not null;

    public static bool IsPointerOverUIObject(Canvas canvas, Vector2 screenPosition) =>
        Input.HitTest(screenPosition, canvas) is not null;
}
