namespace Tornelo.Harness;

/// <summary>What a player's eyes and hand can do.</summary>
/// <param name="ReactionSteps">How late the eyes tell what they saw, in steps of 1/60 s.</param>
/// <param name="HandSpeed">World units a second.</param>
/// <param name="AimError">The furthest that the hand strays from its goal, in world units.</param>
/// <param name="ForesightSeconds">How far ahead the player judges where things will be.</param>
/// <param name="PlansRoutes">Weaves a way through what is coming, rather than going straight for one place.</param>
public sealed record Reflexes(int ReactionSteps, float HandSpeed, float AimError, float ForesightSeconds, bool PlansRoutes)
{
    public static readonly Reflexes Skilled = new(12, 12, 0.15f, 2, PlansRoutes: true);

    public static readonly Reflexes Casual = new(21, 8, 0.3f, 0.8f, PlansRoutes: false);

    public float ReactionSeconds => (float)ReactionSteps / Clock.StepsPerSecond;

    public static Reflexes Of(PlayStyle style) => style == PlayStyle.Casual ? Casual : Skilled;
}
