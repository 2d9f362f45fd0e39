/*
 * Shows the progress through the level and later the boss's health, and plays the change from one
 * bar to the other. ResetSetup puts both bars at their starting values and shows the right one
 * before the battle. ChangeToBossFight then runs the entrance: the level bar fills up or vanishes,
 * the warning stands, and the boss bar comes last.
 */
namespace Tornelo.BattleModes;

/// <summary>The story battle's heads-up display.</summary>
public sealed class InGameStateUI : BattleHud
{
    // A level bar that shows no more than this is not worth filling up for the boss.
    const float BarelyBegun = 0.1f;
    const float NearlyFull = 0.96f;
    const float FullBarSeconds = 0.215f;
    const float WarningShare = 0.75f;

    public InGameLevelPercentUI levelPercent = null!;
    public InGameBossHPPercentUI bossHpPercent = null!;
    public InGameBossFightUI bossFightUI = null!;
    public InGameWarningBorder bossWarningBorder = null!;
    public InGameEnergyCostState energyCost = null!;

    public void ShowEnergyCost()
    {
        energyCost.Node.SetActive(true);
        energyCost.ShowEnergyCost();
    }

    public void UpdateLevelPercent(float percent) =>
        levelPercent.UpdateFiller(percent, immediate: false, isLastFill: false);

    public void UpdateBossHpPercent(float percent, int extraHpId) =>
        bossHpPercent.UpdateFiller(percent, extraHpId, immediate: false);

    public void ChangeToBossFight(float duration) => Run(DoChangeToBossFight(duration));

    public void ResetSetup(bool isFightBossAtStart)
    {
        // Exactly one bar is visible, and both jump to their values without animation: the level
        // empty, the boss full.
        levelPercent.Node.SetActive(!isFightBossAtStart);
        bossHpPercent.Node.SetActive(isFightBossAtStart);
        levelPercent.UpdateFiller(0, immediate: true, isLastFill: false);
        bossHpPercent.UpdateFiller(1, extraHpId: -1, immediate: true);
    }

    public override void ShowUI(bool isFightBossAtStart)
    {
        ResetSetup(isFightBossAtStart);
        base.ShowUI(isFightBossAtStart);
    }

    IEnumerable<Wait> DoChangeToBossFight(float duration)
    {
        // A bar at 0.4 fills to the end and is hidden by the second routine, while one at 0.1 or
        // less just disappears.
        if (levelPercent.percent > BarelyBegun)
        {
            levelPercent.UpdateFiller(1, immediate: false, isLastFill: true);
            Run(CheckLevelPercentFillingDone());
        }
        else
        {
            levelPercent.Node.SetActive(false);
        }

        bossFightUI.ShowFightBoss();
        freezeWarning.TurnOff();
        bossWarningBorder.TurnOn();
        yield return Wait.GameSeconds(WarningShare * duration);
        // Holds on only while the bar shows at least 0.96 and still moves; a hidden or stopped bar
        // ends the wait at once.
        yield return Wait.Until(() => levelPercent.percent < NearlyFull || !IsLevelBarMoving);
        yield return Wait.GameSeconds((1 - WarningShare) * duration);

        bossHpPercent.Node.SetActive(true);
        bossWarningBorder.TurnOff();
        UpdateBossHpPercent(1, extraHpId: -1);
    }

    // A hidden bar gets no frames, so it would never arrive.
    bool IsLevelBarMoving => levelPercent.IsFilling && levelPercent.IsRunning;

    IEnumerable<Wait> CheckLevelPercentFillingDone()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => !IsLevelBarMoving);
        // Leaves the full bar visible for a moment before it goes.
        yield return Wait.GameSeconds(FullBarSeconds);
        levelPercent.Node.SetActive(false);
    }
}
