/*
 * Only logs a reminder given by delay; the date overload and CancelAll keep the base class's empty
 * bodies.
 */
namespace NotificationUtils;

public sealed class NotificationSchedulerIos : NotificationSchedulerPlatform
{
    public override void SendNotificationDay(int pId, TimeSpan pDelay, string pTitle, string pMess) =>
        Log.Write("Send Notification Do nothing : ");
}
