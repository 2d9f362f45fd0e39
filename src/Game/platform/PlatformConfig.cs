namespace Tornelo.Platforms;

/// <summary>
/// Deployment settings: assets/config/platform.json, overlaid key by key by a file of that name in the data folder.
/// </summary>
public sealed record PlatformConfig
{
    public string ApplicationId { get; init; } = "";

    /// <summary>The application identifier is appended to it. Empty: there is no store page.</summary>
    public string StoreAddress { get; init; } = "";

    public string SocialPageAddress { get; init; } = "";

    /// <summary>An https address whose values overlay the shipped remote configuration. Empty: none is asked.</summary>
    public string RemoteConfigAddress { get; init; } = "";

    /// <summary>Relative to the data folder. Games that name the same file share their boards.</summary>
    public string BackendPath { get; init; } = "backend.db";

    /// <summary>The backend title of the developer's test screen.</summary>
    public string TestTitleId { get; init; } = "";

    public string AttributionApiKey { get; init; } = "";

    public bool UseTestAdNetwork { get; init; }

    public string AdAppKey { get; init; } = "";

    /// <summary>Tried in this order.</summary>
    public IReadOnlyList<string> MediumRectangleUnitIds { get; init; } = [];

    /// <summary>How revenue reports name the mediation service.</summary>
    public string AdMediationName { get; init; } = "";

    /// <summary>How revenue reports name the banner service.</summary>
    public string BannerServiceName { get; init; } = "";

    public string BannerFormatName { get; init; } = "";

    /// <summary>The game's page in the store; empty where there is no store.</summary>
    public string StorePage => StoreAddress.Length == 0 ? "" : StoreAddress + ApplicationId;
}
