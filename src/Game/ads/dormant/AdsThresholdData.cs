namespace Mirkan.Ads;

public sealed class AdsThresholdData
{
    public AdsTimeThreshold inter = new();
    public AdsTimeThreshold first_reward = new();
    public AdsTimeThreshold second_reward = new();
}

/// <summary>At most so many ads in so many hours.</summary>
public sealed class AdsTimeThreshold
{
    public float ads_count = 5;
    public float hour_threshold = 5;
}
