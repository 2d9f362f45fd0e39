/*
 * Joins an energy count that refills with time to a daily allowance of free packs, and passes
 * calls on to the two items that hold the state. InitFirst replaces both objects, so whoever held
 * the former energy item must be given the new one.
 */
using Tornelo.GameData;

namespace Quendra.Data;

public sealed class EnergyData
{
    public TimeRecoverItem energy = FirstEnergy();

    /// <summary>The day's free energy packs.</summary>
    public DailyLimitItem free_bonus = FirstBonus();

    public int nCurrent => energy.nCurrent;
    public bool IsEnergyFull => energy.IsFull;

    /// <summary>Free packs a day, not the energy in one.</summary>
    public int freeBonusQuantity => free_bonus.max_times;

    public int freeBonusRemain => free_bonus.RemainTime;

    /// <summary>Seconds, counting the running unit whole.</summary>
    public int TimeNeedToFullEnergy =>
        IsEnergyFull ? 0 : int.CreateSaturating((energy.nMax - energy.nCurrent) * energy.recoverDuration);

    public void InitFirst()
    {
        energy = FirstEnergy();
        free_bonus = FirstBonus();
    }

    /// <summary>
    /// Catches up to curTime at the new pace: 400 seconds after timeStart, a duration of 180 adds
    /// two units and leaves 40 seconds run.
    /// </summary>
    public void SetupRecoverData(int max, long recoverDuration, long curTime) =>
        energy.SetupRecoverData(max, recoverDuration, curTime);

    public void SetupDailyData(int dailyLimit, int quantity, int today) =>
        free_bonus.UpdateDailyLimit(dailyLimit, quantity, today);

    public void UpdateEnergy(int pEnergy) => energy.nCurrent = pEnergy;

    static TimeRecoverItem FirstEnergy() => new(nMax: 60, nCurrent: 60, recoverDuration: 180);

    static DailyLimitItem FirstBonus() => new(maxTime: 5, quantity: 5, remainTime: 5, day: 0);
}
