namespace Tornelo.Engine;

/// <summary>What the host gives the engine.</summary>
public sealed record StageOptions
{
    public required TimeProvider Time { get; init; }

    public int Seed { get; init; }

    public Mailbox Mailbox { get; init; } = new();

    public string AssetsFolder { get; init; } = Assets.Shipped;

    public ITypeface Typeface { get; init; } = new EstimatedTypeface();

    public IAudioDevice? Audio { get; init; }

    public Action<string>? Log { get; init; }

    /// <summary>Told of every exception that a step caught and logged.</summary>
    public Action<Exception>? Faulted { get; init; }
}
