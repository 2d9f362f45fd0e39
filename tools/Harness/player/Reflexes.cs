namespace Tornelo.Harness;

/// <summary>What a player's eyes, attention and hand can do: one point in the space of players.</summary>
/// <param name="ReactionSeconds">How late the eyes tell what they saw, the player's own cannon included.</param>
/// <param name="HandSpeed">The fastest that the hand moves, in world units a second.</param>
/// <param name="AimError">How far a quick hand lands from its goal, in world units; a slow one lands nearer.</param>
/// <param name="Misjudgement">The share by which a player may over- or underrate the speed of each thing.</param>
/// <param name="Attention">How many things the player follows at once, the most pressing first.</param>
/// <param name="DecideSeconds">How long the player takes before it can decide again where to go.</param>
/// <param name="ForesightSeconds">How far ahead the player judges where things will be.</param>
/// <param name="PlansRoutes">Weaves a way through what is coming, rather than going straight for one place.</param>
/// <param name="BitsPerSecond">How fast the hand points: the doublings of the way over the room at its goal, a second.</param>
public sealed record Reflexes(
    float ReactionSeconds,
    float HandSpeed,
    float AimError,
    float Misjudgement,
    int Attention,
    float DecideSeconds,
    float ForesightSeconds,
    bool PlansRoutes,
    float BitsPerSecond)
{
    /// <summary>The quick end of what people do.</summary>
    public static readonly Reflexes Skilled = new(0.25f, 12, 0.15f, 0.1f, 6, 0.2f, 2, PlansRoutes: true, 5);

    /// <summary>The middle of what people do.</summary>
    public static readonly Reflexes Casual = new(0.5f, 8, 0.3f, 0.2f, 4, 0.25f, 0.8f, PlansRoutes: false, 4.5f);

    /// <summary>The unhurried end of what people do.</summary>
    public static readonly Reflexes Slow = new(0.6f, 6, 0.4f, 0.25f, 4, 0.3f, 0.8f, PlansRoutes: false, 4);

    public int ReactionSteps => Math.Max(0, (int)MathF.Round(ReactionSeconds * Clock.StepsPerSecond));

    public int StepsPerDecision => Math.Max(1, (int)MathF.Round(DecideSeconds * Clock.StepsPerSecond));

    public static Reflexes Of(PlayStyle style) => style switch
    {
        PlayStyle.Casual => Casual,
        PlayStyle.Slow => Slow,
        _ => Skilled,
    };
}
