using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Ads;
using Tornelo.Foundation;
using Tornelo.Online;

namespace Tornelo.BattleModes;

/// <summary>The end of a run. Its coins are paid once: doubled by a video, or else on the way out.</summary>
public sealed class SurviveBattleGameOverPopup : ResultPopup
{
    /// <summary>The double has the screen to itself for this long.</summary>
    const float WaysOutDelay = 1;

    public RewardedVideoButton rewardVideoButton = null!;

    /// <summary>The row of the ways out. It only slides, and its start is an anchored y.</summary>
    public GroupTransFormat botGroup = new();

    public TextButton homeButton = null!;
    public TextButton retryButton = null!;
    public Button leaderBoardButton = null!;

    Action<bool>? OnClosedListener;
    bool collectedCoin;

    bool noBonusCoin => gameResult.bonusCoin == 0;

    /// <param name="closedCallback">Told true for a retry, false for the way home.</param>
    public void ShowPopup(InGameResult result, Action<bool> closedCallback, Vector3 scorePos, Vector3 stateCoinPos)
    {
        if (!TryBeginOpening())
            return;

        OnClosedListener = closedCallback;
        SetupBoards(result, scorePos, stateCoinPos);

        // A run always ends lost; only a new best is worth a celebration.
        DressFor(won: result.isNewRecord);
        rankText.Value = RankLine.OfWave(result.wave);
        rewardVideoButton.text!.Value = LocalizeManager.commonLocalize.collect;
        homeButton.text!.Value = LocalizeManager.inGameUILocalize.home;
        retryButton.text!.Value = LocalizeManager.inGameUILocalize.pause.cont_btn;

        var canDouble = result.bonusCoin >= X2_COIN_THRESHOLD && AdsManager.IsRewardedVideoAvailable;
        rewardVideoButton.SetupInteractable(canDouble && AnalyticsUtils.IsOnline, !AnalyticsUtils.IsOnline);
        botGroup.root.AnchoredY = botGroup.startY;
        Run(DoShowPopup());
    }

    public void ClosePopup(bool closeToRetry)
    {
        if (isOpened)
            FadeOut(CloseSeconds, () => OnClosedListener?.Invoke(closeToRetry));
    }

    public void DisableCollectCoinButton() => rewardVideoButton.interactable = false;

    protected override void OnStart()
    {
        rewardVideoButton.onClick.Add(OnRewardClicked);
        homeButton.onClick.Add(OnHomeClicked);
        retryButton.onClick.Add(OnRetryClicked);
        leaderBoardButton.Clicked.Add(OnLeaderBoardClick);
    }

    static void OnLeaderBoardClick() => SocialManager.ShowLeaderBoard();

    IEnumerable<Wait> DoShowPopup()
    {
        Log.Write("GameOver: do show popup");
        yield return FadeInFog();
        yield return Run(ShowBoards(coinBoardY: 0));
        yield return Wait.RealSeconds(WaysOutDelay);
        InGameUIAudio.OnUIFade();
        botGroup.root.SlideY(0, botGroup.moveDuration).Springy();
    }

    void OnHomeClicked() => Leave(CloseToHome);

    void OnRetryClicked() => Leave(CloseToRetry);

    void CloseToHome() => ClosePopup(closeToRetry: false);

    void CloseToRetry() => ClosePopup(closeToRetry: true);

    void Leave(Action close)
    {
        DisableCloseButton();
        // A video started now would be watched for coins that are already paid.
        DisableCollectCoinButton();
        if (collectedCoin || noBonusCoin)
            close();
        else
            ReceiveCoin(coinNumber.Node.Y, 0, multi: 1, close);
    }

    void DisableCloseButton() => SetInteractable(false, homeButton.button, retryButton.button, leaderBoardButton);

    void OnRewardClicked()
    {
        DisableCollectCoinButton();
        AdsManager.ShowRewardedVideo(earned =>
        {
            if (!earned)
            {
                rewardVideoButton.interactable = AdsManager.IsRewardedVideoAvailable;
                return;
            }

            ReceiveCoin(coinNumber.Node.Y, rewardVideoButton.Node.Y, multi: 2, null);
            AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.Survive_X2_Coin);
        });
    }

    void ReceiveCoin(float posY, float posYSub, int multi, Action? callback)
    {
        if (collectedCoin)
            return;
        collectedCoin = true;
        PayOut(posY, posYSub, multi, callback);
    }
}
