/*
 * Puts the switchboard between the game and its ad services, so that loads and shows can be made
 * to fail. The mediation and each banner view keep an AdReports for every kind of ad they report
 * on: real reports enter it through Raise, and switched failures are raised by it after a delay
 * through the mailbox. Subscribers hear both from the same event and cannot tell them apart by
 * where they come from. The switches are read at each call, so they may change while the game
 * runs.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

/// <summary>Passes on the reports about one kind of ad, and adds those of the failures that are switched on.</summary>
sealed class AdReports(Switchboard board, Mailbox mailbox)
{
    public event Action<AdReport>? Reported;

    public void Raise(AdReport report) => Reported?.Invoke(report);

    /// <summary>
    /// While AdLoads fails, the real service is not asked at all, so the posted failure is the only
    /// answer to this load.
    /// </summary>
    public void Load(Action load)
    {
        if (board.Fails(Service.AdLoads))
            Fail(AdEvent.LoadFailed, Clock.StepsPerSecond);
        else
            load();
    }

    public void Show(Action show)
    {
        if (board.Fails(Service.AdShows))
            Fail(AdEvent.ShowFailed, 1);
        else
            show();
    }

    /// <summary>
    /// Counts down by posting itself: with 1 step it goes through the mailbox once, then raises the
    /// report at 0. A failure under way is still reported if the switch is turned off meanwhile.
    /// </summary>
    void Fail(AdEvent kind, int steps)
    {
        if (steps > 0)
            mailbox.Post(() => Fail(kind, steps - 1));
        else
            Raise(AdReport.Failure(kind, 0, "switched off"));
    }
}

sealed class SwitchedMediation : IAdMediation
{
    readonly IAdMediation real;
    readonly Switchboard board;
    readonly AdReports interstitial;
    readonly AdReports video;
    readonly AdReports banner;

    public SwitchedMediation(IAdMediation real, Switchboard board, Mailbox mailbox)
    {
        (this.real, this.board) = (real, board);
        (interstitial, video, banner) = (new(board, mailbox), new(board, mailbox), new(board, mailbox));
        // Hooked up once for the life of this object; game handlers come and go on the AdReports,
        // not on the real mediation.
        real.InterstitialReported += interstitial.Raise;
        real.VideoReported += video.Raise;
        real.BannerReported += banner.Raise;
    }

    public event Action<AdReport>? InterstitialReported
    {
        add => interstitial.Reported += value;
        remove => interstitial.Reported -= value;
    }

    public event Action<AdReport>? VideoReported
    {
        add => video.Reported += value;
        remove => video.Reported -= value;
    }

    public event Action<AdReport>? BannerReported
    {
        add => banner.Reported += value;
        remove => banner.Reported -= value;
    }

    /// <summary>
    /// Not switched: handlers attach straight to the real mediation.
    /// </summary>
    public event Action<AdImpression?>? ImpressionPaid
    {
        add => real.ImpressionPaid += value;
        remove => real.ImpressionPaid -= value;
    }

    public string PluginVersion => real.PluginVersion;

    /// <summary>
    /// Looks at AdLoads only, so with AdShows failing an ad can be ready and then fail to show.
    /// </summary>
    public bool IsInterstitialReady => !board.Fails(Service.AdLoads) && real.IsInterstitialReady;

    public bool IsVideoAvailable => !board.Fails(Service.AdLoads) && real.IsVideoAvailable;

    public void ValidateIntegration() => real.ValidateIntegration();

    public void Initialise(string appKey) => real.Initialise(appKey);

    public void LoadInterstitial() => interstitial.Load(real.LoadInterstitial);

    public void ShowInterstitial() => interstitial.Show(real.ShowInterstitial);

    public void ShowVideo() => video.Show(real.ShowVideo);

    public void LoadBanner() => banner.Load(real.LoadBanner);

    public void DisplayBanner() => real.DisplayBanner();

    public void HideBanner() => real.HideBanner();

    public void DestroyBanner() => real.DestroyBanner();
}

sealed class SwitchedBanners(IBannerService real, Switchboard board, Mailbox mailbox) : IBannerService
{
    public void Initialise(Action done) => real.Initialise(done);

    public IBannerView CreateMediumRectangle(string unitId)
    {
        // Each view gets its own reports, so a switched failure reaches only the subscribers of
        // the view whose load was asked for.
        var (view, reports) = (real.CreateMediumRectangle(unitId), new AdReports(board, mailbox));
        view.Reported += reports.Raise;
        return new View(view, reports);
    }

    sealed class View(IBannerView real, AdReports reports) : IBannerView
    {
        public event Action<AdReport>? Reported
        {
            add => reports.Reported += value;
            remove => reports.Reported -= value;
        }

        public string? ResponseInfo => real.ResponseInfo;

        public void Load() => reports.Load(real.Load);

        /// <summary>
        /// Goes straight through, as AdShows covers only interstitials and videos.
        /// </summary>
        public void Show() => real.Show();

        public void Hide() => real.Hide();

        public void Destroy() => real.Destroy();
    }
}
