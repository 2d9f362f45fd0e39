/*
 * Input passes in two steps: Poll drains the window's events, then Forward hands them to the
 * queue, pointer first, then wheel and keys. Forward belongs once after each Poll, since a second
 * call would repeat a press found by the peek. Whether the finger is down is remembered across
 * polls, which keeps presses and releases paired.
 */
using Raylib_cs;

namespace Tornelo.Desktop;

/// <summary>Turns the mouse and the keyboard into the game's finger, back key and typing.</summary>
sealed class WindowInput
{
    Vector2? pressedAt;
    bool isHeld;

    /// <summary>Takes in everything that has happened to the window, its size and focus included.</summary>
    public void Poll()
    {
        // Polling empties the event queue, so the peek has to come first.
        pressedAt = X11Clicks.PeekPress();
        Raylib.PollInputEvents();
    }

    /// <summary>Passes on what the last poll brought.</summary>
    public void Forward(InputQueue input)
    {
        ForwardPointer(input);
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            input.Scroll(notches);

        ForwardKeys(input);
    }

    static void ForwardKeys(InputQueue input)
    {
        while (Raylib.GetCharPressed() is not 0 and var character)
            input.Type(character);

        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    input.PressBack();
                    break;
                case KeyboardKey.Backspace:
                    input.Type(InputQueue.Backspace);
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    input.Type(InputQueue.Enter);
                    break;
            }
        }

        // The loop above sees only a key's first press; a held backspace repeats through this.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.Type(InputQueue.Backspace);
    }

    static Vector2 OnScreen(Vector2 windowPoint)
    {
        var point = Letterbox.In(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToScreen(windowPoint);
        // Window y runs down, the game's up: the letterbox's top, 0, becomes Display.Height.
        return point with { Y = Display.Height - point.Y };
    }

    void ForwardPointer(InputQueue input)
    {
        var position = Raylib.GetMousePosition();
        if (pressedAt != null || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            // A finger still held at a new press is lifted first, so two presses never run
            // together.
            Release(input);
            input.MovePointer(OnScreen(pressedAt ?? position));
            input.Press();
            isHeld = true;
        }

        input.MovePointer(OnScreen(position));
        // A click that began and ended between polls is pressed above and released here, in one
        // call.
        if (!Raylib.IsMouseButtonDown(MouseButton.Left))
            Release(input);
    }

    void Release(InputQueue input)
    {
        if (isHeld)
        {
            isHeld = false;
            input.Release();
        }
    }
}
