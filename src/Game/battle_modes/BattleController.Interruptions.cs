using static Tornelo.BattleModes.BattlePopup;
using static Tornelo.BattleModes.InGameSaveMePopup;

namespace Tornelo.BattleModes;

// The two things that stop a running battle for a while: the pause and a hit on the cannon.
public abstract partial class BattleController
{
    /// <summary>Revives left in this battle.</summary>
    public int nSavedMe { get; protected set; } = 1;

    /// <summary>Won or lost: nothing in the world can change that any more.</summary>
    protected virtual bool IsDecided => IsOnFinalPhase;

    protected virtual bool HasFreeRevive => false;

    protected bool IsInterrupted => IsPause || IsWaitSaveMe;

    bool CanSaveMe => nSavedMe > 0 && (IsRewardedVideoAvailable || EnoughGem(SaveMeGemCost) || HasFreeRevive);

    protected abstract void OfferRevive(Action<SaveMeResult> answered);

    /// <summary>Called once, with the game already stopped.</summary>
    protected abstract void ShowLoss();

    /// <summary>Holds back what the world reported in the very step in which the battle was stopped.</summary>
    protected IEnumerable<Wait> WaitGamePauseToContinueAction(Action action)
    {
        yield return Wait.Until(() => !IsInterrupted);
        action();
    }

    void OnPauseClicked()
    {
        if (!IsPlaying)
            return;
        Interrupt(InGameState.Pause);
        Ui.ShowPausePopup(OnResume, OnHomeClick);
    }

    void Interrupt(InGameState reason)
    {
        (gameState, Clock.GameSpeed) = (reason, 0);
        World.OnPause();
    }

    void OnResume()
    {
        (gameState, Clock.GameSpeed) = (InGameState.Playing, 1);
        World.OnResume();
    }

    void OnHomeClick()
    {
        Clock.GameSpeed = 1;
        OnBackMenuPressed();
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
        if (IsWaitSaveMe)
            return;
        if (!CanSaveMe)
        {
            OnGameover();
            return;
        }

        nSavedMe--;
        Interrupt(InGameState.SaveMe);
        OfferRevive(OnSaveMeProcessed);
    }

    /// <summary>The loss came after a revive offer: the player has seen the hit, and the result may come at once.</summary>
    protected bool IsLossAfterOffer { get; private set; }

    void OnSaveMeProcessed(SaveMeResult result)
    {
        IsLossAfterOffer = result == SaveMeResult.NoSave;
        if (result == SaveMeResult.NoSave)
            OnGameover();
        else
            OnSavedMe();
    }

    void OnSavedMe()
    {
        (gameState, Clock.GameSpeed) = (InGameState.Playing, 1);
        World.OnSavedMe();
        OnGemsChanged();
    }

    void OnGameover()
    {
        if (IsGameover)
        {
            Log.Write("OnGame Over: ignore");
            return;
        }

        Log.Write("OnGame Over: set state and show game over popup");
        (gameState, Clock.GameSpeed) = (InGameState.Gameover, 0);
        ReleaseBackKey();
        World.OnGameOver();
        ShowLoss();
    }
}
