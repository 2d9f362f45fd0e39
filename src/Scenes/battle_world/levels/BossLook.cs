namespace Tornelo.Scenes;

/// <param name="Body">The boss's sprites and its hitbox, round the origin.</param>
/// <param name="Chapter">As the player counts them; it picks the boss's voice.</param>
/// <param name="SparkHue">In degrees.</param>
public sealed record BossLook(Node Body, int Chapter, float SparkHue)
{
    /// <summary>The height of the origin when the boss stands on the ground.</summary>
    public float StandingHeight { get; init; } = 1.2f;

    public Vector2 BallPort { get; init; } = new(0, -1);

    public Color AuraColor { get; init; } = Theme.Gold;

    /// <summary>Its portrait on the hp bar and the banner; by default that of its chapter's final boss.</summary>
    public Sprite Face { get; init; } = $"chapter{Chapter:00}/boss_icon";
}
