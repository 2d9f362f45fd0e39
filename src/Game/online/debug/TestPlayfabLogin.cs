/*
 * Lets a developer call the backend from buttons and read the answers in the log or on the screen.
 * OnStart selects the test title and wires the buttons. Logging in with a custom ID stores the
 * player's ID, which linking and the displayed text use afterwards, and then fetches the account
 * to fill the fields. The answers arrive through callbacks, most of them built by Note and
 * NoteError.
 */
using Mirkan.Playfab;
using Tornelo.Platforms;

namespace Tornelo.Online;

/// <summary>A developer's screen for trying the backend by hand, under a title of its own.</summary>
public sealed class TestPlayfabLogin : Component
{
    const string TransferPrefix = "A_";

    public TextField nameInput = null!;
    public TextField transAccInput = null!;
    public Text logText = null!;
    public Button postNameBtn = null!;
    public Button tranAccBtn = null!;
    public Button loginByDeviceBtn = null!;
    public Button loginByGoogleBtn = null!;
    public Button linkByGoogleBtn = null!;
    public Button getTransAccBtn = null!;
    public Button getLeaderBoardBtn = null!;

    /// <summary>The player of the last login on this screen.</summary>
    string? playfabId;

    public void PostName() => Platform.Backend.SetDisplayName(
        nameInput.Value, Note<NameResult>("Update result "), NoteError("Update error "));

    /// <summary>
    /// Links the logged-in player to a custom ID made of the prefix and the player's own ID, so it
    /// needs a login on this screen first.
    /// </summary>
    public void TransAcc() => Platform.Backend.LinkCustomId(
        TransferPrefix + playfabId, Note<Acknowledgement>("link customID result "), NoteError("link customID error "));

    public void LinkGoogle() => Platform.Backend.UnlinkGameService(ShowUnlinkAnswer, ShowUnlinkAnswer);

    /// <summary>
    /// The text is used as typed, without adding the prefix: a player P1 linked by TransAcc logs in
    /// again with A_P1.
    /// </summary>
    public void GetTransAcc() =>
        Platform.Backend.LoginWithCustomId(transAccInput.Value, OnLoginSuccess, OnLoginFailure);

    public void GetLeaderboard() => PlayfabLeaderboard.Instance?.ShowDefaultLeaderboardUI();

    public void GetUserData() => Platform.Backend.GetUserData(
        data =>
        {
            Note("Get userData: " + BackendJson.Of(data));
            // playfabId is read when the answer arrives, not when the request is made.
            logText.Value = $"playfabId = {playfabId}\n{BackendJson.Of(data)}";
        },
        NoteError("Get userData error: "));

    // These ways of logging in and linking cannot be tried from here.
    public void LoginByDevice() { }

    public void LoginByGoogle() { }

    public void DoLinkGoogle() { }

    protected override void OnStart()
    {
        // Set before the buttons are wired, so that no press can reach the backend under the
        // game's usual title.
        Platform.Backend.TitleId = Platform.Config.TestTitleId;
        postNameBtn.Clicked.Add(PostName);
        tranAccBtn.Clicked.Add(TransAcc);
        loginByDeviceBtn.Clicked.Add(LoginByDevice);
        loginByGoogleBtn.Clicked.Add(LoginByGoogle);
        linkByGoogleBtn.Clicked.Add(LinkGoogle);
        getTransAccBtn.Clicked.Add(GetTransAcc);
        getLeaderBoardBtn.Clicked.Add(GetLeaderboard);
    }

    static void Note(string line) => Log.Write("TestPlayfabLogin: " + line);

    /// <summary>
    /// Returns a callback that remembers the prefix and logs the answer as JSON. NoteError is the
    /// same for errors, which lets each request name its own two log lines.
    /// </summary>
    static Action<T> Note<T>(string prefix) => answer => Note(prefix + BackendJson.Of(answer));

    static Action<BackendError> NoteError(string prefix) => Note<BackendError>(prefix);

    /// <summary>
    /// Only logs: the ID and the text of an earlier login stay as they were.
    /// </summary>
    static void OnLoginFailure(BackendError error)
    {
        Note("Something went wrong with your first API call.  :(");
        Note("Here's some debug information:");
        Note("error: " + error.Message);
    }

    void OnLoginSuccess(LoginResult result)
    {
        // Kept before the account is requested, so the ID is known even if that second request
        // fails.
        playfabId = result.PlayerId;
        Note("Congratulations, you made your first successful API call!");
        Platform.Backend.GetAccountInfo(ShowAccount, NoteError("Get account info error: "));
    }

    void ShowAccount(AccountInfo account)
    {
        // Fills the same field that PostName sends, so pressing that button without typing posts
        // the current name again.
        nameInput.Value = account.DisplayName;
        logText.Value = "playfabId = " + account.PlayerId;
    }

    /// <summary>
    /// Generic so that it can serve as both callbacks of the unlink request: T is the result type
    /// in one and the error type in the other. Both answers therefore appear under the same label.
    /// </summary>
    void ShowUnlinkAnswer<T>(T answer)
    {
        logText.Value = "Link Result: " + BackendJson.Of(answer);
        Note("UnLink Result: " + BackendJson.Of(answer));
    }
}
