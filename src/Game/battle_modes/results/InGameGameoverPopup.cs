/*
 * Presents a battle's result and pays out its coins, once or doubled. ShowPopup settles on a
 * DoubleOffer, lays out boards and buttons to suit it and runs DoShowPopup, which brings in the
 * fog, the chapter board, the coin boards and then the buttons. A press locks the buttons and goes
 * through ReceiveCoin to the inherited PayOut, which gets ClosePopup as its callback; with no
 * coins to take, the plain button closes directly. ClosePopup also takes down the ad that
 * MakeRoomForAd may have put up.
 */
using Quendra.Localize;
using Quix.AdsUtils;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;
using static Tornelo.Foundation.EntityTransformConfigger;

namespace Tornelo.BattleModes;

/// <summary>The end of every story battle, won or lost. It closes when the player has taken the coins.</summary>
public sealed class InGameGameoverPopup : ResultPopup
{
    const float TallScreenRatio = 1.92f;

    /// <summary>For the rank, a lost level counts for this share of its progress.</summary>
    const float LostLevelWeight = 0.64f;

    const float BoardSeconds = 0.5f;
    const float CelebrationY = 90;
    const float CelebrationDelay = 1;
    const float OffScreenX = -750;
    const float OfferSlideSeconds = 0.45f;

    // Seconds before the plain take shows.
    const float WaitWithDouble = 1.45f;
    const float WaitWithoutDouble = 0.54f;

    public RectNode infoRoot = null!;
    public AreaLevelProgress areaLevelProgress = null!;
    public RectNode collectRoot = null!;
    public Button rewardVideoButton = null!;
    public Text rewardVideoText = null!;
    public Image noInternetIcon = null!;
    public Button freeCoinButton = null!;
    public Text freeCoinText = null!;
    public Button normalCollectButton = null!;
    public Text tapText = null!;
    public float tapTextFadeDuration = 0.25f;

    // Markers of the heights at which the boards and the buttons come to rest.
    public RectNode areaLevelBoardTargetNeo = null!;
    public RectNode coinBoardTarget = null!;
    public RectNode rewardCollectNeo = null!;
    public RectNode noRewardCollectNeo = null!;

    public float elementTopStartY = 900;

    /// <summary>How far the boards move down when there is no double to make room for.</summary>
    public float nonBonusCoinTargetY = -120;

    Action? OnClosedListener;

    enum DoubleOffer
    {
        None,
        Free,
        Video,

        /// <summary>The video's button shows, greyed.</summary>
        Offline,
    }

    bool IsLevelCompleted => gameResult.percentCompleted >= 1;

    public void ShowPopup(
        InGameResult result, Action closedCallback, Vector3 scorePos, Vector3 stateCoinPos, bool canGetBonusCoinFree)
    {
        if (!TryBeginOpening())
            return;
        // Placed after the guard, so a refused call does not touch the layout or put up an ad.
        MakeRoomForAd();
        Log.Write("GameOver: show popup");
        OnClosedListener = closedCallback;

        // Decided once and passed along, so layout, buttons and timing agree even if a video
        // becomes available in the meantime.
        var offer = OfferFor(result.bonusCoin, canGetBonusCoinFree);
        infoRoot.LocalY = offer == DoubleOffer.None ? nonBonusCoinTargetY : 0;
        areaLevelProgress.Node.LocalY = coinBoardFormat.startY = elementTopStartY;
        // This is the only call that is given the result, so the steps below that read gameResult
        // must stay after it.
        SetupBoards(result, scorePos, stateCoinPos);
        DressFor(won: IsLevelCompleted);
        // An exception in the chapter board is logged under this text, so the buttons are still
        // set up and the player can take the coins.
        Log.Attempt(SetupAreaLevel, "GameOver: setup area level exception: ");
        SetupButtons(offer);
        Run(DoShowPopup(offer));
    }

    public void ClosePopup()
    {
        // Keeps a second call during the fade from switching the ads again.
        if (state == PopupState.Closing)
            return;
        AdsManager.SetOnOffMREC(false);
        if (AnalyticsUtils.IsShownRatePopup)
            AdsManager.SetOnOffBanner(true);
        // The listener is invoked at the end of the fade, and only if the pop-up had opened.
        if (isOpened)
            FadeOut(CloseSeconds, OnClosedListener);
    }

    protected override void OnStart()
    {
        normalCollectButton.Clicked.Add(OnContinueTap);
        rewardVideoButton.Clicked.Add(OnRewardClick);
        freeCoinButton.Clicked.Add(OnFreeRewardClick);
    }

    static DoubleOffer OfferFor(int coins, bool free)
    {
        // A free double needs just one coin, while a video must be worth watching and needs
        // X2_COIN_THRESHOLD.
        if (coins < (free ? 1 : X2_COIN_THRESHOLD))
            return DoubleOffer.None;
        if (free)
            return DoubleOffer.Free;
        if (AdsManager.IsRewardedVideoAvailable)
            return DoubleOffer.Video;
        // Online with no video ready means no offer at all. Offline, the greyed button stays to
        // show what a connection would bring.
        return AnalyticsUtils.IsOnline ? DoubleOffer.None : DoubleOffer.Offline;
    }

    void MakeRoomForAd()
    {
        var layouts = Node.Require<EntityTransformConfigger>();
        // A first game or a missing connection gets the normal layout and no ad.
        if (DataManager.IsFirstTimePlay || !AnalyticsUtils.IsOnline)
        {
            layouts.ApplyModeData(ModeType.M0_Normal);
            return;
        }

        // Height over width: a 1080 by 2160 screen gives 2.0 and the large layout, while 1080 by
        // 1920 gives 1.78 and the ordinary one.
        var tall = Display.Size.Y / Display.Size.X >= TallScreenRatio;
        layouts.ApplyModeData(tall ? ModeType.M2_Adjust_Large : ModeType.M1_Adjust);
        AdsManager.SetOnOffMREC(true);
    }

    void SetupAreaLevel()
    {
        var played = DataManager.fightingArenaData;
        areaLevelProgress.SetupArena(played);
        // Levels count from 1, so those before this one give level_id - 1. On level 4, a win makes
        // 4, and a loss at half way makes 3 + 0.5 * 0.64 = 3.32.
        var levelPoint = played.level_id - 1 + (IsLevelCompleted ? 1 : gameResult.percentCompleted * LostLevelWeight);
        ShowRank(DataManager.GetChapterRankPercent(played.arena_id, levelPoint));
    }

    void SetupButtons(DoubleOffer offer)
    {
        var common = LocalizeManager.commonLocalize;
        rewardVideoText.Value = freeCoinText.Value = common.collect;
        rewardVideoButton.Node.SetActive(offer is DoubleOffer.Video or DoubleOffer.Offline);
        rewardVideoButton.Interactable = offer == DoubleOffer.Video;
        noInternetIcon.Node.SetActive(offer == DoubleOffer.Offline);
        freeCoinButton.Node.SetActive(offer == DoubleOffer.Free);
        freeCoinButton.Interactable = offer == DoubleOffer.Free;
        // Kept hidden until DoShowPopup has given the double its time alone on screen.
        normalCollectButton.Node.SetActive(false);
        normalCollectButton.Interactable = true;
        (tapText.Value, tapText.Alpha) = (gameResult.bonusCoin > 0 ? common.collect : common.cont, 0);
        // Without a double the group waits in its final place. Otherwise it starts off to the
        // side, and DoShowPopup slides it to 0.
        collectRoot.LocalXY = offer == DoubleOffer.None
            ? new(0, noRewardCollectNeo.LocalY)
            : new(OffScreenX, rewardCollectNeo.LocalY);
    }

    IEnumerable<Wait> DoShowPopup(DoubleOffer offer)
    {
        Log.Write("GameOver: do show popup");
        yield return FadeInFog();
        Log.Write("GameOver: do show area level progress");
        yield return Run(IsLevelCompleted ? CelebrateLevel() : ShowChapterBoard());
        yield return Run(ShowBoards(coinBoardTarget.AnchoredY));

        if (offer != DoubleOffer.None)
        {
            InGameUIAudio.OnUIFade();
            collectRoot.LocalMoveX(0, OfferSlideSeconds).Springy();
        }

        // An offline offer counts as none here: its button cannot be pressed, so the plain take
        // comes after 0.54 seconds instead of 1.45.
        var canDouble = offer is DoubleOffer.Free or DoubleOffer.Video;
        yield return Wait.RealSeconds(canDouble ? WaitWithDouble : WaitWithoutDouble);
        normalCollectButton.Node.SetActive(true);
        tapText.FadeTo(1, tapTextFadeDuration).Ease(Ease.InOutSine).RealTime();
    }

    IEnumerable<Wait> ShowChapterBoard()
    {
        InGameUIAudio.OnUIFade();
        yield return areaLevelProgress.Node.LocalMoveY(areaLevelBoardTargetNeo.AnchoredY, BoardSeconds).Springy();
    }

    /// <summary>
    /// Takes about 2.75 seconds at normal game speed, against half a second for the plain board: 1
    /// for the arrival, 0.75 for the fill, a pause of 0.5 and a move of 0.5.
    /// </summary>
    IEnumerable<Wait> CelebrateLevel()
    {
        var board = areaLevelProgress.Node;
        InGameUIAudio.OnLevelCompleted();
        board.LocalMoveY(CelebrationY, BoardSeconds).Ease(Ease.OutBack);
        yield return Wait.RealSeconds(CelebrationDelay);
        // The call starts the fill and returns its length, so the sound and vibration below come
        // as the bar reaches its new level.
        yield return Wait.RealSeconds(areaLevelProgress.ProcessFillCompletedCurLevel());
        InGameUIAudio.OnReachMilestone();
        DeviceVibrateManager.VibratePop();
        yield return Wait.GameSeconds(BoardSeconds);
        yield return board.LocalMoveY(areaLevelBoardTargetNeo.AnchoredY, BoardSeconds).Ease(Ease.InOutSine).RealTime();
    }

    /// <summary>
    /// Called first by each handler that pays, so that a second press cannot pay the coins again.
    /// </summary>
    void LockButtons() => SetInteractable(false, rewardVideoButton, freeCoinButton, normalCollectButton);

    void ReceiveCoin(float posY, float posYSub, int multi) => PayOut(posY, posYSub, multi, ClosePopup);

    void OnContinueTap()
    {
        // A tap that comes before the pop-up is opened, or once it is closing, is ignored.
        if (!isOpened)
            return;
        LockButtons();
        // With nothing to collect, the same button only continues, so the payout is skipped.
        if (gameResult.bonusCoin > 0)
            ReceiveCoin(coinNumber.Node.Y, 0, multi: 1);
        else
            ClosePopup();
    }

    void OnFreeRewardClick()
    {
        LockButtons();
        // The free double is recorded as used before the payout begins, not when its animation
        // ends.
        DataManager.tutorialData.is_used_free_x2_game_bonus_coin = true;
        DataManager.UpdateTutorialData(DataManager.tutorialData);
        ReceiveCoin(coinNumber.Node.Y, freeCoinButton.Node.Y, multi: 2);
    }

    void OnRewardClick()
    {
        LockButtons();
        AdsManager.ShowRewardedVideo(earned =>
        {
            if (earned)
            {
                ReceiveCoin(coinNumber.Node.Y, rewardVideoButton.Node.Y, multi: 2);
                AnalyticsUtils.LogRewardedVideo(AnalyticsUtils.EventRewardedVideo.X2_Coin);
            }
            else
            {
                // An unfinished video costs nothing: the plain take is unlocked again, and the
                // double too if another video is ready.
                rewardVideoButton.Interactable = AdsManager.IsRewardedVideoAvailable;
                normalCollectButton.Interactable = true;
            }
        });
    }
}
