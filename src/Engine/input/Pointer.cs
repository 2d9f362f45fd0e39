/*
 * Remembers between calls which handlers are hovered, pressed and dragged, and passes them all one
 * reused event. Press picks the press and drag targets, Move begins a drag once the threshold is
 * reached, and Release ends both and decides on the click. Targets come from Under, which climbs
 * from the hit graphic to the nearest running handler.
 */
namespace Tornelo.Engine;

/// <summary>Turns the one pointer's moves and presses into the events of the interface.</summary>
sealed class Pointer
{
    readonly PointerEvent e = new() { Position = new(-1, -1) };
    IHoverHandler? hovered;
    IPressHandler? pressed;
    IDragHandler? dragged;
    Vector2 pressedAt;
    bool dragging;

    public Vector2 Position => e.Position;

    public bool IsDown { get; private set; }

    public void Hover()
    {
        if (IsDown)
            return;
        var under = Under<IHoverHandler>();
        if (under == hovered)
            return;
        Live(hovered)?.OnPointerExit(e);
        (hovered = under)?.OnPointerEnter(e);
    }

    public void Press()
    {
        if (IsDown)
            return;
        // Has to come before IsDown is set, since Hover does nothing while the pointer is held.
        Hover();
        (IsDown, pressedAt, e.Delta) = (true, Position, default);
        (pressed, dragged) = (Under<IPressHandler>(), Under<IDragHandler>());
        pressed?.OnPointerDown(e);
        Live(dragged)?.OnPotentialDrag(e);
    }

    public void Move(Vector2 position)
    {
        if (position == Position)
            return;
        e.Delta = position - Position;
        // At the default threshold, a press at (100, 100) moved to (106, 108) is 10 pixels away
        // and begins a drag.
        if (!dragging && Live(dragged) is { } handler && Vector2.Distance(position, pressedAt) >= handler.DragThreshold)
        {
            dragging = true;
            // A button in a list gives its press up to the list.
            if (pressed != handler)
            {
                Live(pressed)?.OnPointerUp(e);
                pressed = null;
            }

            handler.OnBeginDrag(e);
        }

        e.Position = position;
        if (dragging)
            Live(dragged)?.OnDrag(e);
    }

    public void Release(bool mayClick)
    {
        // The state is cleared before any handler runs, so a Release called from within one finds
        // nothing held.
        var (wasPressed, wasDragged) = (pressed, dragging ? dragged : null);
        (IsDown, dragging, pressed, dragged) = (false, false, null, null);
        Live(wasPressed)?.OnPointerUp(e);
        Live(wasDragged)?.OnEndDrag(e);
        // Looked up after OnPointerUp, so a handler that stopped running there gets no click.
        if (mayClick && wasDragged is null && Under<IPressHandler>() == wasPressed)
            wasPressed?.OnClick(e);
    }

    public void Scroll(float notches)
    {
        e.Scroll = notches;
        Under<IScrollHandler>()?.OnScroll(e);
    }

    static T? Live<T>(T? handler)
        where T : class => handler is Component { IsRunning: true } ? handler : null;

    T? Under<T>()
        where T : class
    {
        var node = Display.Bounds.Contains(Position) ? Input.HitTest(Position)?.Node : null;
        for (; node is not null; node = node.Parent)
        {
            if (Live(node.Get<T>()) is { } handler)
                return handler;
        }

        return null;
    }
}
