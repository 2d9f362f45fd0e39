using Quix.AdsUtils;
using Tornelo.Scenes;

namespace Tornelo.Harness;

public partial class GameDriver
{
    /// <summary>Long enough for a closed ad to fade and for its result to arrive.</summary>
    const float AdClosingSeconds = 0.2f;

    /// <summary>An interstitial or a video covers the game, which stands still until it is closed.</summary>
    public bool ShowsAd => Stage.Modal is not null;

    /// <summary>Watches the full-screen ad to its end and closes it; false when there is none.</summary>
    public bool SitThroughAd() => CloseAd(house => house.continueButton, test => test.rewardCompletedBtn);

    /// <summary>
    /// Closes the full-screen ad as soon as it can be, without a video's reward; false when there is none.
    /// </summary>
    public bool LeaveAd() => CloseAd(house => house.closeButton, test => test.rewardSkipBtn);

    bool CloseAd(Func<FullScreenTip, Button> ofHouseAd, Func<AdsMediationDummy, Button> ofTestVideo)
    {
        if (!ShowsAd)
            return false;
        var button = Shows<AdsMediationDummy>(out var test)
            ? (test.interAds.IsActive ? test.interCloseBtn : ofTestVideo(test))
            : ofHouseAd(Find<FullScreenTip>());
        Click(button, patience: FullScreenTip.VideoSeconds + 1);
        Wait(AdClosingSeconds);
        return true;
    }
}
