/*
 * Rebuilds the plan of reminders when Schedule is called: it cancels what is planned, sends the
 * day reminders with texts picked at random, and then the energy reminder. Day reminders fall 1 to
 * 7 days after the first play, at its time of day. The class keeps no plan of its own; it follows
 * from the clock, the first play and the player's energy.
 */
using NotificationUtils;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Online;

/// <summary>Plans a reminder for each day of the first week, then one for tomorrow, and one for full energy.</summary>
public static class NotificationScheduler
{
    const int QuietHoursAfterPlay = 3;
    const int EnoughEnergy = 6;

    public static readonly NotificationSchedulerAndroid notificationSchedulerAndroid = new();
    public static readonly NotificationSchedulerIos notificationSchedulerIos = new();

    static readonly int[] dayNotifi = [1, 2, 3, 4, 5, 6, 7];

    static readonly NotifiData[] notifiDatas =
    [
        new("Fire Time!", "Let's defeat the monster and save the world!!"),
        new("Just guessing!", "Which achievement we can get today?"),
        new("Tornelo!", "To become Tornelo, we must train and fight everyday!"),
        new("Where are you?", "The battle is waiting you!!"),
    ];

    static readonly NotifiData energyNotifi =
        new("Fight Now!", "Energy has been recovered! Let's continue the adventure!");

    public static NotificationSchedulerPlatform scheduler => notificationSchedulerAndroid;

    /// <summary>Replaces the whole plan.</summary>
    public static void Schedule()
    {
        // Returns before CancelAll, so an earlier plan stands while the player's data is not
        // available.
        if (!DataManager.IsAvailable)
            return;

        scheduler.CancelAll();
        var now = Clock.LocalNow;
        foreach (var time in DayReminderTimes(now))
            Send(RandomNotifiData(), time);
        // Comes last, so on a day that also has a day reminder the energy one takes its place.
        ScheduleEnergy(now);
    }

    /// <summary>
    /// The seconds are added to what ToDate returns; where that is null, Value throws.
    /// </summary>
    public static DateTime BuildDateTime(int day_YYYYMMDD, int second) =>
        DayNumber.ToDate(day_YYYYMMDD)!.Value.AddSeconds(second);

    public static NotifiData RandomNotifiData() => Chance.Pick(notifiDatas);

    static IEnumerable<DateTime> DayReminderTimes(DateTime now)
    {
        var firstPlay = BuildDateTime(AnalyticsUtils.GetFirstDayPlay_YYYYMMDD(), AnalyticsUtils.GetFirstSecondPlay());
        // On the current day the hour has to be more than 3 above the present one, minutes aside:
        // at 14:20, a reminder at 18:00 stays and one at 17:50 is dropped. If none is left, as
        // after the first week, tomorrow at the first play's time of day is used.
        return dayNotifi
            .Select(days => firstPlay.AddDays(days))
            .Where(time => time > now && (time.Day != now.Day || time.Hour > now.Hour + QuietHoursAfterPlay))
            .DefaultIfEmpty(now.Date.AddDays(1) + firstPlay.TimeOfDay);
    }

    static void ScheduleEnergy(DateTime now)
    {
        if (DataManager.nEnergy >= EnoughEnergy)
        {
            Log.Write("Dont need to schedule energy because user dont need energy");
            return;
        }

        var full = now.AddSeconds(DataManager.TimeNeedToFullEnergy);
        // Outside the waking hours the reminder is dropped, not moved to a later time.
        if (!WakingHours.Include(full))
        {
            Log.Write("Out of time to schedule for energy!!");
            return;
        }

        Log.Write("Schedule for energy!!");
        Send(energyNotifi, full);
    }

    // With the day of the month as its identifier, a reminder replaces an earlier one of the same day.
    static void Send(NotifiData text, DateTime time) =>
        scheduler.SendNotificationDay(time.Day, time, text.title, text.message);

    public sealed record NotifiData(string title, string message);
}
