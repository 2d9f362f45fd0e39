namespace Tornelo.Online;

/// <summary>The part of the day in which a reminder disturbs nobody.</summary>
static class WakingHours
{
    const int First = 7;
    const int Last = 21;

    public static bool Include(DateTime time) => time.Hour is >= First and <= Last;
}
