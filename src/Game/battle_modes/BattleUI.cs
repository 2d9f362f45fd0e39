/*
 * Stands between a battle controller and the screen: most calls pass straight to the Hud that the
 * mode supplies, or to one of the two pop-ups. The pause button goes the other way, from its click
 * through OnPauseClickedListener to whoever subscribed. The fog over the world is handled here
 * directly, on real time, so it still fades while the game is stopped.
 */
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>A battle controller's way into the display and the pop-ups that every mode has.</summary>
public abstract class BattleUI : Component
{
    public Image fog = null!;
    public InGameStartBySkillPopup startBySkillPopup = null!;
    public InGamePausePopup pausePopup = null!;
    public Button pauseBtn = null!;

    readonly Listeners OnPauseClickedListener = new();

    protected abstract BattleHud Hud { get; }

    protected abstract bool IsSurvival { get; }

    public virtual void ShowStateUI(bool isFightBossAtStart)
    {
        // The node is switched on first, so that the display is active when ShowUI starts its
        // slides and fades.
        Hud.Node.SetActive(true);
        Hud.ShowUI(isFightBossAtStart);
    }

    public virtual void HideStateUI() => Hud.HideUI();

    public void AddPauseClickedListener(Action callback) => OnPauseClickedListener.Add(callback);

    public void UpdateCoin(int n) => Hud.UpdateCoin(n);

    public void UpdateGem(int n) => Hud.UpdateGem(n);

    public void UpdateScore(int n) => Hud.UpdateScoreNumber(n);

    public void SetEnvironmentWarningFreeze(bool isFreeze) => Hud.SetEnviWarningFreezeChange(isFreeze);

    public void OnItemActived(ItemType type) => Hud.OnItemActived(type);

    public void OnItemFinished(ItemType type) => Hud.OnItemFinished(type);

    public void UpdateItemState(ItemType type, float value, float valueMax) =>
        Hud.OnItemStateUpdated(type, value, valueMax);

    /// <summary>
    /// The mode's own IsSurvival is added here, so callers need not know which mode they serve.
    /// </summary>
    public void ShowSuggestSkillPopup(bool canUseReward, int gemCost, bool canUseFree, Action<ItemType> result) =>
        startBySkillPopup.ShowPopup(canUseReward, gemCost, canUseFree, result, IsSurvival);

    public void ShowPausePopup(Action resumeCallback, Action homeClickCallback) =>
        pausePopup.OpenPopup(resumeCallback, homeClickCallback);

    public void FadeInWorldFog(float duration)
    {
        // FadeOutWorldFog leaves the node switched off, so it has to be on again before a fade can
        // be seen.
        fog.Node.SetActive(true);
        fog.FadeTo(1, duration).Ease(Ease.InQuad).RealTime();
    }

    /// <summary>
    /// The node goes off only when the fade is complete; doing it at once would cut the fade short.
    /// </summary>
    public void FadeOutWorldFog(float duration) =>
        fog.FadeTo(0, duration).RealTime().OnComplete(() => fog.Node.SetActive(false));

    protected override void OnStart() => pauseBtn.Clicked.Add(OnPauseClicked);

    void OnPauseClicked() => OnPauseClickedListener.Raise();
}
