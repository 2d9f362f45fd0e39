namespace Tornelo.Desktop;

/// <summary>The device's own gains, as factors of amplitude, on top of the volumes that the game asks for.</summary>
public sealed record MixGains(float Master, float Music, float Effects)
{
    public static readonly MixGains Shipped = new(Master: 1, Music: 1, Effects: 1);
}
