using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The story battle controller's way into the heads-up display and the pop-ups.</summary>
public sealed class InGameUI : Component
{
    public Image fog = null!;
    public InGameStateUI stateUI = null!;
    public InGameStartBySkillPopup startBySkillPopup = null!;
    public InGamePausePopup pausePopup = null!;
    public InGameGameoverPopup gameoverPopup = null!;
    public InGameSaveMePopup saveMePopup = null!;
    public InGameArenaRewardPopup arenaRewardPopup = null!;
    public InGameNewAdventureUI newAdventureUI = null!;
    public InGameBossBonus bossBonusPopup = null!;
    public InGameBuffSkillUI buffSkillUI = null!;
    public Button pauseBtn = null!;

    readonly Listeners OnPauseClickedListener = new();

    public void AddPauseClickedListener(Action callback) => OnPauseClickedListener.Add(callback);

    public void AddBuffSkillListener(Action<ItemType> callback) => buffSkillUI.AddBuffSkillListener(callback);

    public void UpdateCoin(int n) => stateUI.UpdateCoin(n);

    public void UpdateGem(int n) => stateUI.UpdateGem(n);

    public void UpdateScore(int n) => stateUI.UpdateScoreNumber(n);

    public void ShowEnergyCost() => stateUI.ShowEnergyCost();

    public void ShowStateUI(bool isFightBossAtStart)
    {
        stateUI.Node.SetActive(true);
        stateUI.ShowUI(isFightBossAtStart);
        buffSkillUI.StartBattle();
    }

    public void HideStateUI()
    {
        stateUI.HideUI();
        buffSkillUI.HideUI();
    }

    public void UpdateLevelPercent(float percent) => stateUI.UpdateLevelPercent(percent);

    public void ChangeToBossFight(float duration) => stateUI.ChangeToBossFight(duration);

    public void UpdateBossHpPercent(float percent, int extraHpId) => stateUI.UpdateBossHpPercent(percent, extraHpId);

    public void SetEnvironmentWarningFreeze(bool isFreeze) => stateUI.SetEnviWarningFreezeChange(isFreeze);

    public void OnItemActived(ItemType type) => stateUI.OnItemActived(type);

    public void OnItemFinished(ItemType type) => stateUI.OnItemFinished(type);

    public void UpdateItemState(ItemType type, float value, float valueMax) =>
        stateUI.OnItemStateUpdated(type, value, valueMax);

    public void ShowSuggestSkillPopup(bool canUseReward, int gemCost, bool canUseFree, Action<ItemType> result) =>
        startBySkillPopup.ShowPopup(canUseReward, gemCost, canUseFree, result, pOnSurvival: false);

    public void ShowPausePopup(Action resumeCallback, Action homeClickCallback) =>
        pausePopup.OpenPopup(resumeCallback, homeClickCallback);

    public void ShowSaveMePopup(
        float percentCompleted,
        bool allowVideo,
        int nHeart,
        Action<InGameSaveMePopup.SaveMeResult> callback,
        bool isFree) => saveMePopup.ShowPopup(percentCompleted, allowVideo, nHeart, callback, isFree);

    public void ShowGameOverPopup(InGameResult result, Action closedCallback, bool canGetBonusCoinFree)
    {
        gameoverPopup.ShowPopup(result, closedCallback, stateUI.scorePos, stateUI.stateCoinPos, canGetBonusCoinFree);
        stateUI.HideUI();
    }

    public void ShowArenaRewardPopup(ArenaType arenaType, Action okCallback) =>
        arenaRewardPopup.OpenPopup(arenaType, okCallback);

    public void ShowBossBonus(BossBonus coinGemEnergy, Action<bool> callback) =>
        bossBonusPopup.OpenPopup(coinGemEnergy, callback);

    public void ShowIntroNewAdventure(Action callback) => newAdventureUI.IntroTheNewAdventure(callback);

    public void FadeInWorldFog(float duration)
    {
        fog.Node.SetActive(true);
        fog.FadeTo(1, duration).Ease(Ease.InQuad).RealTime();
    }

    public void FadeOutWorldFog(float duration) =>
        fog.FadeTo(0, duration).RealTime().OnComplete(() => fog.Node.SetActive(false));

    protected override void OnStart() => pauseBtn.Clicked.Add(OnPauseClicked);

    void OnPauseClicked() => OnPauseClickedListener.Raise();
}
