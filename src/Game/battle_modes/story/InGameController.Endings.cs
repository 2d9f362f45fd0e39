/*
 * Turns a cleared map, a dead boss or a lost battle into the screens that end the battle. Wins
 * pass through Finish, which marks the battle finished and runs a delayed ending: the result
 * pop-up, or the closing texts after the final boss. On the way, a chapter's last boss adds a
 * teleport and another boss may add a bonus offer. A loss skips Finish and goes from ShowLoss to
 * the pop-up. Closing the last screen then calls OnLevelCompleted or OnFailed, which inform the
 * listeners.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;
using Tornelo.Online;
using static Tornelo.Online.AnalyticsUtils;

namespace Tornelo.BattleModes;

// The loss and the four ways to win.
public sealed partial class InGameController
{
    const float MostProgressUnfinished = 0.99f;

    // Seconds in which the last explosions and coins play out before the next screen.
    const float AfterMapCleared = 1.25f;
    const float AfterBoss = 2.8f;
    const float AfterTeleport = 1;
    const float AfterBonusTaken = 1.25f;
    const float AfterBonusDeclined = 0.75f;
    const float ResultDelay = 0.9f;

    /// <summary>
    /// The teleport and the bonus offer count as decided although Finish has not run yet: the boss
    /// is dead, so a hit on the cannon must no longer cost the win.
    /// </summary>
    protected override bool IsDecided => IsOnFinalPhase || IsTeleporting || gameState == InGameState.WaitGetBossBonus;

    /// <summary>
    /// Keeps a battle that was not won below 100%: 0.997 is reported as 0.99, while 0.4 stays 0.4.
    /// </summary>
    float UnfinishedProgress => MathF.Min(dataProcessor.percentCompleted, MostProgressUnfinished);

    protected override void ShowLoss()
    {
        dataProcessor.OnProgressUpdate(UnfinishedProgress);
        SummaryCoin();
        Run(DelayToShowGameOver(OnFailed, IsLossAfterOffer ? 0 : ResultDelay));
        LogPlayLose(fightingArenaData.arena_id, mapLevelId, mapSubId, beforeSeeBoss: !worldController.IsOnBossFight);
        SocialManager.PostScore(dataProcessor.score);
    }

    void OnMapLevelCompleted()
    {
        if (IsInterrupted)
            Run(WaitGamePauseToContinueAction(OnMapLevelCompleted));
        else
            GoToFinishLevelPhase(AfterMapCleared, winBoss: false);
    }

    /// <summary>
    /// The order of the cases matters: with both boss flags set, the story's ending goes before the
    /// chapter's teleport.
    /// </summary>
    void OnBossDestroyed()
    {
        if (IsDecided)
            return;

        // The killing hit reports no hp, which would leave a sliver in the bar.
        ui.UpdateBossHpPercent(0, EntityHp.MainBar);
        // The held-back call runs this method afresh, so IsDecided is tested again and a battle
        // decided in the meantime gets no win.
        if (IsInterrupted)
            Run(WaitGamePauseToContinueAction(OnBossDestroyed));
        else if (IsFightVsFinalBoss)
            GoToFinishFinalLevelPhase(AfterBoss);
        else if (IsMapFinalBoss)
            LeaveChapter();
        else if (IsInFirstArea || !worldController.bossBonus.IsWorthOffering)
            GoToFinishLevelPhase(AfterBoss, winBoss: true);
        else
            OfferBossBonus();
    }

    void LeaveChapter()
    {
        gameState = InGameState.Teleporting;
        worldController.BonusThenTeleportCannon(AfterBoss, () => GoToFinishLevelPhase(AfterTeleport, winBoss: true));
    }

    void OfferBossBonus()
    {
        if (IsRewardedVideoAvailable)
        {
            gameState = InGameState.WaitGetBossBonus;
            Run(DelayToShowBossBonus(worldController.bossBonus));
            return;
        }

        GoToFinishLevelPhase(AfterBoss, winBoss: true);
        LogBossBonusEvent(IsOnline ? EventBossBonus.Onl_Failed : EventBossBonus.Offline);
    }

    IEnumerable<Wait> DelayToShowBossBonus(BossBonus bonus)
    {
        yield return Wait.RealSeconds(AfterBoss);
        ui.ShowBossBonus(bonus, received =>
        {
            GoToFinishLevelPhase(received ? AfterBonusTaken : AfterBonusDeclined, winBoss: true);
            LogBossBonusEvent(received ? EventBossBonus.Onl_Accept : EventBossBonus.Onl_Deny);
            ShowGems();
        });
    }

    void GoToFinishLevelPhase(float delay, bool winBoss) => Finish(DelayToShowLevelCompleted(delay), winBoss);

    void GoToFinishFinalLevelPhase(float delay) => Finish(DelayToCompletedGame(delay), winBoss: true);

    /// <summary>
    /// Wins end here once. The test is IsOnFinalPhase and not IsDecided, because the teleport and
    /// the bonus offer are themselves decided states and still have to pass.
    /// </summary>
    void Finish(IEnumerable<Wait> ending, bool winBoss)
    {
        if (IsOnFinalPhase)
            return;
        gameState = InGameState.Finished;
        ReleaseBackKey();
        Run(ending);
        worldController.OnLevelCompleted(winBoss);
    }

    IEnumerable<Wait> DelayToShowLevelCompleted(float delay)
    {
        LogPlayWin(fightingArenaData.arena_id, mapLevelId, mapSubId, useRevive: nSavedMe == 0);
        yield return Wait.RealSeconds(delay);
        SummaryCoin();
        // The two delays add up: after a cleared map the pop-up comes 1.25 + 0.9 = 2.15 seconds
        // later, after a boss without teleport or offer 2.8 + 0.9 = 3.7.
        Run(DelayToShowGameOver(OnLevelCompleted, ResultDelay));
        SocialManager.PostScore(dataProcessor.score);
    }

    IEnumerable<Wait> DelayToCompletedGame(float delay)
    {
        LogEvent(Event.PlayWinFinalBoss);
        yield return Wait.RealSeconds(delay);
        SummaryCoin();

        // No result pop-up follows to pay the coins, and the cannon can still pick some up under the texts.
        var paid = 0;
        PayCoins();
        ui.ShowIntroNewAdventure(() =>
        {
            PayCoins();
            OnLevelCompleted();
        });
        SocialManager.PostScore(dataProcessor.score);

        // Adds only what is new since the last call: with 40 coins at first and 46 after the
        // texts, it pays 40 and then 6.
        void PayCoins()
        {
            DataManager.AddCoins((long)dataProcessor.bonusCoin - paid, saveData: true);
            paid = dataProcessor.bonusCoin;
        }
    }

    IEnumerable<Wait> DelayToShowGameOver(Action closed, float delay)
    {
        yield return Wait.RealSeconds(delay);
        ui.ShowGameOverPopup(dataProcessor.gameResult, closed, canUseFreeX2Coin);
    }

    void OnFailed()
    {
        OnFailedListener.Raise();
        Clock.GameSpeed = 1;
        UpdateStartWithSkillTrackingData(isLose: true);
    }

    void OnLevelCompleted()
    {
        OnLevelCompletedListener.Raise();
        UpdateStartWithSkillTrackingData(isLose: false);
    }
}
