namespace Tornelo.Engine;

/// <summary>Takes clicks on any graphic on or below its node that catches the pointer.</summary>
public class Button : Component, IPressHandler, IHoverHandler
{
    const float HoverScale = 1.04f;
    const float PressedScale = 0.95f;

    ButtonState shown;
    Sprite? enabledSprite;
    Tween squash;
    bool hovered;
    bool pressed;

    public Listeners Clicked { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, running, and not locked by a group above it.</summary>
    public bool CanBePressed => Interactable && IsRunning && Group.Allows(Node);

    /// <summary>The graphic that is tinted.</summary>
    public Graphic? Target { get; set; }

    public ButtonColors Colors { get; set; } = new();

    /// <summary>Replaces the sprite of an image target while the button is not interactable.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>
    /// Swells under the pointer and sinks when pressed; a child, so that effects can scale the button itself.
    /// </summary>
    public Node? Face { get; set; }

    // A lock by a group is brief, as during a fade, and must not flash the button grey.
    ButtonState State => !Interactable ? ButtonState.Disabled
        : pressed ? ButtonState.Pressed
        : hovered ? ButtonState.Highlighted
        : ButtonState.Normal;

    void IHoverHandler.OnPointerEnter(PointerEvent e) => hovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent e) => hovered = false;

    void IPressHandler.OnPointerDown(PointerEvent e) => pressed = CanBePressed;

    void IPressHandler.OnPointerUp(PointerEvent e) => pressed = false;

    void IPressHandler.OnClick(PointerEvent e)
    {
        if (CanBePressed)
            Clicked.Raise();
    }

    protected override void OnEnable() => ShowState(State, instant: true);

    protected override void OnDisable() => ClearState();

    protected override void OnLateFrame()
    {
        if (State != shown)
            ShowState(State, instant: false);
    }

    protected virtual void ShowState(ButtonState state, bool instant)
    {
        shown = state;
        var seconds = instant ? 0 : Colors.FadeSeconds;
        Target?.CrossFade(Colors.Of(state), seconds);
        SwapSprite(state == ButtonState.Disabled);
        var scale = state == ButtonState.Pressed ? PressedScale : state == ButtonState.Highlighted ? HoverScale : 1;
        squash.Kill();
        if (instant)
            Face?.Scale = scale;
        else if (Face is not null)
            squash = Face.ScaleTo(scale, seconds).RealTime();
    }

    protected virtual void ClearState()
    {
        hovered = pressed = false;
        Target?.CrossFade(Color.White, 0);
    }

    void SwapSprite(bool disabled)
    {
        if (DisabledSprite is null || Target is not Image image)
            return;
        if (image.Sprite != DisabledSprite)
            enabledSprite = image.Sprite;
        image.Sprite = disabled ? DisabledSprite : enabledSprite ?? image.Sprite;
    }
}
