using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;
using Tornelo.Platforms;

namespace Mirkan.Playfab;

/// <summary>
/// Logs the player in to the backend as soon as the remote configuration names a title, and keeps trying.
/// </summary>
public sealed class PlayfabLogin : Service<PlayfabLogin>
{
    const string LastAuthTypeKey = "PlayfabLogin_LAST_AUTH_TYPE_KEY";
    const string CustomIdKey = "PlayfabLogin_CUSTOM_ID_KEY";

    public required PlayfabLoginBasePlatform platformAndroid;
    public required PlayfabLoginBasePlatform platformIos;

    readonly Listeners OnLoginSuccessListener = new();
    readonly Listeners OnLoginFailureListener = new();

    /// <summary>The backend's title, not the player's identifier.</summary>
    string playfabId = "";
    bool m_IsLoggedIn;
    AuthType curAuthType = AuthType.None;

    /// <summary>Failed logins so far.</summary>
    int timeDelayToLogin;

    /// <summary>The last answer to a login was a failure, and no other login has been sent since.</summary>
    bool hasFailed;

    public enum AuthType
    {
        None,
        DeviceId,
        Service,
    }

    public static bool IsAvailable => Instance is { m_IsLoggedIn: true };

    /// <summary>Not logged in yet, and no login has failed since the last was sent: a login may still come.</summary>
    public static bool IsLoginUnderWay => Instance is { m_IsLoggedIn: false, hasFailed: false };

    /// <summary>Empty without an account.</summary>
    public static string OwnId => Instance?.userAccountInfo?.PlayerId ?? "";

    /// <summary>Empty until the player has one.</summary>
    public static string OwnName => Instance?.userAccountInfo?.DisplayName ?? "";

    public AccountInfo? userAccountInfo { get; private set; }

    /// <summary>Raised once a run, by the first login that succeeds.</summary>
    public void AddLoginSuccessListner(Action listener) => OnLoginSuccessListener.Add(listener);

    public void RemoveLoginSuccessLitener(Action listener) => OnLoginSuccessListener.Remove(listener);

    public void AddLoginFailureListener(Action listener) => OnLoginFailureListener.Add(listener);

    public void RemoveLoginFailureListener(Action listener) => OnLoginFailureListener.Remove(listener);

    public void RequestAccountInfo(Action<AccountInfo>? received = null) => Platform.Backend.GetAccountInfo(
        info =>
        {
            userAccountInfo = info;
            received?.Invoke(info);
        },
        error => Log.Write("PlayfabLogin: Get account info error: " + BackendJson.Of(error)));

    /// <summary>Logs in the way that worked last time.</summary>
    public void DecideAuthType()
    {
        if ((AuthType)Platform.Settings.GetInt(LastAuthTypeKey) == AuthType.Service)
            AuthByPlatformService();
        else
            AuthByCustomId();
    }

    public void AuthByCustomId()
    {
        curAuthType = AuthType.DeviceId;
        Platform.Backend.LoginWithCustomId(CustomId.StoredUnder(CustomIdKey), OnLoginSuccess, OnLoginFailure);
    }

    public void AuthByPlatformService()
    {
        curAuthType = AuthType.Service;
        platformAndroid.LoginByGameService();
    }

    public void OnSocialFirstAuthResult(bool signedIn)
    {
        if (signedIn)
            AuthByPlatformService();
        else
            AuthByCustomId();
    }

    protected override void OnStart()
    {
        platformAndroid.AddOnLoginSuccessListener(OnLoginSuccess);
        platformAndroid.AddOnLoginFailureListener(OnLoginFailure);
        RemoteConfigDataManager.AddPlayfabSyncListener(OnTitleReceived);
    }

    protected override void OnPause(bool paused)
    {
        if (paused || m_IsLoggedIn)
            return;

        Log.Write("Auth by deviceId when resume app and have internet");
        AuthByDeviceId();
    }

    void OnTitleReceived()
    {
        Platform.Backend.TitleId = playfabId = RemoteConfigDataManager.playfabSyncData.playfab_id ?? "";
        AuthByDeviceId();
    }

    void AuthByDeviceId()
    {
        if (playfabId.Length == 0)
            return;
        hasFailed = false;
        platformAndroid.LoginByDeviceId();
    }

    void OnLoginSuccess(LoginResult result)
    {
        if (m_IsLoggedIn)
            return;

        Log.Write("PlayFab: on login success");
        m_IsLoggedIn = true;
        Platform.Settings.SetInt(LastAuthTypeKey, (int)curAuthType);
        Platform.Settings.Flush();
        userAccountInfo = result.Account ?? userAccountInfo;
        OnLoginSuccessListener.Raise();
        platformAndroid.LinkWithAdid();
    }

    void OnLoginFailure(BackendError error)
    {
        hasFailed = !m_IsLoggedIn;
        if (curAuthType != AuthType.None)
            return;

        if (++timeDelayToLogin > BackendRetry.Limit)
            AnalyticsUtils.LogServiceLoad(AnalyticsUtils.EventServiceLoad.Playfab_error);
        else
            Run(Retry(BackendRetry.SecondsAfter(timeDelayToLogin)));
    }

    IEnumerable<Wait> Retry(int seconds)
    {
        Log.Write($"PlayFab: delay to re Login {seconds}");
        yield return Wait.RealSeconds(seconds);
        AuthByDeviceId();
    }
}
