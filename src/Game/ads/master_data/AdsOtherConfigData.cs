/*
 * Holds the reward and interstitial options, with defaults that apply until remote values arrive.
 * SetupInterControl creates the nested block if it was null, then overwrites all its fields
 * together.
 */
using Quendra.Data;

namespace Mirkan.Ads;

public sealed class AdsOtherConfigData
{
    /// <summary>The remote "Inter_Control" record may be applied.</summary>
    public bool allow_ab_test;
    public bool allow_reward_incompleted = true;
    public InterControl? inter_control = new();

    /// <summary>
    /// Arguments go by position, and the first two are both bool, so swapping them would still
    /// compile.
    /// </summary>
    public void SetupInterControl(RemoteConfigData.InterControlData control) =>
        (inter_control ??= new()).Setup(control.use_log, control.use_rewa, control.rewa_delay, control.n_off);

    public sealed class InterControl
    {
        public bool control_inter_by_log_event = true;
        public bool consider_reward_as_inter = true;

        /// <summary>Seconds.</summary>
        public float reward_duration = 90;
        public int n_off;

        public void Setup(bool byLogEvent, bool rewardAsInter, float rewardDuration, int nOff)
        {
            control_inter_by_log_event = byLogEvent;
            consider_reward_as_inter = rewardAsInter;
            reward_duration = rewardDuration;
            n_off = nOff;
        }
    }
}
