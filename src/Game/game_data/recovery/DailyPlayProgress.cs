namespace Quendra.Data;

/// <summary>The place in the week of login rewards. Missed days neither reset nor advance it.</summary>
public sealed class DailyPlayProgress
{
    public const int MAX_DAY_IN_ROW = 7;

    /// <summary>The reward last claimed; 0 before the first.</summary>
    public int n_day_in_row;

    /// <summary>When it was claimed, in days since 1970.</summary>
    public int last_login_date;

    public DailyPlayProgress()
    {
    }

    public DailyPlayProgress(int lastLoginDate) => last_login_date = lastLoginDate;

    /// <summary>The reward due on that day, from 1, or 0 when none is.</summary>
    public int PointOfDay(int pDay)
    {
        if (pDay <= last_login_date)
            return 0;

        return n_day_in_row < MAX_DAY_IN_ROW ? n_day_in_row + 1 : 1;
    }

    public void OnReceivedDailyReward(int nDayInRow, int lastLoginDate)
    {
        n_day_in_row = nDayInRow;
        last_login_date = lastLoginDate;
    }
}
