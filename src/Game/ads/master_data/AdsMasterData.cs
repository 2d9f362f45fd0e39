namespace Mirkan.Ads;

/// <summary>The ads settings that the backend and the remote configuration send. Any block may be missing.</summary>
public sealed class AdsMasterData
{
    public AdsPlatformData? android = new();

    /// <summary>Only carried along.</summary>
    public AdsPlatformData? iOS = new();
    public AdsOtherConfigData? other_config = new();

    public bool IsAndroidAvailable => android?.versionEnable is { Count: > 0 };

    public bool IsIOSAvailable => iOS?.versionEnable is { Count: > 0 };

    public void SetupAdsOtherConfigData(AdsOtherConfigData? otherConfig) => other_config = otherConfig ?? other_config;
}
