/*
 * Logs in with the device's identifier and hands the answers to the base class's listeners, the
 * ones PlayfabLogin subscribes to on its platform; after the first success PlayfabLogin calls
 * LinkWithAdid. LoginByGameService is not overridden, so calling it here does nothing.
 */
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>The login in use: by the device's identifier.</summary>
public sealed class PlayfabLoginAndroid : PlayfabLoginBasePlatform
{
    public override void LoginByDeviceId() =>
        Platform.Backend.LoginWithDevice(Platform.Device.UniqueId, OnLoginSuccess, OnLoginFailure);

    public override void UnlinkGameService() => Platform.Backend.UnlinkGameService(
        result => ReportUnlink(BackendJson.Of(result), unlinked: true),
        error => ReportUnlink(BackendJson.Of(error), unlinked: false));

    public override void LinkWithAdid()
    {
        Log.Write("LinkWithAidi: Request aidi");
        Platform.Device.RequestAdvertisingId(Link);
    }

    static void Link(AdvertisingId advertising)
    {
        if (advertising.Id.Length == 0 || !advertising.TrackingEnabled)
            return;

        Log.Write("LinkWithAidi: Do Link");
        // A success is only logged; no link listener is raised.
        Platform.Backend.LinkCustomId(advertising.Id, _ => Log.Write("LinkWithAidi: Link Success!"), failed: null);
    }

    void ReportUnlink(string answer, bool unlinked)
    {
        Log.Write("PlayfabLogin: UnLink Result: " + answer);
        OnUnlinkResult(unlinked);
    }
}
