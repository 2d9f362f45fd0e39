/*
 * Decides from past times whether another ad may be shown. The On methods store the current minute
 * and the IsAllow methods compare it with what was stored, so a limit only holds if the caller
 * reports each click and showing. Banners depend on the latest click alone, the other two kinds on
 * a log and a cap.
 */
namespace Mirkan.Ads;

/// <summary>When the player last met each network's ads, in whole minutes since 1970 UTC.</summary>
public sealed class AdsUserBehavior
{
    const int MinutesAfterBannerClick = 120;

    public int first_banner_click;
    public int second_banner_click;
    public TimeLoger inter_log = new();
    public TimeLoger first_reward_log = new();
    public TimeLoger second_reward_log = new();

    static int Now => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalMinutes;

    public void OnBannerClick(bool firstNetwork) => LastClick(firstNetwork) = Now;

    public void OnInterShow() => inter_log.Add(Now);

    public void OnRewardWatch(bool firstNetwork) => RewardLog(firstNetwork).Add(Now);

    /// <summary>
    /// The comparison is strict: after a click at minute 1000, minute 1120 is still refused and
    /// 1121 is allowed. An unset 0 counts as 1970 and so allows.
    /// </summary>
    public bool IsAllowBanner(bool firstNetwork) => Now - LastClick(firstNetwork) > MinutesAfterBannerClick;

    public bool IsAllowInter(AdsTimeThreshold cap) => Allows(inter_log, cap);

    public bool IsAllowReward(bool firstNetwork, AdsTimeThreshold cap) => Allows(RewardLog(firstNetwork), cap);

    /// <summary>
    /// The count loses its fraction, so 2.9 means 2, and anything below 1 refuses every ad.
    /// </summary>
    static bool Allows(TimeLoger log, AdsTimeThreshold cap) =>
        log.IsAllowTimePoint(Now, (int)cap.ads_count, cap.hour_threshold);

    ref int LastClick(bool firstNetwork) => ref firstNetwork ? ref first_banner_click : ref second_banner_click;

    TimeLoger RewardLog(bool firstNetwork) => firstNetwork ? first_reward_log : second_reward_log;
}
