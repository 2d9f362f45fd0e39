namespace Tornelo.Scenes;

/// <summary>Gives a line of text a button's face while no other button is offered beside it.</summary>
sealed class SoleChoice(Image face, Text label, params Button[] others) : Component
{
    protected override void OnEnable() => face.Alpha = 0;

    protected override void OnLateFrame() =>
        face.Alpha = Array.Exists(others, static other => other.Node.IsActive) ? 0 : label.Alpha;
}
