namespace Mirkan.Common;

/// <summary>Whole days and seconds since 1970, counted on the wall clock of the date given.</summary>
public static class UDateTimeUtils
{
    public static readonly DateTime originPoint = new(1970, 1, 1);

    public static int nDayFrom1970 => nDayFrom1970_Of(Clock.LocalNow);

    public static long nowSecondValue => (Clock.LocalNow - originPoint).Ticks / TimeSpan.TicksPerSecond;

    public static int nDayFrom1970_Of(DateTime pDateTime) => (pDateTime - originPoint).Days;
}
