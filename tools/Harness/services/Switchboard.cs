using Tornelo.Platforms;

namespace Tornelo.Harness;

/// <summary>
/// Stands between the game and its services, to make them fail, to play a device other than a desktop, and to note
/// what the game asked of them. It may be set at any time and may serve one game after another.
/// </summary>
public sealed class Switchboard
{
    public Service Failing { get; set; }

    /// <summary>While set, backend requests get no answer until <see cref="ReleaseBackend"/>.</summary>
    public bool BackendHangs { get; set; }

    /// <summary>JSON texts that stand in for the fetched remote values of their keys.</summary>
    public Dictionary<string, string> RemoteValues { get; } = [];

    /// <summary>Texts that stand in for the backend's title data.</summary>
    public Dictionary<string, string> TitleData { get; } = [];

    /// <summary>Called before each flush of the settings: what they hold then is what a crash could leave.</summary>
    public Action? Flushing { get; set; }

    /// <summary>Stand in for the house ads from the next start on.</summary>
    public (IAdMediation? Mediation, IBannerService? Banners)? AdServices { get; set; }

    public SystemLanguage? Language { get; set; }

    public string? SignedInUser { get; set; }

    public AdvertisingId? AdvertisingId { get; set; }

    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>The names of the <see cref="IBackend"/> operations that were called, failed ones too.</summary>
    public List<string> BackendRequests { get; } = [];

    /// <summary>Those sent since the last cancellation.</summary>
    public List<Reminder> Reminders { get; } = [];

    public List<string> OpenedAddresses { get; } = [];

    /// <summary>In milliseconds.</summary>
    public List<int> Vibrations { get; } = [];

    internal Queue<Action> HeldRequests { get; } = new();

    public PlatformServices Wrap(PlatformServices services, Mailbox mailbox)
    {
        HeldRequests.Clear();
        var (ads, banners) = AdServices ?? (services.AdMediation, services.Banners);
        return services with
        {
            Settings = new SwitchedSettings(services.Settings, this),
            Backend = new SwitchedBackend(services.Backend, this, mailbox),
            RemoteConfig = new SwitchedRemoteConfig(services.RemoteConfig, this, mailbox),
            Analytics = new SwitchedAnalytics(services.Analytics, this),
            Reminders = new SwitchedReminders(services.Reminders, this),
            Device = new SwitchedDevice(services.Device, this),
            AdMediation = ads is null ? null : new SwitchedMediation(ads, this, mailbox),
            Banners = banners is null ? null : new SwitchedBanners(banners, this, mailbox),
        };
    }

    public void ReleaseBackend()
    {
        BackendHangs = false;
        while (HeldRequests.TryDequeue(out var request))
            request();
    }

    internal bool Fails(Service service) => (Failing & service) != 0;

    internal void ThrowIfFailing(Service service)
    {
        if (Fails(service))
            throw new IOException($"{service} is switched off");
    }

    internal Action<DependencyStatus> Switched(Action<DependencyStatus> done) =>
        status => done(Fails(Service.Dependencies) ? DependencyStatus.Unavailable : status);
}
