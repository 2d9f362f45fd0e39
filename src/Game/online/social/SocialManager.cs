/*
 * Routes static calls to the services behind them: scores and the leaderboard go to
 * PlayfabLeaderboard, rating, store and sign-in listeners to socialPlatform, and the social page
 * to the device. RateAppPopup comes back through RateApp when the player gives five stars. At its
 * start an instance asks the platform to authenticate, unless that has already happened in this
 * run.
 */
using Mirkan.Playfab;
using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Tornelo.Online;

/// <summary>Scores, the leaderboard button, rating and the store. Without its instance nothing here acts.</summary>
public sealed class SocialManager : Service<SocialManager>
{
    /// <summary>
    /// Static, so a later instance sees that an earlier one has already authenticated.
    /// </summary>
    static readonly PerRun<bool> authenticated = new();

    public required SocialAndroid socialAndroid;
    public required SocialiOS socialiOS;
    public RateAppPopup? rateAppPopup;

    public static bool IsAvailable => Instance is not null;

    /// <summary>
    /// Sign-in, its listeners, rating and the store all go through here, so this line alone picks
    /// their platform.
    /// </summary>
    public SocialBasePlatform socialPlatform => socialAndroid;

    /// <summary>
    /// Bypasses socialPlatform.PostScore, so the platform's sign-in check and its
    /// mHighestPostedScore play no part.
    /// </summary>
    public static void PostScore(int pScore)
    {
        if (IsAvailable)
            Log.Attempt(() => PlayfabLeaderboard.PostScore(pScore), "Post score exception: ");
    }

    public static void ShowLeaderBoard()
    {
        if (!IsAvailable)
            return;

        AnalyticsUtils.LogSocial(AnalyticsUtils.EventSocial.HighScore);
        PlayfabLeaderboard.Instance?.ShowDefaultLeaderboardUI();
    }

    public static void ShowRateAppPopup() => Instance?.rateAppPopup?.OpenPopup();

    public static void RateApp()
    {
        if (Instance is not { } manager)
            return;

        AnalyticsUtils.LogSocial(AnalyticsUtils.EventSocial.Rate);
        manager.socialPlatform.RateApp();
    }

    public static void OpenStore() => Instance?.socialPlatform.OpenStore();

    public static void LikeUs()
    {
        if (!IsAvailable)
            return;

        Platform.Device.OpenAddress(Platform.Config.SocialPageAddress);
        AnalyticsUtils.LogSocial(AnalyticsUtils.EventSocial.LikeUs);
    }

    /// <summary>Does nothing: the game has no sharing.</summary>
    public static void ShareGame() { }

    public static void DoAddFirstAuthResultListener(Action<bool> listener) =>
        Instance?.socialPlatform.AddFirstAuthResultListener(listener);

    public static void RemoveFirstAuthResultListener(Action<bool> listener) =>
        Instance?.socialPlatform.RemoveFirstAuthResultListener(listener);

    protected override void OnStart()
    {
        if (authenticated.Value)
            return;

        socialPlatform.Authenticate();
        // Set only after Authenticate returns; if that throws, the next instance to start tries
        // again.
        authenticated.Value = true;
    }
}
