using Tornelo.Menu;

namespace Tornelo.BattleModes;

/// <summary>The survival controller's way into the heads-up display and the pop-ups.</summary>
public sealed class SurviveBattleUI : BattleUI
{
    /// <summary>The first frames of a scene are slow, and would swallow a fade.</summary>
    const int SettlingFrames = 3;

    public SurviveBattleStateUI stateUI = null!;
    public SurviveBattleGameOverPopup gameoverPopup = null!;
    public SurviveBattleSaveMePopup saveMePopup = null!;
    public MenuSwipeTutorial swipeTutorial = null!;

    protected override BattleHud Hud => stateUI;

    protected override bool IsSurvival => true;

    public void PrepareForBattle(float duration) => Run(DoFadeOutWorldFog(duration));

    public override void ShowStateUI(bool isFightBossAtStart)
    {
        base.ShowStateUI(isFightBossAtStart);
        swipeTutorial.Hide();
    }

    public void ShowSaveMePopup(
        int wave, bool allowVideo, int gemCost, Action<InGameSaveMePopup.SaveMeResult> callback, bool isFree) =>
        saveMePopup.ShowPopup(wave, allowVideo, gemCost, callback, isFree);

    /// <param name="closedCallback">Told true for a retry, false for the way home.</param>
    public void ShowGameOverPopup(InGameResult result, Action<bool> closedCallback)
    {
        gameoverPopup.ShowPopup(result, closedCallback, stateUI.scorePos, stateUI.stateCoinPos);
        stateUI.HideUI();
    }

    IEnumerable<Wait> DoFadeOutWorldFog(float duration)
    {
        yield return Wait.Frames(SettlingFrames);
        swipeTutorial.Show();
        FadeOutWorldFog(duration);
    }
}
