namespace Tornelo.Platforms;

/// <summary>Where the rules find the services of the running game.</summary>
public static class Platform
{
    static PlatformServices? current;

    public static PlatformConfig Config => Current.Config;

    public static ISettingsStore Settings => Current.Settings;

    public static IBackend Backend => Current.Backend;

    public static IRemoteConfig RemoteConfig => Current.RemoteConfig;

    public static IAnalytics Analytics => Current.Analytics;

    public static IReminders Reminders => Current.Reminders;

    public static IDevice Device => Current.Device;

    public static IAttribution Attribution => Current.Attribution;

    public static IAdMediation AdMediation => Current.AdMediation ?? throw new InvalidOperationException("No ads.");

    public static IBannerService Banners => Current.Banners ?? throw new InvalidOperationException("No banners.");

    static PlatformServices Current => current ?? throw new InvalidOperationException("No game is running.");

    /// <summary>Called before the first scene is built, and with null once the game has shut down.</summary>
    public static void Use(PlatformServices? services) => current = services;
}
