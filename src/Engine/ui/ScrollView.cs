/*
 * Scrolls by changing the content's anchored position on the enabled axes. A drag places the
 * content directly while OnLateFrame measures its speed; after release, Glide plays out that
 * velocity and the pending wheel distance, and springs back from beyond the ends. OnLateFrame then
 * compares the position with the last one seen and raises Scrolled, so moves made by other code
 * are reported too.
 */
namespace Tornelo.Engine;

/// <summary>
/// Moves its content behind a viewport by drag, inertia and wheel; it springs back from beyond either end.
/// </summary>
public class ScrollView : Component, IDragHandler, IScrollHandler
{
    const float SpeedKeptPerSecond = 0.135f;
    const float RestSpeed = 1;
    const float SpringPerStep = 0.2f;
    const float DragBeyondEnd = 0.4f;
    const float PixelsPerNotch = 90;

    Vector2 grabbedPointer;
    Vector2 grabbedContent;
    Vector2 lastPosition;
    Vector2 wheelToGo;

    /// <summary>A child of the viewport.</summary>
    public RectNode Content { get; set; } = null!;

    public RectNode Viewport { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalised position whenever the content has moved.</summary>
    public Listeners<Vector2> Scrolled { get; } = new();

    /// <summary>From (0, 0) at the left and the bottom to (1, 1) at the right and the top.</summary>
    public Vector2 NormalizedPosition
    {
        // With a viewport from 0 to 100 and content 300 wide, the slack is 200, and a content edge
        // at -50 gives 0.25. The floor avoids dividing by zero when nothing can scroll.
        get => (Viewport.LocalArea.Min - ContentArea.Min) / Vector2.Max(Slack, new(0.001f));
        set => Content.AnchoredPosition += Axes * (Viewport.LocalArea.Min - Slack * value - ContentArea.Min);
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Slack => ContentArea.Size - Viewport.Size;

    /// <summary>In the viewport; content that is smaller than it counts as filling it.</summary>
    Area ContentArea
    {
        get
        {
            // Never smaller than the viewport, so WayBack has at most one end to close on each
            // axis.
            var size = Vector2.Max(Content.Size, Viewport.Size);
            var min = Content.LocalXY - Content.Pivot * size;
            return new(min, min + size);
        }
    }

    /// <summary>The move that brings the content back within its ends.</summary>
    Vector2 WayBack => Axes * (Vector2.Min(default, Viewport.LocalArea.Min - ContentArea.Min)
        + Vector2.Max(default, Viewport.LocalArea.Max - ContentArea.Max));

    public void StopMovement() => Velocity = wheelToGo = default;

    public virtual void OnPotentialDrag(PointerEvent e) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent e) =>
        (IsDragging, grabbedPointer, grabbedContent) =
            (true, Viewport.ToLocalPoint(e.Position), Content.AnchoredPosition);

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        // Worked out from the grab point each time, so the pull-back below does not add up.
        Content.AnchoredPosition = grabbedContent + Axes * (Viewport.ToLocalPoint(e.Position) - grabbedPointer);
        // Only 0.4 of the way past an end is kept: 50 pixels become 20.
        Content.AnchoredPosition += WayBack * (1 - DragBeyondEnd);
    }

    public virtual void OnEndDrag(PointerEvent e) => IsDragging = false;

    /// <summary>
    /// A vertical view takes the wheel on Y even if it is horizontal too; the distance is only
    /// stored here, for Glide to spend.
    /// </summary>
    public virtual void OnScroll(PointerEvent e) =>
        wheelToGo += e.Scroll * PixelsPerNotch * (Vertical ? -Vector2.UnitY : Vector2.UnitX);

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateFrame()
    {
        if (!IsDragging)
            Glide();
        else if (Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / Clock.RealDelta, 0.3f);
        if (Content.AnchoredPosition == lastPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled.Raise(NormalizedPosition);
    }

    void Glide()
    {
        // Of 90 pixels, 18 go now and 72 stay; less than 1 pixel goes at once.
        var wheel = wheelToGo.Length() < 1 ? wheelToGo : wheelToGo * SpringPerStep;
        wheelToGo -= wheel;
        // The power of the elapsed time makes the decay independent of the frame rate.
        Velocity *= Axes * MathF.Pow(SpeedKeptPerSecond, Clock.RealDelta);
        if (!Inertia || Velocity.Length() < RestSpeed)
            Velocity = default;
        // Skipped at rest, as setting even an unchanged position invalidates the node's place.
        if (Velocity + wheel != default)
            Content.AnchoredPosition += Velocity * Clock.RealDelta + wheel;
        var back = WayBack;
        if (back == default)
            return;
        Content.AnchoredPosition += back.Length() < 1 ? back : back * SpringPerStep;
        wheelToGo = default;
        // Speed that leads further out is halved on each step, so that the spring wins.
        if (Vector2.Dot(Velocity, back) < 0)
            Velocity /= 2;
    }
}
