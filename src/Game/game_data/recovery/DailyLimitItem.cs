namespace Tornelo.GameData;

/// <summary>Something that may be used a few times a day.</summary>
public sealed class DailyLimitItem
{
    public int max_times = 3;

    /// <summary>What one use grants.</summary>
    public int quantity = 5;

    /// <summary>The day that <see cref="used_today"/> counts, in days since 1970 on the local clock.</summary>
    public int processing_day;

    public int used_today;

    public DailyLimitItem()
    {
    }

    public DailyLimitItem(int maxTime, int quantity, int remainTime, int day)
    {
        max_times = maxTime;
        this.quantity = quantity;
        processing_day = day;
        used_today = Math.Max(maxTime - remainTime, 0);
    }

    /// <summary>Negative after forced uses beyond the limit.</summary>
    public int RemainTime => max_times - used_today;

    public bool CanUseItem => RemainTime > 0;
    public bool IsFull => RemainTime >= max_times;

    /// <summary>Only a later day starts a new count, so setting the clock back earns nothing.</summary>
    public void UpdateDailyLimit(int maxTime, int quantity, int today)
    {
        max_times = maxTime;
        this.quantity = quantity;
        if (processing_day < today)
        {
            processing_day = today;
            used_today = 0;
        }
    }

    public bool UseItem(bool force)
    {
        if (!CanUseItem && !force)
            return false;

        used_today++;
        return true;
    }
}
