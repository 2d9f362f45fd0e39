/*
 * Runs after a successful login and looks for a player without a name. It asks for the account
 * information once more and, if that has no name either, waits for the device's signed-in user and
 * posts that name. OpenTypeNameUI is a separate way, through the dialog.
 */
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>Gives a player who has no display name that of the device's signed-in user.</summary>
public sealed class PlayfabAccountInfoChecker : Component
{
    const string CheckedKey = "AccountInfoChecker_CHECKED_KEY";
    const float SignInPollSeconds = 1;

    public required Func<PlayfabTypeNameUI> typeNameUIPrefabs;

    PlayfabTypeNameUI? typeNameUI;

    static bool HasName => PlayfabLogin.OwnName.Length > 0;

    /// <summary>Asks for a name, once on a device.</summary>
    public void OpenTypeNameUI()
    {
        if (Platform.Settings.GetInt(CheckedKey) != 0)
            return;

        // Stored before the dialog opens, so this method does not ask again even if no name comes
        // of it.
        Platform.Settings.SetInt(CheckedKey, 1);
        Platform.Settings.Flush();
        typeNameUI ??= typeNameUIPrefabs();
        typeNameUI.Node.KeepAcrossScenes();
        typeNameUI.OpenUI(allowCancel: false, currentName: null);
    }

    protected override void OnStart() => PlayfabLogin.Instance?.AddLoginSuccessListner(OnLoggedIn);

    static IEnumerable<Wait> AdoptSignedInName()
    {
        yield return Wait.Frame;
        // An empty name ends the wait as well, but is not posted. HasName is looked at again
        // afterwards, because the player may have typed a name meanwhile.
        while (Platform.Device.SignedInUser is null)
            yield return Wait.GameSeconds(SignInPollSeconds);

        if (!HasName && Platform.Device.SignedInUser is { Length: > 0 } name)
            DisplayName.Post(name);
    }

    void OnLoggedIn()
    {
        if (HasName || PlayfabLogin.Instance is not { } login)
            return;

        Log.Write(login.userAccountInfo is null
            ? "PlayfabLogin: not have user account info -> request"
            : "PlayfabLogin: have account info (maybe error) but not have user name -> request");
        // An error is only logged, and OnAccountInfo is not called then.
        login.RequestAccountInfo(OnAccountInfo);
    }

    void OnAccountInfo(AccountInfo info)
    {
        if (info.DisplayName.Length > 0)
            return;

        Log.Write("PlayfabLogin: request and received account info but not have username -> open dialog to put");
        Run(AdoptSignedInName());
    }
}
