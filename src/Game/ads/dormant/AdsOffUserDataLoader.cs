/*
 * Reads the player's ad behaviour and the limits from storage on creation, and tests one against
 * the other to allow or refuse an ad. Changes should go through the two update methods, which also
 * write the record.
 */
using Tornelo.GameData;

namespace Mirkan.Ads;

/// <summary>Keeps the player's ad history on the device, and caps each network's ads by it.</summary>
public sealed class AdsOffUserDataLoader : Component
{
    /// <summary>
    /// Records are found by these keys, so changing one loses touch with the data saved under it.
    /// </summary>
    public const string USER_ADS_BEHAVIOR_KEY = "USER_ADS_BEHAVIOR_KEY";
    public const string ADS_THRESHOLD_DATA_KEY = "ADS_THRESHOLD_DATA_KEY";

    public AdsUserBehavior Behavior { get; private set; } = new();

    public AdsThresholdData Thresholds { get; private set; } = new();

    public bool IsAllowInter => Behavior.IsAllowInter(Thresholds.inter);

    public bool IsAllowReward(bool firstNetwork) =>
        Behavior.IsAllowReward(firstNetwork, firstNetwork ? Thresholds.first_reward : Thresholds.second_reward);

    public void UpdateBehavior(Action<AdsUserBehavior> change)
    {
        // Changes the object in place; if the change throws, nothing is written.
        change(Behavior);
        StoredRecord.Write(USER_ADS_BEHAVIOR_KEY, Behavior);
    }

    public void UpdateThresholds(AdsThresholdData thresholds)
    {
        Thresholds = thresholds;
        StoredRecord.Write(ADS_THRESHOLD_DATA_KEY, thresholds);
    }

    protected override void OnCreate()
    {
        // With no stored record, the fresh defaults stay.
        Behavior = StoredRecord.Read<AdsUserBehavior>(USER_ADS_BEHAVIOR_KEY) ?? Behavior;
        Thresholds = StoredRecord.Read<AdsThresholdData>(ADS_THRESHOLD_DATA_KEY) ?? Thresholds;
    }
}
