/*
 * Starts no sign-in: Authenticate only reports to the first-result listeners whether the device
 * already has a signed-in user. Scores go to PlayfabLeaderboard without that check, and rating
 * simply opens the store page.
 */
using Mirkan.Playfab;
using Tornelo.Platforms;

namespace Tornelo.Online;

public sealed class SocialiOS : SocialBasePlatform
{
    public override string AppUrl => Platform.Config.StorePage;

    public override void Authenticate() => FirstAuthFinish(Platform.Device.SignedInUser is not null);

    public override void PostScore(int pScore) => PlayfabLeaderboard.PostScore(pScore);

    public override void RateApp() => OpenStore();

    public override void OpenStore() => Platform.Device.OpenAddress(AppUrl);
}
