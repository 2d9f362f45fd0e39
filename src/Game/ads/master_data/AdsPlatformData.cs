/*
 * Describes which ad kinds each game version may show and how often interstitials come. Lookups go
 * through GetVersionData, and the Setup methods replace a block only when given one.
 */
namespace Mirkan.Ads;

public sealed class AdsPlatformData
{
    public List<AdsVersionEnableData?>? versionEnable = [];
    public AdsProbabilityData? probability;

    /// <summary>
    /// The first match wins if a version is listed twice. A null list, null entries and an unknown
    /// version all lead to null, which the VersionAllow methods read as a refusal.
    /// </summary>
    public AdsVersionEnableData? GetVersionData(int versionCode) =>
        versionEnable?.Find(entry => entry?.versionCode == versionCode);

    public bool VersionAllowBanner(int versionCode) => GetVersionData(versionCode) is { enableBanner: true };

    public bool VersionAllowInter(int versionCode) => GetVersionData(versionCode) is { enableInter: true };

    public bool VersionAllowRewardedVideo(int versionCode) => GetVersionData(versionCode) is { enableReward: true };

    /// <summary>
    /// Null keeps the current list, but an empty list replaces it and so refuses everything.
    /// </summary>
    public void SetupVersionData(List<AdsVersionEnableData?>? versions) => versionEnable = versions ?? versionEnable;

    public void SetupProbability(AdsProbabilityData? numbers) => probability = numbers ?? probability;
}

public sealed class AdsVersionEnableData
{
    public int versionCode;
    public bool enableBanner;
    public bool enableInter;
    public bool enableReward;
}

/// <summary>The thresholds are in seconds.</summary>
public sealed class AdsProbabilityData
{
    public float inter_probability = 0.48f;
    public float inter_game_duration_threshold = 60;
    public float inter_sleep_threshold = 180;

    public void SetupInterControl(float probability, float gameDuration, float sleep) =>
        (inter_probability, inter_game_duration_threshold, inter_sleep_threshold) = (probability, gameDuration, sleep);
}
