using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Tornelo.Online;

// Play days are local dates, stored as the number yyyymmdd.
public static partial class AnalyticsUtils
{
    public const string FirstDayKey = "FIRST_DAY_PLAY_KEY";
    public const string LastDayKey = "LAST_TIME_PLAY_KEY";

    static readonly (int Days, DayThreshold Threshold)[] Thresholds =
    [
        (30, DayThreshold.In_30_Days),
        (28, DayThreshold.In_28_Days),
        (14, DayThreshold.In_14_Days),
        (7, DayThreshold.In_7_Days),
    ];

    static readonly PerRun<int> firstDayPlayValue = new(ReadFirstDay);

    public static int Today_YYYYMMDD => DayNumber.Of(Clock.LocalNow);

    /// <summary>Whole days since the first play day, which itself is 0.</summary>
    public static int DayPlayCount => Math.Max(DaysSinceFirstPlay, 0);

    static int DaysSinceFirstPlay =>
        (Clock.LocalNow.Date - DayNumber.ToDate(GetFirstDayPlay_YYYYMMDD())!.Value).Days;

    /// <summary>Always a real date: today when none is stored, or when what is stored is no date.</summary>
    public static int GetFirstDayPlay_YYYYMMDD() => firstDayPlayValue.Value;

    /// <summary>0 before the first visit.</summary>
    public static int GetLastDayPlay_YYYYMMDD() => Platform.Settings.GetInt(LastDayKey);

    public static DayCount ToDayCount() => (DayCount)Math.Min(DayPlayCount, (int)DayCount.Day_5);

    /// <summary>Tells how long the player has been with the game when doing something.</summary>
    static void LogDayEvents(string logPrefix, string dayForm, string thresholdForm)
    {
        var dayEvent = string.Format(dayForm, ToDayCount());
        Log.Write(logPrefix + dayEvent);
        LogEvent(dayEvent);

        var days = DayPlayCount;
        var within = Thresholds.Where(limit => days < limit.Days).Select(limit => limit.Threshold);
        foreach (var threshold in within.DefaultIfEmpty(DayThreshold.Over_30Day))
            LogEvent(string.Format(thresholdForm, threshold));
    }

    static int ReadFirstDay()
    {
        var stored = BroughtBack(FirstDayKey, Platform.Settings.GetInt(FirstDayKey));
        Log.Write("First day play = " + stored);
        return DayNumber.ToDate(stored) >= DateTime.UnixEpoch ? stored : Today_YYYYMMDD;
    }

    /// <summary>A day stored more than a day after the clock, as a clock once set ahead leaves it, becomes today.</summary>
    static int BroughtBack(string key, int stored)
    {
        if (!(DayNumber.ToDate(stored) > Clock.LocalNow.Date.AddDays(1)))
            return stored;

        Log.Write($"{key}: {stored} lies after the clock; it is taken back to it");
        Store(key, Today_YYYYMMDD);
        return Today_YYYYMMDD;
    }
}
