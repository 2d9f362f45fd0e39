using System.Globalization;

namespace Tornelo.Foundation;

/// <summary>Dates as the number yyyymmdd, which sorts as they do.</summary>
static class DayNumber
{
    public static int Of(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>Null for a number that is no date.</summary>
    public static DateTime? ToDate(int yyyymmdd) =>
        DateTime.TryParseExact($"{yyyymmdd}", "yyyyMMdd", CultureInfo.InvariantCulture, default, out var date)
            ? date
            : null;
}
