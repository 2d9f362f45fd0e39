namespace Tornelo.Engine;

/// <summary>A button that shows the chosen option and opens a list of them all.</summary>
public sealed class Dropdown : Component
{
    public required Button Opener { get; init; }

    public required Text Caption { get; init; }

    /// <summary>Inactive while closed; holds the options and the blocker.</summary>
    public required Node List { get; init; }

    /// <summary>Covers the screen behind the open list, so that a click beside it closes it.</summary>
    public required Button Blocker { get; init; }

    public required IReadOnlyList<(Button Button, Text Label)> Options { get; init; }

    public Listeners<int> Changed { get; } = new();

    public int Value
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Changed.Raise(value);
        }
    }

    protected override void OnCreate()
    {
        Opener.Clicked.Add(() => List.SetActive(true));
        Blocker.Clicked.Add(() => List.SetActive(false));
        foreach (var (index, option) in Options.Index())
        {
            option.Button.Clicked.Add(() =>
            {
                List.SetActive(false);
                Value = index;
            });
        }
    }

    protected override void OnEnable() => List.SetActive(false);

    protected override void OnLateFrame() => Caption.Value = Options[Value].Label.Value;
}
