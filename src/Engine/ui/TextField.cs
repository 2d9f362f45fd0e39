using System.Text;

namespace Tornelo.Engine;

/// <summary>One line that the player types at the end of, after a click on it.</summary>
public sealed class TextField : Component, IPressHandler
{
    const float BlinkSeconds = 1;

    /// <summary>Left-aligned, without markup.</summary>
    public required Text Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public required Text Placeholder { get; init; }

    /// <summary>A child of the label, anchored at its left.</summary>
    public required RectNode Caret { get; init; }

    public int MaxLength { get; set; } = 64;

    public string Value { get; set; } = "";

    public Listeners<string> Changed { get; } = new();

    /// <summary>Enter was typed.</summary>
    public Listeners<string> Submitted { get; } = new();

    public bool HasFocus => Stage.Current.Input.Focus == this;

    public void Focus() => Stage.Current.Input.Focus = this;

    void IPressHandler.OnPointerDown(PointerEvent e) => Focus();

    protected override void OnLateFrame()
    {
        Label.Value = Value;
        Placeholder.Enabled = Value.Length == 0;
        Caret.SetActive(HasFocus && Clock.RealTime % BlinkSeconds < BlinkSeconds / 2);
        Caret.AnchoredX = Label.DrawnSize.X + Caret.Width;
    }

    internal void Type(int codePoint)
    {
        if (codePoint == InputQueue.Enter)
        {
            Stage.Current.Input.Focus = null;
            Submitted.Raise(Value);
        }
        else if (codePoint == InputQueue.Backspace)
        {
            Rune.DecodeLastFromUtf16(Value, out _, out var length);
            Changed.Raise(Value = Value[..^length]);
        }
        else if (Rune.TryCreate(codePoint, out var rune) && !Rune.IsControl(rune) && Value.Length < MaxLength)
        {
            Changed.Raise(Value += rune.ToString());
        }
    }
}
