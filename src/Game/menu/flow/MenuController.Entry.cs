using Mirkan.Common;
using Quix.AdsUtils;
using Tornelo.BattleModes;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Online;

namespace Tornelo.Menu;

// What greets the player as the menu opens: at most one guide or pop-up.
public sealed partial class MenuController
{
    // Shorter than the slide, so that whatever opens is there before a battle can be started.
    const float GreetingSeconds = 0.215f;

    /// <summary>Seconds after the game's start at which the menu stops waiting for the server's time.</summary>
    const float ServerTimeDeadline = 3;

    const float NoticeWeightOfLoss = 1.5f;
    const int LeastNoticeThreshold = 2;
    const int MostNotices = 5;

    /// <param name="onOpenScene">False after a won level.</param>
    IEnumerable<Wait> CheckMenuPopup(bool onOpenScene)
    {
        AdsManager.InitMediation();
        AdsManager.LoadRewardedVideo();
        yield return Wait.Frame;
        Log.Write("Check menu popup");
        if (!IsGuideCompleted)
        {
            Run(WaitToShowMenu());
            yield return Wait.GameSeconds(GreetingSeconds);
            CheckUpgradeGuide();
            yield break;
        }

        // The daily reward is looked for only once, and at a start the login may still be under way; a backend
        // that failed will not answer in time, so the menu does not wait for it.
        while (!TimeUtils.ToDayInternetTimeLoaded && TimeUtils.IsTimeComing && Clock.RealTime < ServerTimeDeadline)
            yield return Wait.Frame;

        var isNewArea = IsNewArea;
        if (!isNewArea)
            Run(WaitToShowMenu());
        yield return Wait.Frames(2);
        yield return Wait.GameSeconds(GreetingSeconds);
        if (isNewArea)
        {
            ShowNewArea(Current.arena_id);
            yield break;
        }

        Log.Write("tutorial done");
        if (!CheckDailyReward() && !CheckUpgradeNotice() && !CheckRatePrompt() && onOpenScene)
            CheckSurvivalGuide();
    }

    static bool CheckRatePrompt()
    {
        Log.Write($"Allow Rate = {AnalyticsUtils.isAllowRate}");
        var mayAsk = AnalyticsUtils.isAllowRate && InGameController.isPlayAnyGame;
        if (!mayAsk || Chapter != ArenaType.Ad_02_BronzeCastWorkshop)
            return false;
        SocialManager.ShowRateAppPopup();
        return true;
    }

    void CheckUpgradeGuide()
    {
        var due = DataManager.nCoin >= CoinsForGuide;
        Log.Write($"tutorial need show, condition = {due} nCoin = {DataManager.nCoin}");
        if (due)
            upgradeTutorial.StartUpgradeTutorial();
    }

    void ShowNewArea(int chapter)
    {
        Log.Write("tutorial done but show new area");
        arenaPopup.OpenPopup(() =>
        {
            Run(WaitToShowMenu());
            DataManager.ArriveArea(chapter, 1);
        });
        arenaPopup.SetupNewAreaNews();
    }

    bool CheckDailyReward()
    {
        var day = DataManager.PointOfDailyReward;
        if (day == 0)
            return false;
        dailyRewardPopup.SetupDay(day, UDateTimeUtils.nDayFrom1970_Of(TimeUtils.ToDayInternetTime));
        dailyRewardPopup.OpenPopup(() => bot.Refresh(updateCoin: false), CountCoins, CountGems, CountEnergy);
        return true;
    }

    /// <summary>Each notice that was given asks for more losses before the next.</summary>
    bool CheckUpgradeNotice()
    {
        var tutorial = DataManager.tutorialData;
        var notices = tutorial.notice_upgrade_time;
        var threshold = IsOnFirstChapterFirstTime ? 1 : Math.Clamp(notices, LeastNoticeThreshold, MostNotices);
        var due = Current.n_cur_level_lost * NoticeWeightOfLoss >= threshold
            && DataManager.nCoin >= bot.upgradeCostMin
            && Chapter <= ArenaType.Ad_02_BronzeCastWorkshop
            && notices <= MostNotices;
        if (!due)
            return false;
        upgradeTutorial.StartNoticeUpgrade(bot.IsUpgradeSpeedCheaper);
        if (!IsOnFirstChapterFirstTime)
            tutorial.notice_upgrade_time++;
        DataManager.UpdateTutorialData(tutorial);
        return true;
    }

    void CheckSurvivalGuide()
    {
        var due = Chapter > ArenaType.Ad_01_TrainignCamp
            && DataManager.playTrackingData.n_enter_survival <= 0
            && RemoteConfigDataManager.survivalControlData.guide;
        if (!due)
            return;
        guideSurvivalMode.SetAlpha(0);
        guideSurvivalMode.FadeIn(0);
    }
}
