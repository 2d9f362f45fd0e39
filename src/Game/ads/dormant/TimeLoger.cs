namespace Mirkan.Ads;

/// <summary>The latest times at which something happened, in whole minutes since 1970 UTC.</summary>
public sealed class TimeLoger
{
    const int Capacity = 30;

    /// <summary>Oldest first.</summary>
    public List<int> time_points = [];

    public void Add(int minute)
    {
        time_points.Add(minute);
        if (time_points.Count > Capacity)
            time_points.RemoveAt(0);
    }

    /// <summary>The n-th newest time; 0 when there are fewer.</summary>
    public int LastTime(int nPointAllow) =>
        nPointAllow > 0 && nPointAllow <= time_points.Count ? time_points[^nPointAllow] : 0;

    /// <summary>Whether one more at that minute keeps within so many in so many hours.</summary>
    public bool IsAllowTimePoint(int timePointValue, int nPointAllow, float timeRangeHour) =>
        nPointAllow > 0 && (double)timeRangeHour * TimeSpan.MinutesPerHour + LastTime(nPointAllow) < timePointValue;
}
