/*
 * Turns a request for a reminder into a Reminder record and hands it to Platform.Reminders. The
 * overload with a date works out a delay and calls the overload with a TimeSpan, so both give the
 * reminder the same look and sound. A second send with the same pId replaces the one still
 * pending.
 */
using Tornelo.Platforms;

namespace NotificationUtils;

/// <summary>The sender in use. A reminder that fails is logged and skipped.</summary>
public sealed class NotificationSchedulerAndroid : NotificationSchedulerPlatform
{
    static readonly Vector4 BellGreen = new(0, 0.5f, 0, 1);

    public override void SendNotificationDay(int pId, TimeSpan pDelay, string pTitle, string pMess)
    {
        var reminder = new Reminder(pId, pTitle, pMess, pDelay)
        {
            Ticker = "Ticker",
            Sound = true,
            Vibrate = true,
            Light = true,
            SmallIcon = "bell",
            SmallIconColor = BellGreen,
            LargeIcon = "app_icon",
        };
        Log.Write($"SendNotification: {pTitle} __ {pMess} after: {pDelay}");
        Log.Attempt(() => Platform.Reminders.Send(reminder), "Send Notification by delay Error : ");
    }

    /// <summary>
    /// The time must be on the local clock, as Clock.LocalNow is subtracted from it: at 15:30, a
    /// dateTime of 18:00 becomes a delay of 2 h 30 min.
    /// </summary>
    public override void SendNotificationDay(int pId, DateTime dateTime, string pTitle, string pMess) => Log.Attempt(
        () => SendNotificationDay(pId, dateTime - Clock.LocalNow, pTitle, pMess), "Send Notification Error : ");

    public override void CancelAll() => Log.Attempt(Platform.Reminders.CancelAll, "Cancel Notification Error : ");
}
