using Quendra.Data;

namespace Tornelo.GameData;

// Getters hand out the live records: whoever changes one passes it to its update operation. Updates take new totals;
// coins, gems and energy that are gained or spent go through Add and Spend, which hold the rule of their sums. Every
// change writes the whole save, unless a false saveData leaves that to the next one.
public sealed partial class DataManager
{
    public static int nCoin => Save.nCoin;
    public static int nGem => Save.nGem;
    public static int bestScore => Save.highScore;
    public static int nEnergy => Save.nEnergy;
    public static EnergyData energyData => Save.energyData;
    public static int TimeNeedToFullEnergy => Save.TimeNeedToFullEnergy;

    public static DailyLimitItem freeCoinData => Save.freeCoinData;
    public static DailyLimitItem freeGemData => Save.freeGemData;
    public static DailyLimitItem startWithSkillData => Save.startWithSkillData;
    public static DailyLimitItem luckyWheelData => Save.luckyWheelData;
    public static int PointOfDailyReward => Save.PointOfDailyReward;

    public static FightingArenaData fightingArenaData => Save.fightingArenaData;
    public static bool IsFirstTimePlay => Save.IsFirstTimePlay;
    public static bool IsOnFirstChapterFirstTime => !IsAreaCompleted((int)ArenaType.Ad_01_TrainignCamp);

    public static UnlockedCannonData usingCannonData => Save.usingCannonData;
    public static List<int> unlockedItems => Save.GetUnlockedItems();
    public static List<int> lockedItem => Save.GetLockedItems();
    public static TutorialData tutorialData => Save.tutorialData;
    public static UserPlayTrackingData playTrackingData => Save.trackingData;

    public static EnergyMasterData energyMasterData => masterData.energy_master_datas;
    public static OffCoinMasterData offCoinMasterData => masterData.off_coin_master_datas;
    public static List<BallCoinValue> ballCoinValues => masterData.ballCoinValues;
    public static List<ShopPackCoinData> shopPackCoinDatas => masterData.shopPackCoinDatas;
    public static ShopFreeItemData shopFreeItem => masterData.shopFreeItem;

    public static void UpdateCoin(int nCoin, bool saveData)
    {
        Save.UpdateCoin(nCoin);
        SaveIf(saveData);
    }

    public static void UpdateGem(int nGem, bool saveData)
    {
        Save.UpdateGem(nGem);
        SaveIf(saveData);
    }

    /// <summary>
    /// The one rule of every count of coins, gems and energy: the save holds each as a 32-bit count, so a sum stops at
    /// the largest one instead of wrapping round to a debt, and never falls below nothing.
    /// </summary>
    public static int Sum(int held, long more) => (int)Math.Clamp(held + more, 0, int.MaxValue);

    /// <returns>The coins now held.</returns>
    public static int AddCoins(long coins, bool saveData)
    {
        UpdateCoin(Sum(nCoin, coins), saveData);
        return nCoin;
    }

    /// <summary>The caller checks that the coins are there; a purse is never taken below nothing.</summary>
    public static int SpendCoins(long coins, bool saveData) => AddCoins(-coins, saveData);

    /// <returns>The gems now held.</returns>
    public static int AddGems(long gems, bool saveData)
    {
        UpdateGem(Sum(nGem, gems), saveData);
        return nGem;
    }

    public static int SpendGems(long gems, bool saveData) => AddGems(-gems, saveData);

    /// <summary>Restarts the countdown below the maximum, and stops it at or above.</summary>
    /// <returns>The energy now held.</returns>
    public static int AddEnergy(long energy, bool saveData)
    {
        UpdateEnergy(Sum(nEnergy, energy), saveData);
        return nEnergy;
    }

    public static int SpendEnergy(long energy, bool saveData) => AddEnergy(-energy, saveData);

    public static void UpdateBestScore(int pScore, bool saveData)
    {
        Save.UpdateHighScore(pScore);
        SaveIf(saveData);
    }

    /// <summary>Restarts the countdown below the maximum, and stops it at or above.</summary>
    public static void UpdateEnergy(int nEnergy, bool saveData)
    {
        Save.UpdateEnergy(nEnergy);
        energyUpdater.CheckUpdateWhenUseItemFromFull();
        SaveIf(saveData);
    }

    public static void UpdateOffCoinEarning(int nCoin)
    {
        Save.UpdateOffCoinEarning(nCoin);
        offCoinUpdater.CheckUpdateWhenUseItemFromFull();
        SaveData();
    }

    public static bool UseDailyLimitFreeCoin() => SaveIf(Save.UseDailyFreeCoin());

    public static bool UseDailyLimitFreeGem() => SaveIf(Save.UseDailyFreeGem());

    public static bool UseStartWithSkill() => SaveIf(Save.UseDailyStartWithSkill());

    public static bool UseLuckyWheelTurn() => SaveIf(Save.UseLuckyWheelTurn());

    public static void UpdateLuckyWheelMaxTime(int maxTime)
    {
        Save.AdjustLuckyWheelMaxTime(maxTime);
        SaveData();
    }

    public static void OnReceivedDailyReward(int nDayInRow, int lastLoginDate)
    {
        Save.OnReceivedDailyReward(nDayInRow, lastLoginDate);
        SaveData();
    }

    public static void UpdateFightingArenaData(FightingArenaData data)
    {
        Save.UpdateFightingArenaData(data);
        SaveData();
    }

    public static void UnlockArea(int arenaType)
    {
        Save.UnlockArea(arenaType);
        SaveData();
    }

    public static void CompleteArea(int arenaType)
    {
        Save.CompleteArea(arenaType);
        SaveData();
    }

    public static void ArriveArea(int areaType, int level)
    {
        Save.ArriveArea(areaType, level);
        SaveData();
    }

    public static bool IsAreaUnlocked(int areaType) => Save.IsUnlockedArea(areaType);

    public static bool IsAreaCompleted(int areaType) => Save.IsAreaCompleted(areaType);

    public static bool IsArrivedArea(int areaType) => Save.IsArrivedArea(areaType);

    public static UnlockedCannonData GetUnlockedCannonData(int cannonId) => Save.GetUnlockedCannonData(cannonId);

    public static void UpdateUnlockedCannonData(UnlockedCannonData data, bool forceSet, bool saveData)
    {
        Save.UpdateUnlockedCannonData(data, forceSet);
        SaveIf(saveData);
    }

    public static void SetUsingCannonData(int cannonId)
    {
        Save.SetUsingCannon(cannonId);
        SaveData();
    }

    public static void UnlockItem(int itemId)
    {
        Save.UnlockItem(itemId);
        SaveData();
    }

    public static void UpdateUnlockedItem(List<int> items)
    {
        Save.UpdateUnlockedItem(items);
        SaveData();
    }

    public static void UpdateTutorialData(TutorialData pTutorialData)
    {
        Save.UpdateTutorialData(pTutorialData);
        SaveData();
    }

    public static void UpdatePlayTrackingData(UserPlayTrackingData trackingData)
    {
        Save.UpdatePlayTrackingData(trackingData);
        SaveData();
    }

    public static ArenaData? GetArenaData(int pType) => masterData.DataOfArena(pType);

    public static ArenaData? GetNextArenaOf(int pType) => masterData.NextArenaOf(pType);

    public static float GetChapterRankPercent(int arenaType, float levelPoint) =>
        masterData.GetAreaRankPercent(arenaType, levelPoint);

    public static CannonData GetCannonTableData(int cannonId) => masterData.GetCannonTableData(cannonId);

    public static int ValueOfBallCoin(int pType) => masterData.ValueOfBallCoin(pType);

    static bool SaveIf(bool wanted)
    {
        if (wanted)
            SaveData();

        return wanted;
    }
}
