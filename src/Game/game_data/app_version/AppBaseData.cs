namespace Tornelo.BaseData;

/// <summary>The newest version of the game, as announced. Without its blocks it announces nothing new.</summary>
public sealed class AppBaseData
{
    public AppVersionData? appVersionData;

    public int versionNumber => Platform.version_number;
    public bool isForceUpdate => Platform.is_force_update;
    public string versionString => Platform.version_string;

    AppPlatformData Platform => appVersionData?.android ?? new AppPlatformData();
}

public sealed class AppVersionData
{
    public AppPlatformData? android;
    public AppPlatformData? ios;
}

public sealed class AppPlatformData
{
    public bool is_force_update;
    public int version_number = 1;
    public string version_string = "0.0.0";
}
