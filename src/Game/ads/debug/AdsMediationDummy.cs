/*
 * Plays the part of an ad network by switching nodes on a canvas on and off, with nothing to load.
 * Showing an interstitial or a video stores the caller's callback and makes the node visible; the
 * buttons wired in OnStart hide it again and answer the callback. The banner and the MREC exclude
 * each other, as showing either first hides the other.
 */
namespace Quix.AdsUtils;

/// <summary>
/// The test network: placeholder ads that are always ready, and a video that ends as the tester chooses.
/// </summary>
public sealed class AdsMediationDummy : AdsMediationBase
{
    public Canvas canvas = null!;
    public Node interAds = null!;
    public Button interCloseBtn = null!;
    public Node rewardAds = null!;
    public Button rewardCompletedBtn = null!;
    public Button rewardSkipBtn = null!;
    public Node bannerAds = null!;
    public Node bannerMRECAds = null!;

    /// <summary>
    /// Waits here while the video is open and is cleared when it is answered; a new show request
    /// replaces it.
    /// </summary>
    Action<RewardShowResult>? OnRewardedListener;
    Action<bool>? interAnswer;

    public override bool IsInterAvailable => true;

    public override bool IsRewardedVideoAdsAvailable => true;

    public override void InitMediation() => ActivateCanvas();

    public override void StartLoadInterstitial() => ActivateCanvas();

    public override void LoadRewardedVideoAds() => ActivateCanvas();

    /// <summary>Answers true when the ad is closed.</summary>
    public override void ShowInterstitialAds(Action<bool>? showResultCallback)
    {
        interAnswer = showResultCallback;
        MakeVisible(interAds);
    }

    public override void PlayRewardedVideoAds(Action<RewardShowResult>? rewardCallback)
    {
        OnRewardedListener = rewardCallback;
        MakeVisible(rewardAds);
    }

    public override void ShowBannerAds()
    {
        Log.Write("AdsMediation Dummy: show BANNER");
        // Goes through the hide method so that the other ad's flag is cleared with its node.
        HideMRECAds();
        IsDisplayingBanner = true;
        MakeVisible(bannerAds);
    }

    public override void HideBannerAds()
    {
        IsDisplayingBanner = false;
        bannerAds.SetActive(false);
    }

    public override void ShowMRECAds(Action<bool>? resultCallback)
    {
        Log.Write("AdsMediation Dummy: show MREC");
        HideBannerAds();
        IsDisplayingMREC = true;
        MakeVisible(bannerMRECAds);
        // Answered at once, because no button closes this ad.
        resultCallback?.Invoke(true);
    }

    public override void HideMRECAds()
    {
        IsDisplayingMREC = false;
        bannerMRECAds.SetActive(false);
    }

    protected override void OnStart()
    {
        interCloseBtn.Clicked.Add(CloseInter);
        rewardCompletedBtn.Clicked.Add(() => CloseVideo(RewardShowResult.S2_Show_And_GetReward));
        rewardSkipBtn.Clicked.Add(() => CloseVideo(RewardShowResult.S1_Show_But_NoReward));
    }

    void ActivateCanvas() => canvas.Node.SetActive(true);

    /// <summary>
    /// Turns the canvas on itself, so an ad can be shown even before InitMediation has run.
    /// </summary>
    void MakeVisible(Node ad)
    {
        ActivateCanvas();
        ad.SetActive(true);
    }

    void CloseInter()
    {
        // Hidden before the answer, because the callback may open the next interstitial at once,
        // and hiding afterwards would take that one away.
        interAds.SetActive(false);
        PendingAnswer.Give(ref interAnswer, true);
    }

    void CloseVideo(RewardShowResult result)
    {
        rewardAds.SetActive(false);
        // The skip button gives S1_Show_But_NoReward, which the manager turns into false for its
        // caller.
        PendingAnswer.Give(ref OnRewardedListener, result);
    }
}
