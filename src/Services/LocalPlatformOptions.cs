namespace Tornelo.Services;

public sealed record LocalPlatformOptions(string DataFolder, string AssetsFolder, TimeProvider Time, Mailbox Mailbox)
{
    /// <summary>
    /// Set for a player's window: the services work on threads of their own, wait for the disk, and reach the
    /// desktop's language, browser and notifications. Clear, each request is worked off on the spot and nothing
    /// outside the data folder is touched, so that the same seed gives the same game, and quickly.
    /// </summary>
    public bool Background { get; init; }

    /// <summary>Where to say what the log cannot take, such as that it cannot be written at all.</summary>
    public Action<string> Warn { get; init; } = _ => { };
}
