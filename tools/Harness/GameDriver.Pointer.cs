namespace Tornelo.Harness;

// Positions are screen pixels from the bottom left.
public partial class GameDriver
{
    /// <summary>How long a person takes to see that a button is there to be pressed.</summary>
    const float ReactionSeconds = 0.3f;

    /// <summary>
    /// The spread of clicks about the middle of what they aim at, as a share of its narrower side: the width that
    /// pointing counts on holds 4.13 spreads.
    /// </summary>
    const float LandingSpread = 1 / 4.133f;

    Vector2 pointer = Display.Size / 2;
    Random? aim;

    /// <summary>Where the pointer was last put, pressed or not.</summary>
    public Vector2 Pointer => pointer;

    Random Aim => aim ??= PilotChance.For(Seed, PilotChance.Pointer);

    /// <summary>Whether a click on the middle of the button would press it now.</summary>
    public static bool CanClick(Button button) => button.CanBePressed && Reaches(button.Rect);

    /// <summary>Whether the pointer, on the middle of a rectangle, is on it and not on something in front.</summary>
    public static bool Reaches(RectNode rect) => Reaches(rect, rect.WorldArea.Centre);

    /// <summary>Whether the pointer, at that point, is on the rectangle and not on something in front.</summary>
    public static bool Reaches(RectNode rect, Vector2 point) =>
        Display.Bounds.Contains(point) && Input.HitTest(point)?.Node.IsUnder(rect) == true;

    /// <summary>Waits until the button can be pressed, and clicks its middle at once.</summary>
    public void Click(Button button, float patience = 5)
    {
        WaitUntil(() => CanClick(button), patience, $"a way to click {button.Node}");
        Tap(button.Rect.WorldArea.Centre);
    }

    /// <summary>
    /// Waits until the button has been there to be pressed for a person's reaction time, and clicks it by hand as
    /// <see cref="ClickByHand(Area)"/> does.
    /// </summary>
    public void ClickByHand(Button button, float patience = 5)
    {
        var shown = 0;
        var reaction = Maths.RoundToInt(ReactionSeconds * Clock.StepsPerSecond);
        if (!TryWaitUntil(() => (shown = CanClick(button) ? shown + 1 : 0) > reaction, patience + ReactionSeconds))
            throw new TimeoutException($"Not within {patience} s: a way to click {button.Node}");
        HandClick(button.Rect.WorldArea, reaction: false);
    }

    /// <summary>
    /// Takes a person's reaction time to see what is drawn there, moves the pointer towards its middle at a hand's
    /// pace and clicks where the hand came down: spread about the middle as people's clicks are, so that about one in
    /// twenty-five lands beside it on its narrower side, and presses whatever lies there.
    /// </summary>
    /// <returns>Where it clicked.</returns>
    public Vector2 ClickByHand(Area target) => HandClick(target, reaction: true);

    Vector2 HandClick(Area target, bool reaction)
    {
        if (reaction)
            Wait(ReactionSeconds);
        var spot = SpotOn(target);
        Reach(spot, target.Size);
        Tap(spot);
        return spot;
    }

    /// <summary>Moves the pointer there as a hand would: quick in the middle of the way, slow at either end.</summary>
    /// <param name="size">Of what it aims at: the smaller, the more careful the hand.</param>
    public void Reach(Vector2 position, Vector2 size)
    {
        var (from, distance) = (pointer, Vector2.Distance(pointer, position));
        var width = MathF.Max(10, MathF.Min(size.X, size.Y));
        var seconds = Hand.ReachSeconds(distance, width);
        var steps = Math.Max(1, Maths.RoundToInt(seconds * Clock.StepsPerSecond));
        for (var step = 1; step <= steps; step++)
        {
            var t = (float)step / steps;
            MovePointer(Vector2.Lerp(from, position, t * t * t * (10 + t * (6 * t - 15))));
            Step();
        }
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

    public void MovePointer(Vector2 position)
    {
        pointer = position;
        Stage.Input.MovePointer(position);
    }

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
        Reach(position, Display.Size / 4);
        MovePointer(position);
        Stage.Input.Scroll(notches);
        Step();
    }

    /// <summary>
    /// Where a hand aiming at the middle of the button comes down: spread about it as people's clicks are, so that
    /// about one in twenty-five lands beside a button on its narrower side.
    /// </summary>
    Vector2 SpotOn(Area area)
    {
        var scatter = new Vector2(Normal(), Normal()) * MathF.Min(area.Size.X, area.Size.Y) * LandingSpread;
        return area.Centre + scatter;
    }

    /// <summary>A draw from the standard normal spread.</summary>
    float Normal()
    {
        var (u, v) = (1 - Aim.NextSingle(), Aim.NextSingle());
        return MathF.Sqrt(-2 * MathF.Log(u)) * MathF.Cos(MathF.Tau * v);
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
