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
    /// <param name="byHand">Closes it as <see cref="ClickByHand"/> does, rather than at once.</param>
    public bool SitThroughAd(bool byHand = false) =>
        CloseAd(house => house.continueButton, test => test.rewardCompletedBtn, byHand);

    /// <summary>
    /// Closes the full-screen ad as soon as it can be, without a video's reward; false when there is none.
    /// </summary>
    public bool LeaveAd() => CloseAd(house => house.closeButton, test => test.rewardSkipBtn, byHand: false);

    bool CloseAd(Func<FullScreenTip, Button> ofHouseAd, Func<AdsMediationDummy, Button> ofTestVideo, bool byHand)
    {
        if (!ShowsAd)
            return false;
        var button = Shows<AdsMediationDummy>(out var test)
            ? (test.interAds.IsActive ? test.interCloseBtn : ofTestVideo(test))
            : ofHouseAd(Find<FullScreenTip>());
        if (byHand)
            ClickByHand(button, patience: FullScreenTip.VideoSeconds + 1);
        else
            Click(button, patience: FullScreenTip.VideoSeconds + 1);
        Wait(AdClosingSeconds);
        return true;
    }
}
