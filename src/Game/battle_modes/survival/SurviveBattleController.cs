/*
 * Takes a survival run from the first touch to the loss, then leaves for the menu or a new run.
 * OnStart wires up the world, sets the revives and loads ads; OnFirstAction clears the tally and
 * begins the battle. The revive offer and the result are filled from dataProcessor, which must
 * first be told the current turn. A retry opens the scene again instead of resetting the finished
 * run.
 */
using Quix.AdsUtils;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Menu;
using Tornelo.Online;

namespace Tornelo.BattleModes;

/// <summary>Runs the survival scene, from the first touch to the loss that is the only way a run ends.</summary>
public sealed class SurviveBattleController : BattleController
{
    const float FogSeconds = 0.215f;

    public required SurviveWorldController worldController;
    public required SurviveBattleUI ui;

    protected override WorldFacade World => worldController;

    protected override BattleUI Ui => ui;

    /// <summary>Runs twice: for the scene loader, and at the start.</summary>
    public override void SetupData(string? jsonData)
    {
        // The jsonData argument is not used, and a second call only repeats the same preparation.
        gameState = InGameState.WaitFirstAction;
        ui.PrepareForBattle(FogSeconds);
    }

    public override void OnFirstAction()
    {
        Log.Write("Hand Pressed: -> first action");
        InitGame();
        StartBattle();
    }

    public void InitGame() => ResetTally();

    public void StartBattle()
    {
        BeginBattle();
        AnalyticsUtils.LogPlaySurvivalStart();
    }

    public override void OnBackMenuPressed() => LeaveFor(SceneConst.S2_MAINSCENE);

    protected override void OnStart()
    {
        InitListener();
        worldController.InitMapListener();
        SetupData("");
        nSavedMe = RemoteConfigDataManager.reviveControlData.n_revive_in_survive;
        AdsManager.LoadInterAds();
        AdsManager.LoadRewardedVideo();
        // A retry goes through here again, so it counts as another entry.
        playTrackingData.n_enter_survival++;
        DataManager.UpdatePlayTrackingData(playTrackingData);
    }

    protected override void OfferRevive(Action<InGameSaveMePopup.SaveMeResult> answered)
    {
        // Comes before the pop-up, which takes the wave from the tally.
        dataProcessor.OnUpdateEndlessTurn(worldController.currentTurnId);
        ui.ShowSaveMePopup(dataProcessor.wave, IsRewardedVideoAvailable, SaveMeGemCost, answered, isFree: false);
    }

    protected override void ShowLoss()
    {
        dataProcessor.OnUpdateEndlessTurn(worldController.currentTurnId);
        SummaryCoin();
        ui.ShowGameOverPopup(dataProcessor.gameResult, OnFailed);
        AnalyticsUtils.LogPlaySurvival(worldController.currentTurnName);
        SocialManager.PostScore(dataProcessor.score);
    }

    static void LeaveFor(string scene)
    {
        // The game clock is not tied to one scene, so a changed speed would carry over into the
        // next.
        Clock.GameSpeed = 1;
        MenuScenes.Open(scene);
    }

    void OnFailed(bool closeToRetry)
    {
        UpdateStartWithSkillTrackingData(isLose: true);
        DataManager.KeepLastGoodCopy();
        if (!DataManager.IsFirstTimePlay)
        {
            Log.Write("Gameover, ask to show Inter");
            // No callback is passed, so the scene change below does not depend on the ad's
            // outcome.
            AdsManager.ShowInterAds(null, isHappy: true);
        }

        LeaveFor(closeToRetry ? SceneConst.S3_SURVIVAL_BATTLE : SceneConst.S2_MAINSCENE);
    }
}
