/*
 * Stops the running battle for the pause menu or for a revive offer, and starts it again.
 * Interrupt sets the state and halts the game clock together; OnResume and OnSaveMeProcessed undo
 * both. World events that arrive meanwhile wait in WaitGamePauseToContinueAction and are then
 * handled from the start. A hit on the cannon that finds no revive available, or an offer that is
 * declined, leads to OnGameover.
 */
using Tornelo.GameData;
using static Tornelo.BattleModes.InGameSaveMePopup;

namespace Tornelo.BattleModes;

// The two things that stop a running battle for a while: the pause and a hit on the cannon.
public sealed partial class InGameController
{
    /// <summary>Revives left in this battle.</summary>
    public int nSavedMe { get; private set; } = 1;

    /// <summary>
    /// With no revive left, neither a video nor gems help.
    /// </summary>
    bool CanSaveMe => nSavedMe > 0 && (IsRewardedVideoAvailable || EnoughGem(SaveMeGemCost) || IsInFirstAreaFirstTime);

    bool IsInterrupted => IsPause || IsWaitSaveMe;

    public void ResetLifeCount() => nSavedMe = RemoteConfigDataManager.reviveControlData.n_revive_in_normal_battle;

    void OnPauseClicked()
    {
        if (!IsPlaying)
            return;
        Interrupt(InGameState.Pause);
        ui.ShowPausePopup(OnResume, OnHomeClick);
    }

    void Interrupt(InGameState reason)
    {
        (gameState, Clock.GameSpeed) = (reason, 0);
        worldController.OnPause();
    }

    void OnResume()
    {
        (gameState, Clock.GameSpeed) = (InGameState.Playing, 1);
        worldController.OnResume();
    }

    void OnHomeClick()
    {
        // The pause set the game speed to 0, and the next screen would inherit it.
        Clock.GameSpeed = 1;
        OnBackMenuPressed();
    }

    /// <summary>Holds back what the world reported in the very step in which the battle was stopped.</summary>
    IEnumerable<Wait> WaitGamePauseToContinueAction(Action action)
    {
        yield return Wait.Until(() => !IsInterrupted);
        action();
    }

    void OnGunCollideEnemy()
    {
        if (IsDecided)
            Log.Write("On finished, Gun collide enemy => do nothing");
        else if (IsPause)
            Run(WaitGamePauseToContinueAction(OnGunCollideEnemy));
        else
            ProcessCollideEnemy();
    }

    void ProcessCollideEnemy()
    {
        Log.Write("not finished, Gun collide enemy => progress save me");
        // A further hit while the offer is open must not spend another revive.
        if (IsWaitSaveMe)
            return;
        if (!CanSaveMe)
        {
            OnGameover();
            return;
        }

        // Spent when offered, not when accepted: if this was the last revive, the next hit ends
        // the battle without an offer.
        nSavedMe--;
        Interrupt(InGameState.SaveMe);
        ui.ShowSaveMePopup(
            UnfinishedProgress, IsRewardedVideoAvailable, SaveMeGemCost, OnSaveMeProcessed, IsInFirstAreaFirstTime);
    }

    void OnSaveMeProcessed(SaveMeResult result)
    {
        if (result == SaveMeResult.NoSave)
        {
            OnGameover();
            return;
        }

        (gameState, Clock.GameSpeed) = (InGameState.Playing, 1);
        worldController.OnSavedMe();
        ShowGems();
    }
}
