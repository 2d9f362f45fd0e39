/*
 * Passes the story controller's calls on to the heads-up display, the buff skills and the pop-ups,
 * and hands the player's answers back through callbacks. It keeps no battle state of its own; the
 * elements are assigned from outside and must be there before they are used. Showing and hiding
 * the display also starts and hides the buff skills, and the result pop-up replaces the display.
 */
using Tornelo.BattleWorld;
using Tornelo.GameData;

namespace Tornelo.BattleModes;

/// <summary>The story battle controller's way into the heads-up display and the pop-ups.</summary>
public sealed class InGameUI : BattleUI
{
    public InGameStateUI stateUI = null!;
    public InGameGameoverPopup gameoverPopup = null!;
    public InGameSaveMePopup saveMePopup = null!;
    public InGameArenaRewardPopup arenaRewardPopup = null!;
    public InGameNewAdventureUI newAdventureUI = null!;
    public InGameBossBonus bossBonusPopup = null!;
    public InGameBuffSkillUI buffSkillUI = null!;

    protected override BattleHud Hud => stateUI;

    protected override bool IsSurvival => false;

    public void AddBuffSkillListener(Action<ItemType> callback) => buffSkillUI.AddBuffSkillListener(callback);

    public void ShowEnergyCost() => stateUI.ShowEnergyCost();

    public override void ShowStateUI(bool isFightBossAtStart)
    {
        base.ShowStateUI(isFightBossAtStart);
        buffSkillUI.StartBattle();
    }

    public override void HideStateUI()
    {
        base.HideStateUI();
        buffSkillUI.HideUI();
    }

    public void UpdateLevelPercent(float percent) => stateUI.UpdateLevelPercent(percent);

    public void ChangeToBossFight(float duration) => stateUI.ChangeToBossFight(duration);

    public void UpdateBossHpPercent(float percent, int extraHpId) => stateUI.UpdateBossHpPercent(percent, extraHpId);

    /// <summary>
    /// The controller passes the price in gems as nHeart, and percentCompleted already capped at
    /// 0.99.
    /// </summary>
    public void ShowSaveMePopup(
        float percentCompleted,
        bool allowVideo,
        int nHeart,
        Action<InGameSaveMePopup.SaveMeResult> callback,
        bool isFree) => saveMePopup.ShowPopup(percentCompleted, allowVideo, nHeart, callback, isFree);

    public void ShowGameOverPopup(InGameResult result, Action closedCallback, bool canGetBonusCoinFree)
    {
        // Takes the display's score and coin positions, so that the boards seem to continue from
        // there once the display is hidden.
        gameoverPopup.ShowPopup(result, closedCallback, stateUI.scorePos, stateUI.stateCoinPos, canGetBonusCoinFree);
        stateUI.HideUI();

        // The banner runs on game time: after a loss it would stand behind the score for good.
        stateUI.bossFightUI.Node.SetActive(false);
    }

    public void ShowArenaRewardPopup(ArenaType arenaType, Action okCallback) =>
        arenaRewardPopup.OpenPopup(arenaType, okCallback);

    /// <summary>
    /// The callback gets true when the bonus was received, and the controller completes the win
    /// only from there.
    /// </summary>
    public void ShowBossBonus(BossBonus coinGemEnergy, Action<bool> callback) =>
        bossBonusPopup.OpenPopup(coinGemEnergy, callback);

    /// <summary>
    /// The callback runs after the last text; the controller pays late coins there and reports the
    /// win.
    /// </summary>
    public void ShowIntroNewAdventure(Action callback) => newAdventureUI.IntroTheNewAdventure(callback);
}
