/*
 * Fetches the version announcement after login, keeps it, and compares it with this build and with
 * the version last offered. OnStart waits for the login, OnLoggedIn starts the requests, and a
 * readable answer ends in Hold, which SetupBaseData also calls for an announcement from elsewhere.
 * Without an Instance, masterData is null, and adding a listener or setting data does nothing.
 */
using Mirkan.Playfab;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Tornelo.BaseData;

/// <summary>Holds the latest version announcement, from the backend or from remote configuration.</summary>
public sealed class AppBaseDataLoader : Service<AppBaseDataLoader>
{
    public const int GAME_VERSION_CODE = 29;
    public const string gamer_version_string = "1.3.1";
    public const string BASE_MASTER_DATA_KEY = "Base_Master_Data";
    public const string MARKED_VERSION_KEY = "MARKED_VERSION_KEY";

    const int MaxRequests = 5;
    const float RetrySeconds = 0.25f;

    readonly Listeners OnDataLoadedListener = new();
    AppBaseData? m_masterData;
    bool isLoaded;

    /// <summary>Backend requests left.</summary>
    int countLoadMasterData;

    public static AppBaseData? masterData => Instance?.m_masterData;

    /// <summary>The version last offered to the player.</summary>
    public static int MarkedVersion => Platform.Settings.GetInt(MARKED_VERSION_KEY);

    /// <summary>
    /// The mark silences versions already offered: with build 29 and mark 31, version 31 is not new
    /// but 32 is. Without an announcement the comparison with null is false.
    /// </summary>
    public static bool IsNewVersionAvailable => masterData?.versionNumber > NewestKnownVersion;
    /// <summary>
    /// Ignores the mark, so a forced update still counts after it has been offered.
    /// </summary>
    public static bool IsForceUpdate => masterData is { versionNumber: > GAME_VERSION_CODE, isForceUpdate: true };

    static int NewestKnownVersion => Math.Max(MarkedVersion, GAME_VERSION_CODE);

    /// <summary>Raised once a run, by whichever source answers first, even if it has nothing to announce.</summary>
    public static void AddDataLoadedListener(Action pListener) => Instance?.OnDataLoadedListener.Add(pListener);

    public static void SetupBaseData(AppBaseData? appBaseData) => Instance?.Hold(appBaseData);

    public static void MarkUpdated()
    {
        var marked = NewestKnownVersion;
        var offered = masterData?.versionNumber ?? marked;
        Log.Write($"MarkedVersion = {marked}, this code version = {GAME_VERSION_CODE}, curVersion = {offered}");
        Platform.Settings.SetInt(MARKED_VERSION_KEY, offered);
        Platform.Settings.Flush();
    }

    protected override void OnRegistered() => Log.Write("Marked Version: " + MarkedVersion);

    protected override void OnStart() => PlayfabLogin.Instance?.AddLoginSuccessListner(OnLoggedIn);

    void OnLoggedIn()
    {
        countLoadMasterData = MaxRequests;
        Request();
    }

    void Request()
    {
        // The count drops before the test: from 5, the calls see 4 down to 0 and send a request,
        // and a sixth sees -1 and ends the retries.
        if (--countLoadMasterData >= 0)
            Platform.Backend.GetTitleData([BASE_MASTER_DATA_KEY], OnTitleData, _ => Run(Retry()));
    }

    IEnumerable<Wait> Retry()
    {
        yield return Wait.GameSeconds(RetrySeconds);
        Request();
    }

    void OnTitleData(IReadOnlyDictionary<string, string> data)
    {
        var text = data.GetValueOrDefault(BASE_MASTER_DATA_KEY, "");
        // An answer without a readable record is dropped: nothing is held, raised or requested
        // again.
        if (UntrustedJson.Parse<AppBaseData>(BASE_MASTER_DATA_KEY, text) is { } announcement)
            Hold(announcement);
    }

    void Hold(AppBaseData? announcement)
    {
        m_masterData = announcement;
        if (!isLoaded)
        {
            // Set before raising, so a listener that leads back here replaces the announcement
            // without a second raise.
            isLoaded = true;
            OnDataLoadedListener.Raise();
        }
    }
}
