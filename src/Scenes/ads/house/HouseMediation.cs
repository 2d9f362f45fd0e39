/*
 * Serves tips through the interface of an ad network. The banner and the interstitial are
 * HouseSlots that must be loaded first, while a video needs just initialisation and a connection.
 * Both full-screen kinds open the same FullScreenTip, so neither is ready while it is open. Their
 * reports go through the stage's mailbox, and banner reports come straight from the slot.
 */
using Tornelo.Platforms;

namespace Tornelo.Scenes;

sealed class HouseMediation : Component, IAdMediation
{
    static readonly AdReport NotReady = AdReport.Failure(AdEvent.ShowFailed, 2, "no ad is ready");

    readonly FullScreenTip fullScreen;
    readonly HouseSlot interstitial;
    readonly HouseSlot banner;
    bool initialised;

    public HouseMediation(FullScreenTip fullScreen, Node bannerCard)
    {
        (this.fullScreen, interstitial, banner) = (fullScreen, new(this), new(this, bannerCard));
        // Passes the slot's load results on to the same listeners that hear about the showing.
        interstitial.Reported += ReportInterstitial;
    }

    public event Action<AdReport>? InterstitialReported;

    public event Action<AdReport>? VideoReported;

    public event Action<AdReport>? BannerReported
    {
        add => banner.Reported += value;
        remove => banner.Reported -= value;
    }

    /// <summary>Nobody pays for a tip.</summary>
    public event Action<AdImpression?>? ImpressionPaid
    {
        add { }
        remove { }
    }

    public string PluginVersion => $"house {GetType().Assembly.GetName().Version}";

    public bool IsInterstitialReady => interstitial.IsFilled && !fullScreen.IsOpen;

    public bool IsVideoAvailable => initialised && Platform.Device.IsOnline && !fullScreen.IsOpen;

    public void ValidateIntegration() => Log.Write($"House ads: {TipBook.Count} tips");

    public void Initialise(string appKey)
    {
        initialised = true;
        // Read after the flag is set, or the report would say False even when online.
        ReportVideo(new(AdEvent.AvailabilityChanged, IsVideoAvailable.ToString()));
    }

    public void LoadInterstitial() => interstitial.Load();

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
        {
            ReportInterstitial(NotReady);
            return;
        }

        // Empties the slot before the ad opens, so that one load pays for one showing and the next
        // needs a new LoadInterstitial.
        interstitial.Destroy();
        fullScreen.Open(asVideo: false, ReportInterstitial);
    }

    public void ShowVideo()
    {
        if (IsVideoAvailable)
            fullScreen.Open(asVideo: true, ReportVideo);
        else
            ReportVideo(NotReady);
    }

    public void LoadBanner() => banner.Load();

    public void DisplayBanner() => banner.Show();

    public void HideBanner() => banner.Hide();

    public void DestroyBanner() => banner.Destroy();

    void ReportInterstitial(AdReport report) =>
        Stage.Current.Options.Mailbox.Post(() => InterstitialReported?.Invoke(report));

    /// <summary>
    /// The event is read when the mailbox runs the action, so a listener added in between still
    /// gets the report.
    /// </summary>
    void ReportVideo(AdReport report) => Stage.Current.Options.Mailbox.Post(() => VideoReported?.Invoke(report));
}
