using Mirkan.Common;
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.Online;
using Tornelo.Platforms;

namespace Tornelo.GameData;

/// <summary>Owns the player's save and the balance tables for the whole run.</summary>
public sealed partial class DataManager : Service<DataManager>
{
    public const string USER_DATA_KEY = "USER_DATA_KEY";
    public const string INTRO_KEY = "INTRO_KEY";

    const int SkillStartsPerDay = 6;

    /// <summary>Until remote configuration says otherwise.</summary>
    const int WheelTurnsPerDay = 3;

    public MasterData m_masterData = null!;
    public UserData m_userData = null!;
    public TimeRecoverItemUpdater m_energyUpdater = null!;
    public TimeRecoverItemUpdater m_offCoinUpdater = null!;

    /// <summary>Everything else here may be used only while this is true.</summary>
    public static bool IsAvailable => Instance != null;

    public static MasterData masterData => Required.m_masterData;
    public static TimeRecoverItemUpdater energyUpdater => Required.m_energyUpdater;
    public static TimeRecoverItemUpdater offCoinUpdater => Required.m_offCoinUpdater;
    public static int SavedDataVersion => Save.saved_data_version;
    public static bool Intro_IsFinished => Platform.Settings.GetInt(INTRO_KEY) == 1;

    static UserData Save => Required.m_userData;

    public static void LoadUserData()
    {
        if (SaveStore.Read() is { } stored)
        {
            Log.Write("Exist Userdata");
            Required.m_userData = stored;
            stored.CheckInitNullData();
        }
        else
        {
            Log.Write("Userdata first create");
            Required.m_userData = new UserData();
            Save.InitFirstData();
        }

        SetupAfterLoad();
        SaveData();

        // Only now is it known that the store holds a save that can be read, which is worth a copy.
        KeepLastGoodCopy();
    }

    public static void SaveData() => SaveStore.Write(Save);

    /// <summary>
    /// At a safe point, such as a battle's result, makes the stored save the copy that a damaged file falls back on,
    /// so that damage costs at most what came after it.
    /// </summary>
    public static void KeepLastGoodCopy() => Platform.Settings.KeepCopy();

    public static void DoSaveDataVersion()
    {
        Save.UpdateDataVersion();
        SaveData();
    }

    public static void Intro_MarkFinished()
    {
        Platform.Settings.SetInt(INTRO_KEY, 1);
        Platform.Settings.Flush();
    }

    /// <summary>Applies new energy tuning to the running game without writing the save.</summary>
    public static void SetupEnergyMasterData(
        int maxRecover, int recoverDuration, int dailyLimitBonus, int bonusQuantity)
    {
        energyMasterData.SetupData(maxRecover, recoverDuration, dailyLimitBonus, bonusQuantity);
        SetupEnergy(UDateTimeUtils.nDayFrom1970);
    }

    protected override void OnRegistered() => LoadUserData();

    protected override void OnShutDown()
    {
        Log.Write("Start schedule when exit game");
        NotificationScheduler.Schedule();
    }

    protected override void OnDiscarded() => Log.Write("Destroy unuse DataManager gameobject");

    static void SetupAfterLoad()
    {
        if (FirebaseDataLoader.LoadSavedEnergyControlData() is { } tuning)
            energyMasterData.SetupData(tuning.max, tuning.duration, tuning.daily_limit, tuning.bonus_value);

        var today = UDateTimeUtils.nDayFrom1970;
        SetupEnergy(today);
        offCoinUpdater.SetupData(Save.OffCoinData);
        Save.SetupOffCoinRecoverData(
            offCoinMasterData.max_recover, offCoinMasterData.recover_duration, UDateTimeUtils.nowSecondValue);
        Save.SetupFreeCoinDailyData(shopFreeItem.daily_coin_times, shopFreeItem.reward_coin, today);
        Save.SetupFreeGemDailyData(shopFreeItem.daily_gem_times, shopFreeItem.reward_gem, today);
        Save.SetupStartWithSkillDailyData(SkillStartsPerDay, quantity: 1, today);
        Save.SetupLuckyWheelDailyData(WheelTurnsPerDay, quantity: 1, today);
    }

    // Time that has passed counts at the saved rate; only then does the current tuning take over.
    static void SetupEnergy(int today)
    {
        var tuning = energyMasterData;
        energyUpdater.SetupData(energyData.energy);
        Save.SetupEnergyDailyData(tuning.daily_limit_bonus_times, tuning.bonus_quantity, today);
        Save.SetupEnergyRecoverData(tuning.max_recover, tuning.recover_duration, UDateTimeUtils.nowSecondValue);
    }

    public static class MarkDataVersion
    {
        /// <summary>Gems were worth five times as much in saves before this version.</summary>
        public const int M_01_MARK_GEM_UPDATE = 1;
    }
}
