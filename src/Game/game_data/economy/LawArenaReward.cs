/*
 * Pays out a completed chapter by switching on its type: coins, an unlocked item or a new cannon.
 * The aura of a new cannon is measured from the cannon in use, so it is built first and only then
 * handed over, which also equips it. A chapter without a case gives nothing. No record of the
 * payment is kept here, so a repeated call adds the coins again.
 */
using Quendra.Data;

namespace Tornelo.GameData;

/// <summary>What completing each chapter gives.</summary>
public static class LawArenaReward
{
    const int TrainingCoins = 100;

    /// <summary>A new cannon's aura grows to full strength over this many upgrades.</summary>
    const int AuraLevels = 5;

    public static void ReceiveArenaReward(int arenaType)
    {
        switch ((ArenaType)arenaType)
        {
            case ArenaType.Ad_01_TrainignCamp:
                DataManager.AddCoins(TrainingCoins, saveData: true);
                break;
            case ArenaType.Ad_02_BronzeCastWorkshop:
                GiveCannon(WithAura(CannonType.Bronze));
                break;
            case ArenaType.Ad_03_CloneForest:
                DataManager.UnlockItem((int)ItemType.I_23_Clone);
                break;
            case ArenaType.Ad_04_SnowMountain:
                DataManager.UnlockItem((int)ItemType.I_22_Freeze);
                break;
            case ArenaType.Ad_05_SilverArena:
                GiveCannon(WithAura(CannonType.Silver));
                break;
            case ArenaType.Ad_06_Factory:
                DataManager.UnlockItem((int)ItemType.I_24_MultiDirect);
                break;
            case ArenaType.Ad_07_TreasureIsland:
                GiveCannon(WithAura(CannonType.Golden));
                break;
            case ArenaType.Ad_08_SpookyIsland:
                DataManager.UnlockItem((int)ItemType.I_21_Ghost);
                break;
            case ArenaType.Ad_09_CastleRoyale:
                // Given without aura ranges, so the levels of the cannon in use play no part in
                // building it.
                GiveCannon(new UnlockedCannonData((int)CannonType.Royale));
                break;
        }
    }

    static UnlockedCannonData WithAura(CannonType type)
    {
        var current = DataManager.usingCannonData;
        var cannon = new UnlockedCannonData((int)type);
        // With the cannon in use at power level 12, the aura range runs from 12 to 17. Speed has
        // its own range, taken from the speed level.
        cannon.SetupAuraPowerRange(current.power_lvl, current.power_lvl + AuraLevels);
        cannon.SetupAuraSpeedRange(current.speed_lvl, current.speed_lvl + AuraLevels);
        return cannon;
    }

    static void GiveCannon(UnlockedCannonData cannon)
    {
        // The cannon goes in first because the next call selects it by its id alone.
        DataManager.UpdateUnlockedCannonData(cannon, forceSet: false, saveData: false);
        DataManager.SetUsingCannonData(cannon.cannon_id);
    }
}
