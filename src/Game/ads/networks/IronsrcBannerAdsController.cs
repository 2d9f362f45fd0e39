/*
 * Keeps a banner on the screen for as long as it is wanted. LoadBanner and HideBanner express the
 * wish, and OnReport squares the service's later reports with it. The state serves as both wish
 * and progress: loading and on display count as wanted, the others do not.
 */
using Tornelo.Platforms;

namespace Quix.AdsUtils;

public sealed class IronsrcBannerAdsController : Component
{
    Routine? showing;

    public enum State
    {
        S0_None,
        S1_Loading,
        S2_OnDisplay,
        S3_OnLoadFail,
        S4_Hidden,
    }

    public State state { get; private set; }

    bool IsWanted => state is State.S1_Loading or State.S2_OnDisplay;

    /// <summary>Brings the banner up, loading it only when there is none.</summary>
    public void LoadBanner()
    {
        // Leaves at most one request waiting, so repeated calls do not load twice.
        showing?.Stop();
        showing = Run(DoLoadBanner());
    }

    public IEnumerable<Wait> DoLoadBanner()
    {
        // The pause gives HideBanner in the same frame the chance to cancel.
        yield return Wait.Frame;
        // A hidden banner still exists and only needs displaying; one that is loading or visible
        // needs nothing.
        if (state == State.S4_Hidden)
        {
            Platform.AdMediation.DisplayBanner();
            state = State.S2_OnDisplay;
        }
        else if (!IsWanted)
        {
            CallIronLoadBanner();
        }
    }

    public void CallIronLoadBanner()
    {
        // Set before the call, so a report arriving during it already finds the banner wanted.
        state = State.S1_Loading;
        Platform.AdMediation.LoadBanner();
    }

    public void HideBanner()
    {
        // A request still waiting for its frame would bring the banner back, over the medium rectangle.
        showing?.Stop();
        // With no banner or a failed load the state must stay, or LoadBanner would try to display
        // one that does not exist.
        if (IsWanted)
            Hide();
    }

    public void DestroyBanner()
    {
        Platform.AdMediation.DestroyBanner();
        state = State.S0_None;
    }

    protected override void OnStart() => Platform.AdMediation.BannerReported += OnReport;

    void Hide()
    {
        Platform.AdMediation.HideBanner();
        state = State.S4_Hidden;
    }

    void OnReport(AdReport report)
    {
        Log.Write("Banner: " + report);
        switch (report.Kind)
        {
            case AdEvent.Loaded when IsWanted:
                state = State.S2_OnDisplay;
                break;
            case AdEvent.Loaded:
                // Hidden while it was loading, so it is put away again and kept for later.
                Hide();
                break;
            case AdEvent.LoadFailed when IsWanted:
                // Tries again at once for as long as the banner is wanted; HideBanner ends the
                // cycle.
                CallIronLoadBanner();
                break;
            case AdEvent.LoadFailed:
                // Makes the next LoadBanner start a new load.
                state = State.S3_OnLoadFail;
                break;
        }
    }
}
