namespace NotificationUtils;

/// <summary>Sends reminders. This one is for a device that has none.</summary>
public class NotificationSchedulerPlatform
{
    public virtual void SendNotificationDay(int pId, TimeSpan pDelay, string pTitle, string pMess) { }

    /// <param name="dateTime">On the local clock.</param>
    public virtual void SendNotificationDay(int pId, DateTime dateTime, string pTitle, string pMess) { }

    public virtual void CancelAll() { }
}
