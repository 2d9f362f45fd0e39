namespace Quendra.Data;

/// <summary>The one balance table that remote configuration may replace.</summary>
public sealed class EnergyMasterData
{
    public int max_recover;

    /// <summary>Seconds a unit.</summary>
    public long recover_duration;

    public int daily_limit_bonus_times;
    public int bonus_quantity;

    public void SetupData(int maxRecover, int recoverDuration, int dailyLimitBonusTimes, int bonusQuantity)
    {
        max_recover = maxRecover;
        recover_duration = recoverDuration;
        daily_limit_bonus_times = dailyLimitBonusTimes;
        bonus_quantity = bonusQuantity;
    }
}
