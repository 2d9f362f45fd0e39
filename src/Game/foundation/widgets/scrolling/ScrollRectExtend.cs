/*
 * Keeps a scroll view to one axis and passes its drag events on to registered listeners. The begin
 * and end of a drag go to the base view first, so listeners run after it has handled the event.
 * Wheel input goes to a ScrollRectController on the same node if there is one, and to the base
 * view otherwise.
 */
namespace MirkaUtils.UI;

/// <summary>A scroll view along one axis that tells others about its drags.</summary>
public class ScrollRectExtend : ScrollView
{
    protected readonly Listeners<PointerEvent> OnBeginDragListener = new();
    protected readonly Listeners<PointerEvent> OnDraggingListener = new();
    protected readonly Listeners<PointerEvent> OnEndDragListener = new();

    /// <summary>Horizontal, unless it is set to be vertical only.</summary>
    public bool RunsHorizontally => Horizontal || !Vertical;

    /// <summary>
    /// With both axes set, or neither, horizontal wins; vertical alone is left as it is.
    /// RunsHorizontally gives the same answer before and after, so layout code may ask it before
    /// OnStart has run.
    /// </summary>
    public virtual void InitOrientation()
    {
        if (RunsHorizontally)
            (Horizontal, Vertical) = (true, false);
    }

    public virtual void AddBeginDragListener(Action<PointerEvent> pListener) => OnBeginDragListener.Add(pListener);

    public virtual void RemoveBeginDragListener(Action<PointerEvent> pListener) =>
        OnBeginDragListener.Remove(pListener);

    public virtual void AddDraggingListener(Action<PointerEvent> pListener) => OnDraggingListener.Add(pListener);

    public virtual void RemoveDraggingListener(Action<PointerEvent> pListener) => OnDraggingListener.Remove(pListener);

    public virtual void AddEndDragListener(Action<PointerEvent> pListener) => OnEndDragListener.Add(pListener);

    public virtual void RemoveEndDragListener(Action<PointerEvent> pListener) => OnEndDragListener.Remove(pListener);

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        OnBeginDragListener.Raise(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        OnEndDragListener.Raise(e);
    }

    public override void OnScroll(PointerEvent e)
    {
        // Scrolled by pixels, a snapping list would be left between two cells.
        if (Node.Get<ScrollRectController>() is { } snapping)
            snapping.ScrollByWheel(e.Scroll);
        else
            base.OnScroll(e);
    }

    protected override void OnStart() => InitOrientation();
}
