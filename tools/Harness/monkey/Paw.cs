namespace Tornelo.Harness;

/// <summary>The monkey's pointer and keys. Each gesture ends with the button up.</summary>
sealed class Paw(GameDriver game, Random dice, Glance screen, Action<string>? trace)
{
    /// <summary>How far beyond the screen a held pointer strays, in screen sizes.</summary>
    const float Stray = 0.3f;

    static readonly string[] Words =
    [
        "Ann", "monkey", " ", "\b\b\b", "\n", "Bo\n", "Zoë 猿 🐒\n", "<size=400>big", "<color=#",
        "'; DROP TABLE x;--\n", "{0}%s\\", "\t\0\u202e", new('W', 80),
    ];

    readonly Dictionary<string, int> timesAimedAt = [];

    public void Click() => game.Tap(Aim());

    /// <summary>With no step between them too: a slow frame hands the game several clicks at once.</summary>
    public void ClickRepeatedly()
    {
        var target = Aim();
        var gap = dice.Pick(0, 1, 2, 6, 12, 20);
        for (var clicks = dice.Next(2, 6); clicks > 0; clicks--)
        {
            QueueClick(target);
            game.Step(gap);
        }
    }

    /// <summary>The second is aimed before the game has answered the first.</summary>
    public void ClickTwoThings()
    {
        var (first, second) = (Aim(), Aim());
        QueueClick(first);
        game.Step(dice.Pick(0, 1, 3, 10));
        game.Tap(second);
    }

    public void ClickAndGoBack()
    {
        QueueClick(Aim());
        game.Step(dice.Pick(0, 1, 3, 10));
        game.Back();
    }

    /// <summary>The screen may change under the held button.</summary>
    public void Hold(Action meanwhile)
    {
        game.Press(Aim());
        game.Step();
        meanwhile();
        game.Step(dice.Next(45));
        game.Release();
    }

    public void TapAnywhere() => game.Tap(Anywhere());

    public void Drag() => game.Drag(dice.OneIn(2) ? Aim() : Anywhere(), Anywhere(Stray), dice.Next(1, 30));

    public void TurnWheel() => game.Scroll(dice.OneIn(2) ? Aim() : Anywhere(), dice.Pick(-30, -3, -1, 0.2f, 1, 3, 30));

    public void Type() => game.Type(dice.Pick(Words));

    void QueueClick(Vector2 position)
    {
        game.Press(position);
        game.Release();
    }

    /// <summary>At something that takes presses, locked or not; the less tried, the likelier.</summary>
    Vector2 Aim()
    {
        var targets = screen.All<Component>()
            .Where(each => each is IPressHandler && each.Node is RectNode rect && GameDriver.Reaches(rect))
            .Select(component => (component.Rect, Name: component.Node.ToString()))
            .ToList();
        if (targets.Count == 0)
            return Anywhere();

        var (target, name) = dice.PickWeighted(targets, each => 1.0 / (1 + timesAimedAt.GetValueOrDefault(each.Name)));
        timesAimedAt[name] = timesAimedAt.GetValueOrDefault(name) + 1;
        trace?.Invoke($"    at {name}");
        return target.WorldArea.Centre;
    }

    Vector2 Anywhere(float stray = 0) =>
        (new Vector2(dice.NextSingle(), dice.NextSingle()) * (1 + 2 * stray) - new Vector2(stray)) * Display.Size;
}
