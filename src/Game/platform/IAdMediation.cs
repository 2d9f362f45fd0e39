namespace Tornelo.Platforms;

/// <summary>
/// Interstitials, rewarded videos and the bottom banner. Reports come on a later step, on the game's thread; that of
/// a failed load no sooner than a second later, because it may be answered with another load at once.
/// </summary>
public interface IAdMediation
{
    event Action<AdReport>? InterstitialReported;

    event Action<AdReport>? VideoReported;

    event Action<AdReport>? BannerReported;

    event Action<AdImpression?>? ImpressionPaid;

    string PluginVersion { get; }

    bool IsInterstitialReady { get; }

    /// <summary>The service loads its videos by itself.</summary>
    bool IsVideoAvailable { get; }

    /// <summary>Writes what it finds to the log.</summary>
    void ValidateIntegration();

    void Initialise(string appKey);

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowVideo();

    /// <summary>The banner appears as soon as it has loaded.</summary>
    void LoadBanner();

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();
}

/// <summary>An impression that was paid for; the revenue is in US dollars.</summary>
public sealed record AdImpression(string Network, string InstanceName, string AdUnit, double? Revenue);
