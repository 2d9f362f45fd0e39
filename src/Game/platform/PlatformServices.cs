namespace Tornelo.Platforms;

/// <summary>One of each service. A <c>with</c> expression swaps one for another.</summary>
public sealed record PlatformServices
{
    public required PlatformConfig Config { get; init; }

    public required ISettingsStore Settings { get; init; }

    public required IBackend Backend { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IReminders Reminders { get; init; }

    public required IDevice Device { get; init; }

    public required IAttribution Attribution { get; init; }

    /// <summary>The ad services draw on the game's screen, so they join the others once there is a stage.</summary>
    public IAdMediation? AdMediation { get; init; }

    public IBannerService? Banners { get; init; }
}
