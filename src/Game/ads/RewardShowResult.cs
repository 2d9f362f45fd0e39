/*
 * Tells how a request for a rewarded video ended; only S2_Show_And_GetReward earns the reward.
 */
namespace Quix.AdsUtils;

public enum RewardShowResult
{
    S0_NoVideo,
    S1_Show_But_NoReward,
    S2_Show_And_GetReward,
    S3_Show_Error,
}
