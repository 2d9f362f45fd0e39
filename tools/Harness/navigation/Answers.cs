using Mirkan.Playfab;
using Tornelo.BattleModes;
using Tornelo.Foundation;
using Tornelo.Menu;
using Tornelo.Online;

namespace Tornelo.Harness;

/// <summary>
/// How a sensible player answers each window: take what is free, keep the gems, and close whatever else is open.
/// </summary>
static class Answers
{
    /// <summary>The buttons of the frontmost window that would do, the best first; null when none is open.</summary>
    public static Button?[]? ToWindow(Glance screen, bool watchesVideos) =>
        ToApplication(screen) ?? ToBattle(screen, watchesVideos) ?? ToMenu(screen);

    static Button?[]? ToApplication(Glance screen)
    {
        if (screen.Find<UpdateGamePopup>() is { isClosed: false } update)
            return [update.laterBtn];
        if (screen.Find<FirstLoadUpdateGemPopup>() is { } gems)
            return [gems.okBtn];
        if (screen.Find<RateAppPopup>() is { isClosed: false } rating)
            return [rating.notNow];
        if (screen.Find<PlayfabTypeNameUI>() is { } name)
            return [name.cancelButton];
        if (screen.Find<PlayfabLeaderboardUI>() is { } boards)
            return [boards.closeButton, boards.dropDown.Blocker];
        return null;
    }

    static Button?[]? ToBattle(Glance screen, bool watchesVideos) => screen.Find<BattlePopup>() switch
    {
        null => null,
        InGamePausePopup pause => [pause.contBtn],
        InGameStartBySkillPopup offer => [offer.freeBtn, watchesVideos ? offer.rewardedVideoBtn : null, offer.skipBtn],
        InGameSaveMePopup revive => [revive.freeBtn, watchesVideos ? revive.rewardVideoBtn : null, revive.nothankBtn],
        InGameBossBonus bonus => [watchesVideos ? bonus.rewardedButton : null, bonus.loseItButton],
        InGameArenaRewardPopup reward =>
            [reward.okBtn, watchesVideos ? reward.rewardedButton : null, reward.loseItButton],
        InGameGameoverPopup result =>
            [result.freeCoinButton, watchesVideos ? result.rewardVideoButton : null, result.normalCollectButton],
        SurviveBattleGameOverPopup result =>
            [watchesVideos ? result.rewardVideoButton.button : null, result.homeButton.button],
        var other => throw new NotSupportedException($"The pilot has no answer to {other.GetType().Name}"),
    };

    static Button?[]? ToMenu(Glance screen)
    {
        if (screen.Find<MenuController>() is not { } menu)
            return null;
        if (!menu.dailyRewardPopup.isClosed)
            return [menu.dailyRewardPopup.claimBtn];
        if (menu.IsShowOffCoinPopup)
            return [menu.offCoinPopup.freeX2Btn, menu.offCoinPopup.normalButton];
        if (screen.Find<MenuBasePopup>() is { } popup)
            return [popup.closeBtn];
        if (menu.upgradeTutorial is { Node.IsActive: true } guide)
        {
            return
            [
                guide.guideState == MenuUpgradeTutorial.GuideState.Finished ? null
                : guide.guideUpgradeSpeed.IsActive ? menu.bot.speedCard.upgradeBtn
                : guide.guideUpgradePower.IsActive ? menu.bot.powerCard.upgradeBtn
                : null,
            ];
        }

        if (menu.guideSurvivalMode.Node.IsActive)
            return [menu.guideSurvivalMode.Node.Require<Button>()];
        if (screen.Find<MenuSettingPopup>() is { IsClosed: false } settings)
            return [settings.IsOpened ? menu.statusBar.settingBtn : null];
        return null;
    }
}
