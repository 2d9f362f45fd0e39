/*
 * Logs in with an identifier kept in the settings under this class's own key; CustomId makes it on
 * first use.
 */
using Tornelo.Platforms;

namespace Mirkan.Playfab;

public sealed class PlayfabLoginIos : PlayfabLoginBasePlatform
{
    const string CustomIdKey = "CUSTOM_ID_KEY";

    public void LoginByCustomId() =>
        Platform.Backend.LoginWithCustomId(CustomId.StoredUnder(CustomIdKey), OnLoginSuccess, OnLoginFailure);
}
