namespace Quix.AdsUtils;

/// <summary>Which ads each version of the game may show, and how often. Times are in seconds.</summary>
public sealed class AdsRemoteConfigData
{
    public AdsPlatformData? android;

    /// <summary>Only carried along.</summary>
    public AdsPlatformData? ios;

    public AdsPlatformData? platform => android;

    public sealed class AdsPlatformData
    {
        public List<AdsVersionEnableData?>? version_enables = [];
        public AdsOtherConfig? other_config = new();
    }

    public sealed class AdsVersionEnableData
    {
        public int v_code;
        public bool banner;
        public bool inter;
    }

    public sealed class AdsOtherConfig
    {
        public float inter_delay_duration_unhappy = 60;

        /// <summary>Only carried along.</summary>
        public float inter_delay_duration = 60;
        public float inter_delay_duration_min = 60;
        public float inter_delay_duration_max = 180;

        /// <summary>The number of interstitials over which their gap shrinks from the maximum to the minimum.</summary>
        public int inter_learn_turn = 6;

        /// <summary>Every this-many-th unhappy request is judged as a happy one.</summary>
        public int count_to_happy = 2;
        public bool consider_reward_as_inter = true;
        public float reward_delay_duration = 60;
    }
}
