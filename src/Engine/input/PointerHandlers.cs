namespace Tornelo.Engine;

/// <summary>Positions are screen pixels from the bottom left. The event is reused: copy what has to be kept.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement that caused this event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches of the wheel, above 0 when turned away from the player.</summary>
    public float Scroll { get; set; }
}

// An event goes to the nearest such component on or above the graphic that the pointer is on.

public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent e) { }

    /// <summary>A held pointer stays with what it pressed, so this comes no earlier than its release.</summary>
    void OnPointerExit(PointerEvent e);
}

public interface IPressHandler
{
    void OnPointerDown(PointerEvent e) { }

    void OnPointerUp(PointerEvent e) { }

    /// <summary>Released over what was pressed, without a drag in between.</summary>
    void OnClick(PointerEvent e) { }
}

public interface IDragHandler
{
    /// <summary>Pixels that a press may wander and still be a click.</summary>
    float DragThreshold => 10;

    /// <summary>Pressed, before it is known whether a drag follows.</summary>
    void OnPotentialDrag(PointerEvent e) { }

    /// <summary>The position is the one before the move that began the drag; that move follows as a drag.</summary>
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
