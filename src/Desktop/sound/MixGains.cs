namespace Tornelo.Desktop;

/// <summary>The device's own gains, as factors of amplitude, on top of the volumes that the game asks for.</summary>
public sealed record MixGains(float Master, float Music, float Effects)
{
    /// <summary>A boss battle at about -18 LUFS, where the limiter only catches the greatest explosions.</summary>
    public static readonly MixGains Shipped = new(Master: 1.41f, Music: 1, Effects: 1);
}
