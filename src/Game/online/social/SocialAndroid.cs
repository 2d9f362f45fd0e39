using Mirkan.Playfab;
using Tornelo.Platforms;

namespace Tornelo.Online;

/// <summary>The social platform in use. It never starts a sign-in of its own.</summary>
public sealed class SocialAndroid : SocialBasePlatform
{
    public bool mAuthenticating;

    public int mHighestPostedScore { get; private set; }

    public bool Authenticated => Platform.Device.SignedInUser is not null;

    public bool Authenticating => mAuthenticating;

    public override string AppUrl => Platform.Config.StorePage;

    public override void Authenticate()
    {
        if (Authenticated || Authenticating)
            Log.Write("Ignoring repeated call to Authenticate().");
    }

    /// <summary>The device has no boards of its own to show, so it shows the game's.</summary>
    public override void ShowLeaderboardUI()
    {
        if (Authenticated)
            PlayfabLeaderboard.Instance?.ShowDefaultLeaderboardUI();
    }

    public override void PostScore(int pScore)
    {
        if (Authenticated)
            mHighestPostedScore = Math.Max(mHighestPostedScore, pScore);
    }

    public override void RateApp() => OpenStore();

    public override void OpenStore() => Platform.Device.OpenAddress(AppUrl);
}
