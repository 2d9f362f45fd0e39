/*
 * Holds the interstitial count and the latest remote configuration, and turns them into the delays
 * and limits that AdsDataController asks for. The settings are read through a chain that gives
 * null as soon as one link is missing, and each then has a fixed fallback. Changes are not saved
 * here: the controller writes the object after making them.
 */
using static Quix.AdsUtils.AdsRemoteConfigData;

namespace Quix.AdsUtils;

/// <summary>The stored ads state.</summary>
public sealed class AdsData
{
    // What holds without a configuration.
    const float FallbackDelay = 60;
    const float FallbackUnhappyDelay = 90;
    const int FallbackCountToHappy = 2;

    /// <summary>Interstitials counted over all runs.</summary>
    public int n_inter_turn;
    public AdsRemoteConfigData? remote_config_data;

    public int NInterTurn => n_inter_turn;

    public AdsPlatformData? platformData => remote_config_data?.platform;

    public AdsOtherConfig? otherConfig => platformData?.other_config;

    public bool IsRemoteConfigLoaded => remote_config_data is not null;

    public bool IsPlatformLoaded => platformData is not null;

    public bool IsOtherConfigLoaded => otherConfig is not null;

    /// <summary>A new player is left in peace for longer; the gap shrinks with each interstitial.</summary>
    public float InterDelayDuration
    {
        get
        {
            if (otherConfig is not { } config)
                return FallbackDelay;
            // With a maximum of 180, a minimum of 60 and 6 turns, the gap is 180 s after 0
            // interstitials, 120 s after 3 and 60 s after 6. The cast keeps the fraction, and 0
            // turns give the minimum instead of a division by zero.
            var learnt = config.inter_learn_turn == 0 ? 1 : (float)n_inter_turn / config.inter_learn_turn;
            return Maths.Lerp(config.inter_delay_duration_max, config.inter_delay_duration_min, learnt);
        }
    }

    public float InterDelayDurationUnHappy => otherConfig?.inter_delay_duration_unhappy ?? FallbackUnhappyDelay;

    public int CountToHappy => otherConfig?.count_to_happy ?? FallbackCountToHappy;

    public float RewardDelayDuration => otherConfig?.reward_delay_duration ?? FallbackDelay;

    public bool IsConsiderRewardAsInter => otherConfig?.consider_reward_as_inter ?? true;

    public void OnRemoteConfigLoaded(AdsRemoteConfigData? pData) => remote_config_data = pData;

    public void OnInterShow() => n_inter_turn++;
}
