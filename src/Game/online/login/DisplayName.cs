/*
 * Sends a new display name to the backend for the dialog and the account checker alike. On success
 * it asks for the account information before calling done but does not wait for it, so
 * PlayfabLogin.OwnName can still be the old name then.
 */
using Tornelo.Platforms;

namespace Mirkan.Playfab;

static class DisplayName
{
    /// <summary>Logs either answer, and has the login's account information read anew after a success.</summary>
    public static void Post(string name, Action<string>? done = null, Action<BackendError>? failed = null) =>
        Platform.Backend.SetDisplayName(
            name,
            result =>
            {
                Log.Write("PlayfabLeaderboard:/PlayfabTypeName: Update result " + BackendJson.Of(result));
                PlayfabLogin.Instance?.RequestAccountInfo();
                done?.Invoke(result.DisplayName);
            },
            error =>
            {
                Log.Write("PlayfabLeaderboard:/PlayfabTypeName: Update error " + BackendJson.Of(error));
                failed?.Invoke(error);
            });
}
