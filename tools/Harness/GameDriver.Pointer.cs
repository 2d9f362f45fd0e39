namespace Tornelo.Harness;

// Positions are screen pixels from the bottom left.
public partial class GameDriver
{
    /// <summary>Whether a click on the middle of the button would press it now.</summary>
    public static bool CanClick(Button button) => button.CanBePressed && Reaches(button.Rect);

    /// <summary>Whether the pointer, on the middle of a rectangle, is on it and not on something in front.</summary>
    public static bool Reaches(RectNode rect) =>
        Display.Bounds.Contains(rect.WorldArea.Centre)
        && Input.HitTest(rect.WorldArea.Centre)?.Node.IsUnder(rect) == true;

    /// <summary>Waits until the button can be pressed, and clicks it.</summary>
    public void Click(Button button, float patience = 5)
    {
        WaitUntil(() => CanClick(button), patience, $"a way to click {button.Node}");
        Tap(button.Rect.WorldArea.Centre);
    }

    /// <summary>Clicks whatever is there.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Step();
        Release();
        Step();
    }

    /// <summary>Takes effect with the next step, like a move and a release.</summary>
    public void Press(Vector2 position)
    {
        MovePointer(position);
        Stage.Input.Press();
    }

    public void MovePointer(Vector2 position) => Stage.Input.MovePointer(position);

    public void Release() => Stage.Input.Release();

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)i / steps));
            Step();
        }

        Release();
        Step();
    }

    public void Scroll(Vector2 position, float notches)
    {
        MovePointer(position);
        Stage.Input.Scroll(notches);
        Step();
    }

    public void Back()
    {
        Stage.Input.PressBack();
        Step();
    }

    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Stage.Input.Type(rune.Value);
        Step();
    }
}
