/*
 * Wraps the ad mediation so that loads and shows can fail on demand. Interstitials, videos and
 * banners each have an AdReports, which carries the real reports and the switched failures to the
 * game's handlers. Everything else goes straight to the real mediation.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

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
        // The real events are joined once, here, so that handlers added later to the AdReports
        // hear real and switched reports alike.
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
    /// Handlers attach to the real mediation itself, as no switch adds or holds back impressions.
    /// </summary>
    public event Action<AdImpression?>? ImpressionPaid
    {
        add => real.ImpressionPaid += value;
        remove => real.ImpressionPaid -= value;
    }

    public string PluginVersion => real.PluginVersion;

    /// <summary>
    /// Not ready while loads fail, even if the real mediation holds an ad; failing shows leave this
    /// untouched.
    /// </summary>
    public bool IsInterstitialReady => !board.Fails(Service.AdLoads) && real.IsInterstitialReady;

    public bool IsVideoAvailable => !board.Fails(Service.AdLoads) && real.IsVideoAvailable;

    public void ValidateIntegration() => real.ValidateIntegration();

    public void Initialise(string appKey) => real.Initialise(appKey);

    public void LoadInterstitial() => interstitial.Load(real.LoadInterstitial);

    public void ShowInterstitial() => interstitial.Show(real.ShowInterstitial);

    /// <summary>
    /// With AdShows failing, the real video is not started and a ShowFailed report comes through
    /// the mailbox instead.
    /// </summary>
    public void ShowVideo() => video.Show(real.ShowVideo);

    public void LoadBanner() => banner.Load(real.LoadBanner);

    public void DisplayBanner() => real.DisplayBanner();

    public void HideBanner() => real.HideBanner();

    public void DestroyBanner() => real.DestroyBanner();
}
