using Tornelo.Platforms;

namespace NotificationUtils;

/// <summary>The sender in use. A reminder that fails is logged and skipped.</summary>
public sealed class NotificationSchedulerAndroid : NotificationSchedulerPlatform
{
    static readonly Vector4 BellGreen = new(0, 0.5f, 0, 1);

    public override void SendNotificationDay(int pId, TimeSpan pDelay, string pTitle, string pMess) =>
        Try("Send Notification by delay Error : ", () =>
        {
            Log.Write($"SendNotification: {pTitle} __ {pMess} after: {pDelay}");
            Platform.Reminders.Send(new Reminder(pId, pTitle, pMess, pDelay)
            {
                Ticker = "Ticker",
                Sound = true,
                Vibrate = true,
                Light = true,
                SmallIcon = "bell",
                SmallIconColor = BellGreen,
                LargeIcon = "app_icon",
            });
        });

    public override void SendNotificationDay(int pId, DateTime dateTime, string pTitle, string pMess) =>
        Try("Send Notification Error : ", () => SendNotificationDay(pId, dateTime - Clock.LocalNow, pTitle, pMess));

    public override void CancelAll() => Try("Cancel Notification Error : ", Platform.Reminders.CancelAll);

    static void Try(string errorPrefix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Write(errorPrefix + exception.Message);
        }
    }
}
