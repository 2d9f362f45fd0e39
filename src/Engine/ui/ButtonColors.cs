/*
 * Gives a button's tint for a state; Button hands the result to its target's CrossFade, with
 * FadeSeconds as the time unless the change is instant.
 */
namespace Tornelo.Engine;

public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>The tint of a button in each state.</summary>
public sealed record ButtonColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = Color.White;

    public Color Pressed { get; init; } = new(0.86f, 0.84f, 0.9f);

    public Color Disabled { get; init; } = new(0.62f, 0.6f, 0.68f);

    public float Multiplier { get; init; } = 1;

    public float FadeSeconds { get; init; } = 0.08f;

    /// <summary>
    /// A state without an arm of its own gets Normal; the multiplier scales whichever colour was
    /// chosen.
    /// </summary>
    public Color Of(ButtonState state) => state switch
    {
        ButtonState.Highlighted => Highlighted,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    } * Multiplier;
}
