using Mirkan.UI;

namespace Tornelo.BattleModes;

/// <summary>Reports touches on the battle field, in world units from the centre of the screen.</summary>
public sealed class InGameInput : Component
{
    public required RectNode canvasRect;
    public required Camera renderCam;
    public required RectDrag _rectDrag;

    readonly Listeners<int, Vector2> OnBeginDragListener = new();
    readonly Listeners<int, Vector2> OnDraggingListener = new();
    readonly Listeners<int> OnFinishDragListener = new();
    readonly List<int> listDraggingPointerId = [];

    public void AddBeginDragListener(Action<int, Vector2> callback) => OnBeginDragListener.Add(callback);

    public void AddDraggingListener(Action<int, Vector2> callback) => OnDraggingListener.Add(callback);

    public void AddFinishDragListener(Action<int> callback) => OnFinishDragListener.Add(callback);

    protected override void OnStart()
    {
        _rectDrag.AddPointerDownListener(OnBeginDrag);
        _rectDrag.AddBeginDragListener(OnBeginDrag);
        _rectDrag.AddDraggingListener(OnDragging);
        _rectDrag.AddFinishDragListener(OnFinishDrag);
        _rectDrag.AddPointerUpListener(OnFinishDrag);
        _rectDrag.AddPointerExitListener(OnFinishDrag);
    }

    // A finger always trembles, and it takes a drag to open fire after the press that began the battle. A mouse can be
    // held perfectly still, so a held pointer counts as dragging.
    protected override void OnFrame()
    {
        if (Input.TouchCount > 0 && listDraggingPointerId.Count > 0)
            OnDragging(listDraggingPointerId[0], Input.PointerPosition);
    }

    // A pointer whose end was never reported would keep the cannon firing.
    protected override void OnLateFrame()
    {
        while (Input.TouchCount == 0 && listDraggingPointerId.Count > 0)
            OnFinishDrag(listDraggingPointerId[0]);
    }

    void OnBeginDrag(int pointerId, Vector2 pixel) => Report(OnBeginDragListener, pointerId, pixel);

    void OnDragging(int pointerId, Vector2 pixel) => Report(OnDraggingListener, pointerId, pixel);

    void OnFinishDrag(int pointerId)
    {
        if (listDraggingPointerId.Remove(pointerId))
            OnFinishDragListener.Raise(pointerId);
    }

    void Report(Listeners<int, Vector2> listeners, int pointerId, Vector2 pixel)
    {
        var centre = Display.Size / 2;
        listeners.Raise(pointerId, (pixel - centre) * (renderCam.Size / centre.Y));
        if (!listDraggingPointerId.Contains(pointerId))
            listDraggingPointerId.Add(pointerId);
    }
}
