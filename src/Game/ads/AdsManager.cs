/*
 * Answers the game's ad requests by joining two parts: the data controller, whose rules decide
 * whether an ad may be shown, and the mediation, which loads and shows it. Callers use the static
 * methods, which look up the instance on each call. A show request goes through Show, which lets
 * the callback be answered only once, and then through RequestInter or RequestVideo, which also
 * raise the result listeners. InitMediation connects the mediation's load results to the listener
 * lists, so it has to run before those results can be heard.
 */
using Tornelo.Foundation;

namespace Quix.AdsUtils;

/// <summary>
/// The game's only door to advertising. Without an instance, show requests are answered with false and the rest does
/// nothing.
/// </summary>
public sealed partial class AdsManager : Service<AdsManager>
{
    /// <summary>
    /// Counted from the show request, not from the closing of the ad.
    /// </summary>
    const float InterReloadSeconds = 10;

    /// <summary>
    /// This and the mediation are used without a null check, so both must be assigned before the
    /// first request.
    /// </summary>
    public AdsDataController dataController = null!;
    public AdsMediationController mediation = null!;
    /// <summary>
    /// When this is false, InitMediation must be called from elsewhere.
    /// </summary>
    public bool autoInit = true;

    public static bool IsInited => Instance is not null;

    public static bool IsDataAvailable => AdsDataController.Exists();

    public static AdsDataController? AdsDataController => Instance?.dataController;

    /// <summary>A video is ready, and the cool-down after the last one is over.</summary>
    public static bool IsRewardedVideoAvailable =>
        Instance is { dataController.IsRewardPassDelayThreshold: true } ads && ads.mediation.IsRewardedVideoAvailable;

    public bool _IsDisplayingBanner => mediation.IsDisplayingBanner;

    public bool _IsDisplayingMREC => mediation.IsDisplayingMREC;

    /// <summary>
    /// A null instance fails the pattern, so the answer is then false, while the instance property
    /// needs a mediation.
    /// </summary>
    public static bool IsDisplayingBanner() => Instance is { _IsDisplayingBanner: true };

    public static bool IsDisplayingMREC() => Instance is { _IsDisplayingMREC: true };

    /// <summary>May be called any number of times.</summary>
    public static void InitMediation()
    {
        if (Instance is not { } ads)
            return;
        ads.mediation.InitMediation();
        // The lists do not belong to the instance, so listeners added before this call hear the
        // results too.
        ads.mediation.AddInterLoadResultListener(Events.OnLoadInterResultListener.Raise);
        ads.mediation.AddRewardLoadResultListener(Events.OnLoadRewardResultListener.Raise);
    }

    public static void LoadInterAds() =>
        Log.Attempt(() => Instance?.mediation.LoadInter(), "AdsManager: Load InterAds exception: ");

    public static void LoadRewardedVideo() =>
        Log.Attempt(() => Instance?.mediation.LoadRewardedVideo(), "AdsManager: Load RewardedVideo exception: ");

    /// <param name="callback">Told once whether an interstitial was shown.</param>
    /// <param name="isHappy">False for the alternate delay rule.</param>
    public static void ShowInterAds(Action<bool>? callback, bool isHappy)
    {
        Show(answer => RequestInter(answer, isHappy), callback, "AdsDataManager: Show InterAds exception: ");
        Events.OnShowInterEventListener.Raise();
    }

    /// <param name="callback">Told once whether the reward was earned; at once when there is no video.</param>
    public static void ShowRewardedVideo(Action<bool>? callback)
    {
        Show(RequestVideo, callback, "AdsManager: Show Rewarded Video exception: ");
        Events.OnShowRewardEventListener.Raise();
    }

    public static void SetOnOffBanner(bool isShow) =>
        Log.Attempt(() => Instance?.SwitchBanner(isShow), "AdsManager: Set OnOff Banner Exception: ");

    public static void SetOnOffMREC(bool isShow) =>
        Log.Attempt(() => Instance?.SwitchMREC(isShow), "AdsManager: Set OnOff MREC Exception: ");

    /// <summary>
    /// Data that arrives while there is no instance is dropped, not kept for later.
    /// </summary>
    public static void OnAdsRemoteConfigDataLoaded(AdsRemoteConfigData pRemoteConfigData) => Log.Attempt(
        () => Instance?.dataController.SetupRemoteConfigData(pRemoteConfigData),
        "AdsManager: On AdsRemoteConfig Loaded exception: ");

    protected override void OnStart()
    {
        if (autoInit)
            InitMediation();
    }

    /// <summary>
    /// A request that throws is answered with false, or the screen that waits for it would have no way on.
    /// </summary>
    static void Show(Action<Action<bool>> request, Action<bool>? callback, string failure)
    {
        // If the request throws after it has answered, the second AnswerOnce finds the callback
        // already cleared and does nothing, so true is never followed by false.
        if (!Log.Attempt(() => request(AnswerOnce), failure))
            Log.Attempt(() => AnswerOnce(false), failure);

        // Both lambdas share the captured callback parameter, and clearing it here is what makes
        // the answer single.
        void AnswerOnce(bool result) => PendingAnswer.Give(ref callback, result);
    }

    static void RequestInter(Action<bool> answer, bool isHappy)
    {
        var ads = Instance;
        // Without an instance the state becomes Fail_NoAdsLoad, so listeners still get a result.
        var state = ads?.dataController.CanShowInter(isHappy) ?? InterState.Fail_NoAdsLoad;
        if (ads is null || state != InterState.Fine)
        {
            Finish(state);
        }
        else if (!ads.mediation.IsInterAvailable)
        {
            // The rules are asked before the mediation, so a request refused for the delay reports
            // that reason even when no ad is loaded either.
            Finish(InterState.Fail_NoAdsLoad);
        }
        else
        {
            ads.mediation.ShowInter(shown => Finish(shown ? InterState.Fine : InterState.Fail_ShowError));
            // Starts at once, without waiting for the answer, which may come only when the player
            // closes the ad.
            ads.Run(ReloadInter());
        }

        void Finish(InterState result)
        {
            // Logged before the answer, so the data controller already knows of this show if the
            // callback asks for another ad.
            if (result == InterState.Fine)
                ads?.dataController.LogShowInter();
            answer(result == InterState.Fine);
            Events.OnShowInterResultListener.Raise(result);
        }
    }

    static IEnumerable<Wait> ReloadInter()
    {
        yield return Wait.Frame;
        yield return Wait.GameSeconds(InterReloadSeconds);
        LoadInterAds();
    }

    static void RequestVideo(Action<bool> answer)
    {
        if (IsRewardedVideoAvailable)
        {
            // Availability is true only when there is an instance, so Required can be used here.
            Required.mediation.ShowRewardedVideo(result => FinishVideo(answer, result));
            return;
        }

        answer(false);
        // This also covers a video that is ready but held back by the cool-down.
        Events.OnShowRewardResultListener.Raise(RewardShowResult.S0_NoVideo);
    }

    static void FinishVideo(Action<bool> answer, RewardShowResult result)
    {
        var earned = result == RewardShowResult.S2_Show_And_GetReward;
        // Logged for each result the network gives, so a skipped video counts here like a
        // completed one.
        Required.dataController.LogShowReward();
        // The answer and the listeners are guarded separately, so an exception in one does not
        // stop the other or the reload below. For S1_Show_But_NoReward, the callback gets false
        // and the listeners get the full result.
        Log.Guard(() => answer(earned), "AdsManager: ShowReward callback exception: ");
        Log.Guard(
            () => Events.OnShowRewardResultListener.Raise(result), "AdsManager: ShowReward listener exception: ");
        LoadRewardedVideo();
    }

    void SwitchBanner(bool isShow)
    {
        if (isShow)
            mediation.ShowBanner();
        else
            mediation.HideBanner();
    }

    void SwitchMREC(bool isShow)
    {
        // The result goes straight to the listeners, since SetOnOffMREC has no callback of its
        // own; hiding reports nothing.
        if (isShow)
            mediation.ShowMREC(Events.OnShowMRECResultListener.Raise);
        else
            mediation.HideMREC();
    }
}
