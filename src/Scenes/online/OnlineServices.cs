/*
 * Builds the nodes that carry the online services, one per service group. Android and iOS
 * components are both created, whatever the platform, and handed to the manager that picks between
 * them. Helpers must be attached before their manager, whose initializer uses the out variables
 * they fill.
 */
using Mirkan.Playfab;
using Tornelo.Online;

namespace Tornelo.Scenes;

/// <summary>The first scene's services for login, boards, rating and attribution.</summary>
public static class OnlineServices
{
    public static Node[] Build() =>
    [
        new Node("FirebaseServiceLoader").With(new FirebaseServiceLoader()),
        new Node("TenjinTracker").With(new TenjinTracker()),
        new Node("PlayfabLogin")
            .With(new PlayfabLoginAndroid(), out var loginAndroid)
            .With(new PlayfabLoginIos(), out var loginIos)
            .With(new PlayfabLogin { platformAndroid = loginAndroid, platformIos = loginIos })
            .With(new PlayfabAccountInfoChecker { typeNameUIPrefabs = NameDialogBuilder.Build }),
        new Node("PlayfabLeaderboard").With(new PlayfabLeaderboard { leaderboardUIPrefab = LeaderboardBuilder.Build }),
        new Node("SocialManager", RatePromptBuilder.Build(out var prompt))
            .With(new SocialAndroid(), out var socialAndroid)
            .With(new SocialiOS(), out var socialIos)
            .With(new SocialManager { socialAndroid = socialAndroid, socialiOS = socialIos, rateAppPopup = prompt }),
    ];
}
