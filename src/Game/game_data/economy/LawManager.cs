/*
 * Applies the rules for upgrades, battle energy and rewards to the balances that DataManager
 * holds, and reports upgrades and rewards to analytics. Both upgrades price the step from the
 * current level and share one routine that checks the purse, charges it and raises the level.
 * Starting a battle spends energy and winning one adds the same amount back.
 */
using Quendra.Data;
using Tornelo.Online;

namespace Tornelo.GameData;

/// <summary>What upgrades and battles cost. What cannot be paid answers false and changes nothing.</summary>
public static class LawManager
{
    public static int battleEnergyCost => DataManager.masterData.battleEnergyCost;
    public static bool EnergyEnoughStartBattle => DataManager.nEnergy >= battleEnergyCost;

    public static bool UpgradeCannonSpeed(UnlockedCannonData unlockedCannon)
    {
        // Priced before the level rises: at speed level 3 this is the cost of going from 3 to 4.
        var cost = DataManager.GetCannonTableData(unlockedCannon.cannon_id).SpeedUpgradeCost(unlockedCannon.speed_lvl);
        return Upgrade(unlockedCannon, ref unlockedCannon.speed_lvl, cost, AnalyticsUtils.EventUpgrade.Speed);
    }

    public static bool UpgradeCannonPower(UnlockedCannonData unlockedCannon)
    {
        var cost = DataManager.GetCannonTableData(unlockedCannon.cannon_id).PowerUpgradeCost(unlockedCannon.power_lvl);
        return Upgrade(unlockedCannon, ref unlockedCannon.power_lvl, cost, AnalyticsUtils.EventUpgrade.Power);
    }

    /// <summary>Offline earnings have a single level.</summary>
    public static bool UpgradeOffEarning() => false;

    /// <summary>The caller checks <see cref="EnergyEnoughStartBattle"/> first.</summary>
    public static void UseEnergyToStartBattle() =>
        DataManager.SpendEnergy(battleEnergyCost, saveData: true);

    public static void ReturnEnergyWhenWinBattle() =>
        DataManager.AddEnergy(battleEnergyCost, saveData: true);

    public static void ReceiveArenaReward(int arenaType)
    {
        LawArenaReward.ReceiveArenaReward(arenaType);
        // Logged for any chapter, even one for which the reward switch has no case.
        AnalyticsUtils.LogChapterReward(arenaType);
    }

    /// <summary>The caller checks that the day is due.</summary>
    public static void ReceiveDailyReward(int day, int lastLoginDate)
    {
        LawDailyReward.ReceiveDailyReward(day, lastLoginDate);
        AnalyticsUtils.LogDailyReward(day);
    }

    static bool Upgrade(UnlockedCannonData cannon, ref int level, int cost, AnalyticsUtils.EventUpgrade kind)
    {
        // A price too large to compute arrives as int.MaxValue, which a smaller purse cannot meet.
        if (DataManager.nCoin < cost)
            return false;

        // Not saved yet: the update below saves once the level has risen too, so the save never
        // holds the charge without the upgrade.
        DataManager.SpendCoins(cost, saveData: false);
        // The level is a field of the cannon passed by reference, so this changes the record that
        // is stored next.
        level++;
        DataManager.UpdateUnlockedCannonData(cannon, forceSet: false, saveData: true);
        AnalyticsUtils.LogUpgrade(kind);

        var progress = DataManager.fightingArenaData;
        // Only a paid upgrade restarts this count; a refused one has already returned.
        progress.n_cur_level_lost = 0;
        DataManager.UpdateFightingArenaData(progress);
        return true;
    }
}
