namespace Tornelo.Menu;

/// <summary>Shows the time that is left until something refills.</summary>
public sealed class TimeRecoverCountDown : Component
{
    public Text text = null!;

    TimeData? shown;

    public readonly record struct TimeData(int nDay, int nHour, int nMin, int nSecond);

    public static TimeData TimeDataFromSeconds(long pSecond)
    {
        var time = TimeSpan.FromSeconds(Math.Clamp(pSecond, 0, (long)TimeSpan.MaxValue.TotalSeconds));
        return new(time.Days, time.Hours, time.Minutes, time.Seconds);
    }

    public void UpdateTimeRemain(long pTimeRemain) => UpdateCountDown(TimeDataFromSeconds(pTimeRemain));

    /// <summary>Cheap to call on every frame: the text is only written when the time has changed.</summary>
    public void UpdateCountDown(TimeData timeData)
    {
        if (shown == timeData)
            return;
        shown = timeData;
        var (days, hours, minutes, seconds) = timeData;
        text.Value = days > 0 ? $"{days}d {hours}h"
            : hours > 0 ? $"{hours:00}:{minutes:00}:{seconds:00}"
            : $"{minutes:00}:{seconds:00}";
    }
}
