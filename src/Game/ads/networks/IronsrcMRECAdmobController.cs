/*
 * Loads, shows and hides one rectangle view at a time, following its own mrecState and leaving the
 * inherited state alone. InitAds must supply the identifiers before ShowAds can load anything.
 * View reports are posted to the stage's mailbox and handled in OnReport, which finishes the
 * showing, moves to another identifier or passes on revenue. As with the banner, loading and on
 * display mean wanted, and a load that ends after hiding stays hidden.
 */
using Tornelo.Platforms;

namespace Quix.AdsUtils;

/// <summary>
/// The medium rectangle. After a failed load it goes on to the next unit identifier, and stays with the last.
/// </summary>
public sealed class IronsrcMRECAdmobController : AdsUnitBase
{
    const double MicrosPerUnit = 1_000_000;

    readonly Listeners<AdsRevenueTrackingData> OnAdsRevenueCallbackListener = new();
    Action<bool>? OnShowResultCallback;
    IReadOnlyList<string> adUnitIds = [];
    /// <summary>
    /// Index into adUnitIds of the identifier last tried; a fresh load from ShowAds starts again at
    /// 0.
    /// </summary>
    int idInList;
    IBannerView? _bannerView;

    public enum MRECState
    {
        S0_None,
        S1_Loading,
        S2_OnDisplay,
        S3_OnLoadFail,
        S4_Hidden,
    }

    public MRECState mrecState { get; private set; }

    bool IsWanted => mrecState is MRECState.S1_Loading or MRECState.S2_OnDisplay;

    /// <summary>
    /// Keeps the list without loading; ShowAds does that on demand.
    /// </summary>
    public void InitAds(IReadOnlyList<string> adsIds) => adUnitIds = adsIds;

    public void AddAdsRevenueCallbackListener(Action<AdsRevenueTrackingData> pListener) =>
        OnAdsRevenueCallbackListener.Add(pListener);

    /// <summary>Never answers false, and answers true again when a displayed ad had to be loaded anew.</summary>
    public override void ShowAds(Action<bool>? showResultCallback)
    {
        // Nothing usable exists in these two states. While loading, neither branch runs and the
        // callback simply waits for OnLoaded.
        if (mrecState is MRECState.S0_None or MRECState.S3_OnLoadFail)
        {
            OnLoadAdmobMREC();
        }
        else if (mrecState == MRECState.S4_Hidden)
        {
            // The view is kept when hidden, so no new load is needed.
            _bannerView?.Show();
            mrecState = MRECState.S2_OnDisplay;
        }

        if (mrecState == MRECState.S2_OnDisplay)
            showResultCallback?.Invoke(true);
        // Stored after the immediate answer, replacing any earlier callback, for OnLoaded to use
        // when a load finishes.
        OnShowResultCallback = showResultCallback;
    }

    public override void HideAds()
    {
        // Leaves the none and failed states alone, so that the next ShowAds loads instead of
        // showing a missing view.
        if (IsWanted)
            Hide();
    }

    protected override void OnStart() => Platform.Banners.Initialise(() => { });

    void Hide()
    {
        mrecState = MRECState.S4_Hidden;
        _bannerView?.Hide();
    }

    void OnLoadAdmobMREC()
    {
        // Without identifiers the state stays unchanged, and the next ShowAds tries again.
        if (adUnitIds.Count == 0)
            return;
        (idInList, mrecState) = (0, MRECState.S1_Loading);
        CreateBannerViewAndLoad(adUnitIds[0]);
    }

    void NextIdsAndReload()
    {
        // With three identifiers the index goes 0, 1, 2 and then stays at 2. The list is not empty
        // here, because loading only starts with at least one.
        var next = Math.Min(idInList + 1, adUnitIds.Count - 1);
        Log.Write("MREC: next id from " + idInList + " to " + next);
        (idInList, mrecState) = (next, MRECState.S1_Loading);
        CreateBannerViewAndLoad(adUnitIds[next]);
    }

    void CreateBannerViewAndLoad(string unitId)
    {
        Log.Write("Creating banner view");
        if (_bannerView is not null)
        {
            Log.Write("Destroying banner ad.");
            // The old view is given up before its successor is created, so views do not pile up
            // with each retry.
            _bannerView.Destroy();
        }

        // Fetched here so that the handler need not look up Stage.Current on the view's thread.
        var mailbox = Stage.Current.Options.Mailbox;
        // The local variable ties the handler to this view, even after _bannerView points to a
        // newer one.
        var view = _bannerView = Platform.Banners.CreateMediumRectangle(unitId);
        // The view may report from a thread of its own.
        view.Reported += report => mailbox.Post(() => OnReport(view, report));
        Log.Write("Loading banner ad.");
        // Called after the handler is attached, so no report is missed.
        view.Load();
    }

    void OnReport(IBannerView view, AdReport report)
    {
        switch (report.Kind)
        {
            case AdEvent.Loaded:
                Log.Write("Banner view loaded an ad with response : " + view.ResponseInfo);
                OnLoaded();
                break;
            case AdEvent.LoadFailed:
                Log.Write("Banner view failed to load an ad with error : " + report.Detail);
                OnLoadFailed();
                break;
            case AdEvent.Paid:
                Log.Write(string.Format("Banner view paid {0} {1}.", report.Micros, report.Currency));
                OnPaid(report.Micros);
                break;
            case AdEvent.ImpressionRecorded:
                Log.Write("Banner view recorded an impression.");
                break;
            case AdEvent.Clicked:
                Log.Write("Banner view was clicked.");
                break;
            case AdEvent.Opened:
                Log.Write("Banner view full screen content opened.");
                break;
            case AdEvent.Closed:
                Log.Write("Banner view full screen content closed.");
                break;
        }
    }

    void OnLoaded()
    {
        // Only a load that was being waited for answers the callback. A further load while on
        // display changes nothing.
        if (mrecState == MRECState.S1_Loading)
        {
            mrecState = MRECState.S2_OnDisplay;
            PendingAnswer.Give(ref OnShowResultCallback, true);
        }
        else if (mrecState != MRECState.S2_OnDisplay)
        {
            // The rectangle was hidden during the load, so the new ad must not appear.
            Hide();
        }
    }

    void OnLoadFailed()
    {
        // Wanted includes on display, so a failure reported then also moves on to the next
        // identifier and back to loading. If hidden, the failed state makes the next ShowAds begin
        // again with the first identifier.
        if (IsWanted)
            NextIdsAndReload();
        else
            mrecState = MRECState.S3_OnLoadFail;
    }

    /// <summary>
    /// The service counts in millionths: 2,500,000 micros are reported as 2.5.
    /// </summary>
    void OnPaid(long micros) => OnAdsRevenueCallbackListener.Raise(new AdsRevenueTrackingData
    {
        ad_platform = "in-house",
        ad_source = Platform.Config.BannerServiceName,
        ad_unit_name = "mrect",
        ad_format = Platform.Config.BannerFormatName,
        value = micros / MicrosPerUnit,
    });
}
