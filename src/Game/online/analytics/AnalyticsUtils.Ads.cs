/*
 * Logs rewarded videos, interstitials and MREC ads. Shown videos and interstitials are also
 * counted by day through LogDayEvents and posted to PlayfabLeaderboard, while failures and MREC
 * ads are only logged.
 */
using Mirkan.Playfab;
using Quix.AdsUtils;
using Tornelo.Platforms;

namespace Tornelo.Online;

public static partial class AnalyticsUtils
{
    /// <summary>
    /// Built anew on each read, so an event carries the user type of that moment.
    /// </summary>
    static AnalyticsParameter UserTypeParameter => new("user_type", userType.Value.ToString());

    public static void LogRewardedVideo(EventRewardedVideo pEvent)
    {
        LogEvent("Rewarded_Video", new("rewarded_type", pEvent.ToString()), UserTypeParameter);
        LogDayEvents("Track_Day: rewa ", "Track_RewardVideo_{0}", "Track_Threshold_RewardVideo_{0}");
        // Compares the enum's numeric values, so its order matters: a member inserted between
        // these two would count as survival as well.
        if (pEvent is >= EventRewardedVideo.Survive_Revive and <= EventRewardedVideo.Survive_By_Skill)
            LogEvent("Rewarded_Video_Survival");

        PlayfabLeaderboard.PostShowRewardedVideo();
    }

    public static void LogInterShow()
    {
        LogEvent("Inter_Show", UserTypeParameter);
        LogDayEvents("Track_Day: Inter ", "Track_Inter_{0}", "Track_Threshold_Inter_{0}");
        PlayfabLeaderboard.PostShowInter();
    }

    public static void LogInterFail(InterState pEventState) => LogInterFail(pEventState switch
    {
        InterState.Fail_NetworkOff => EventInterFail.Network_Off,
        InterState.Fail_DelayThreshold => EventInterFail.TimeThreshold,
        InterState.Fail_Version => EventInterFail.VersionNotAllow,
        InterState.Fail_NoAdsLoad => EventInterFail.AdsNotAvailable,
        _ => EventInterFail.Unknow,
    });

    /// <summary>
    /// Puts the network state before the reason, so a failure for lack of ads ends in
    /// "_AdsNotAvailable" and can be told apart by connection.
    /// </summary>
    public static void LogInterFail(EventInterFail pEvent) =>
        LogEvent("Inter_Fail", new("fail_type", $"{NetworkState}_{pEvent}"), UserTypeParameter);

    public static void LogMRECShow() => LogEvent("MREC_Show");
}
