namespace Tornelo.Scenes;

/// <summary>The portrait of the boss it sits on, which the display shows while he is fought.</summary>
public sealed class BossFace : Component
{
    public required Sprite sprite;
}
