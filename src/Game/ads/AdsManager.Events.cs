namespace Quix.AdsUtils;

// Listeners stay for the whole run, and can be added before there is an instance.
public sealed partial class AdsManager
{
    static readonly PerRun<EventLists> Lists = new(() => new());

    static EventLists Events => Lists.Value;

    public static void AddLoadInterResultListener(Action<bool> pListener) =>
        Events.OnLoadInterResultListener.Add(pListener);

    /// <summary>Raised after every request, whatever came of it.</summary>
    public static void AddShowInterEventListener(Action pListener) => Events.OnShowInterEventListener.Add(pListener);

    public static void AddShowInterResultListener(Action<InterState> pListener) =>
        Events.OnShowInterResultListener.Add(pListener);

    /// <summary>Never raised: the networks load their videos without a report.</summary>
    public static void AddLoadRewardResultListener(Action<bool> pListener) =>
        Events.OnLoadRewardResultListener.Add(pListener);

    /// <summary>Raised after every request, usually before its result.</summary>
    public static void AddShowRewardEventListener(Action pListener) => Events.OnShowRewardEventListener.Add(pListener);

    public static void AddShowRewardResultListener(Action<RewardShowResult> pListener) =>
        Events.OnShowRewardResultListener.Add(pListener);

    public static void AddShowMRECResultListener(Action<bool> pListener) =>
        Events.OnShowMRECResultListener.Add(pListener);

    /// <summary>This list belongs to the active network, so it needs the instance.</summary>
    public static void AddAdsRevenueCallbackListener(Action<AdsRevenueTrackingData> pListener) =>
        Instance?.mediation.AddAdsRevenueCallbackListener(pListener);

    sealed class EventLists
    {
        public readonly Listeners<bool> OnLoadInterResultListener = new();
        public readonly Listeners OnShowInterEventListener = new();
        public readonly Listeners<InterState> OnShowInterResultListener = new();
        public readonly Listeners<bool> OnLoadRewardResultListener = new();
        public readonly Listeners OnShowRewardEventListener = new();
        public readonly Listeners<RewardShowResult> OnShowRewardResultListener = new();
        public readonly Listeners<bool> OnShowMRECResultListener = new();
    }
}
