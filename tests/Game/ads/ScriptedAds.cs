/*
 * Plays both the ad mediation and the banner service for tests that drive ads by hand. Requests
 * are added to Calls as short words in the order they were made, and the test answers through
 * methods such as Interstitial or Pay, which raise the matching events. A request is never
 * answered by itself.
 */
using Tornelo.Platforms;

namespace Tornelo.Tests;

/// <summary>Ad services that note what they are asked and report only what a test tells them to.</summary>
sealed class ScriptedAds : IAdMediation, IBannerService
{
    /// <summary>
    /// The rectangle created last. Rectangle fails on null unless CreateMediumRectangle was called
    /// first.
    /// </summary>
    View? view;

    public event Action<AdReport>? InterstitialReported;

    public event Action<AdReport>? VideoReported;

    public event Action<AdReport>? BannerReported;

    public event Action<AdImpression?>? ImpressionPaid;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Makes the noted requests fail with an IOException; the readiness properties and the reports
    /// go on as before.
    /// </summary>
    public bool Throws { get; set; }

    public string PluginVersion => "scripted";

    public bool IsInterstitialReady => true;

    public bool IsVideoAvailable => true;

    public void Interstitial(AdReport report) => InterstitialReported?.Invoke(report);

    public void Video(AdReport report) => VideoReported?.Invoke(report);

    public void Banner(AdReport report) => BannerReported?.Invoke(report);

    public void Rectangle(AdReport report) => view!.Raise(report);

    public void Pay(AdImpression? impression) => ImpressionPaid?.Invoke(impression);

    public void ValidateIntegration() { }

    /// <summary>
    /// Neither notes the call nor invokes done, so whatever the caller put there does not run.
    /// </summary>
    public void Initialise(Action done) { }

    public void Initialise(string appKey) => Note("start");

    public void LoadInterstitial() => Note("load-inter");

    public void ShowInterstitial() => Note("show-inter");

    public void ShowVideo() => Note("show-video");

    public void LoadBanner() => Note("load");

    public void DisplayBanner() => Note("display");

    public void HideBanner() => Note("hide");

    public void DestroyBanner() => Note("destroy");

    public IBannerView CreateMediumRectangle(string unitId) => view = new View(this, unitId);

    /// <summary>
    /// The exception is thrown while the argument is evaluated, before Add runs, so a failed
    /// request leaves no entry.
    /// </summary>
    void Note(string call) => Calls.Add(Throws ? throw new IOException("broken") : call);

    /// <summary>
    /// Writes into its owner's Calls with the unit id added, so "load-x" of a rectangle differs
    /// from the banner's "load".
    /// </summary>
    sealed class View(ScriptedAds ads, string unitId) : IBannerView
    {
        public event Action<AdReport>? Reported;

        public string? ResponseInfo => null;

        public void Raise(AdReport report) => Reported?.Invoke(report);

        public void Load() => ads.Note("load-" + unitId);

        public void Show() => ads.Note("show-" + unitId);

        public void Hide() => ads.Note("hide-" + unitId);

        public void Destroy() => ads.Note("destroy-" + unitId);
    }
}
