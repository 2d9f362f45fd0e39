namespace Mirkan.UI;

/// <summary>
/// A pad that passes on what a pointer does on it, as (pointer id, screen position). Its node needs a graphic that
/// catches the pointer.
/// </summary>
public class RectDrag : Component, IPressHandler, IDragHandler, IHoverHandler
{
    readonly Listeners<int, Vector2> OnBeginDragListener = new();
    readonly Listeners<int, Vector2> OnPointerDownListener = new();
    readonly Listeners<int, Vector2> OnDraggingListener = new();
    readonly Listeners<int> OnFinishDragListener = new();
    readonly Listeners<int> OnPointerUpListener = new();
    readonly Listeners<int> OnPointerExitListener = new();

    /// <summary>Steering has to answer the first pixel.</summary>
    public float DragThreshold => 0;

    public void AddPointerDownListener(Action<int, Vector2> pListener) => OnPointerDownListener.Add(pListener);

    public void AddBeginDragListener(Action<int, Vector2> pListener) => OnBeginDragListener.Add(pListener);

    public void AddDraggingListener(Action<int, Vector2> pListener) => OnDraggingListener.Add(pListener);

    public void AddFinishDragListener(Action<int> pListener) => OnFinishDragListener.Add(pListener);

    public void AddPointerUpListener(Action<int> pListener) => OnPointerUpListener.Add(pListener);

    public void AddPointerExitListener(Action<int> pListener) => OnPointerExitListener.Add(pListener);

    public virtual void OnBeginDrag(PointerEvent e) => OnBeginDragListener.Raise(e.PointerId, e.Position);

    public virtual void OnDrag(PointerEvent e) => OnDraggingListener.Raise(e.PointerId, e.Position);

    public virtual void OnEndDrag(PointerEvent e) => OnFinishDragListener.Raise(e.PointerId);

    public virtual void OnPointerDown(PointerEvent e) => OnPointerDownListener.Raise(e.PointerId, e.Position);

    public virtual void OnPointerUp(PointerEvent e) => OnPointerUpListener.Raise(e.PointerId);

    public virtual void OnPointerExit(PointerEvent e) => OnPointerExitListener.Raise(e.PointerId);
}
