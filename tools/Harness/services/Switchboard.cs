using Tornelo.Platforms;

namespace Tornelo.Harness;

[Flags]
public enum Service
{
    None = 0,

    /// <summary>Flushes store nothing, as on a full disk.</summary>
    Settings = 1,

    /// <summary>Every request is answered with an error.</summary>
    Backend = 2,

    /// <summary>Fetches fail.</summary>
    RemoteConfig = 4,

    /// <summary>The dependency checks of analytics and of the remote configuration fail.</summary>
    Dependencies = 8,

    /// <summary>Events throw.</summary>
    Analytics = 16,

    /// <summary>Sending and cancelling throw.</summary>
    Reminders = 32,

    /// <summary>The device says that it is offline.</summary>
    Network = 64,

    /// <summary>No ad is ready, and every load fails after a second.</summary>
    AdLoads = 128,

    /// <summary>Interstitials and videos are ready, but fail to show.</summary>
    AdShows = 256,
}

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

public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>"Name" or "Name(first=1, second=text)", for comparing.</summary>
    public override string ToString() => Parameters.Count == 0
        ? Name
        : $"{Name}({string.Join(", ", Parameters.Select(parameter => $"{parameter.Name}={parameter.Value}"))})";
}
