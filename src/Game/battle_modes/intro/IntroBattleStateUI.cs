/*
 * Passes the battle's events on to the boss's health bar, the column of running power-ups and the
 * swipe hint, and keeps no state itself. PrepareForBattle shows the hint, StartBattle replaces it
 * with the health bar, and OnBattleFinished hides the bar again.
 */
using Tornelo.GameData;
using Tornelo.Menu;

namespace Tornelo.BattleModes;

/// <summary>The intro battle's display: no score, no coins and no pause.</summary>
public sealed class IntroBattleStateUI : Component
{
    public required InGameBossHPPercentUI bossHp;
    public required InGameItemOperatingState itemOperatingState;
    public required MenuSwipeTutorial swipeTutorial;

    public void PrepareForBattle() => swipeTutorial.Show();

    public void StartBattle()
    {
        bossHp.Node.SetActive(true);
        swipeTutorial.Hide();
    }

    public void OnItemActived(ItemType type) => itemOperatingState.OnItemActived(type);

    public void OnItemStateUpdated(ItemType type, float value, float valueMax) =>
        itemOperatingState.OnItemStateUpdated(type, value, valueMax);

    public void OnItemFinished(ItemType type) => itemOperatingState.OnItemFinished(type);

    /// <summary>
    /// The bar glides instead of jumping: at its default width and speed, a fall from 1 to 0 takes
    /// 360 / 240 = 1.5 seconds. An extraHpId that names a shield's bar moves that one instead of
    /// the main bar.
    /// </summary>
    public void UpdateBossHpPercent(float percent, int extraHpId) =>
        bossHp.UpdateFiller(percent, extraHpId, immediate: false);

    public void OnBattleFinished() => bossHp.Node.SetActive(false);
}
