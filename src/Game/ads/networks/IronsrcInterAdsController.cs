/*
 * Loads and shows interstitials through the platform service and turns its reports into callbacks.
 * Load results go to all registered listeners, while a show result goes to the one callback given
 * to ShowInter.
 */
using Tornelo.Platforms;

namespace Quix.AdsUtils;

public sealed class IronsrcInterAdsController : Component
{
    readonly Listeners<bool> OnLoadInterResultListener = new();
    Action<bool>? OnShowInterResultListener;

    /// <summary>
    /// Asked of the service each time, so it cannot lag behind the reports.
    /// </summary>
    public bool IsLoaded => Platform.AdMediation.IsInterstitialReady;

    public void AddLoadInterResultListener(Action<bool> pListener) => OnLoadInterResultListener.Add(pListener);

    public void LoadInterstitial() => Platform.AdMediation.LoadInterstitial();

    /// <summary>Answers at most once, and not at all when nothing is loaded.</summary>
    public void ShowInter(Action<bool>? showResultCallback)
    {
        // Stored before showing, so that even an immediate report finds it. A callback still
        // waiting is replaced and gets no answer.
        OnShowInterResultListener = showResultCallback;
        if (IsLoaded)
            Platform.AdMediation.ShowInterstitial();
        else
            Log.Write("AdsController: cannot show inter ads by no ads available");
    }

    protected override void OnStart() => Platform.AdMediation.InterstitialReported += OnReport;

    void OnReport(AdReport report)
    {
        Log.Write("Interstitial: " + report);
        // Reports that name an instance are logged but reach no listener.
        if (report.InstanceId is not null)
            return;
        if (report.Kind is AdEvent.Loaded or AdEvent.LoadFailed)
            OnLoadInterResultListener.Raise(report.Kind == AdEvent.Loaded);
        else if (report.Kind is AdEvent.Shown or AdEvent.ShowFailed)
            PendingAnswer.Give(ref OnShowInterResultListener, report.Kind == AdEvent.Shown);
    }
}
