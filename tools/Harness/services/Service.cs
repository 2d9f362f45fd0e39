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
