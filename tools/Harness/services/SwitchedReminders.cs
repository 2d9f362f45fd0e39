/*
 * Keeps the switchboard's list of reminders in step with those sent and cancelled.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedReminders(IReminders real, Switchboard board) : IReminders
{
    public void Send(Reminder reminder)
    {
        board.ThrowIfFailing(Service.Reminders);
        board.Reminders.Add(reminder);
        real.Send(reminder);
    }

    public void CancelAll()
    {
        // Throws before clearing, so a failed cancellation leaves the noted reminders standing.
        board.ThrowIfFailing(Service.Reminders);
        board.Reminders.Clear();
        real.CancelAll();
    }
}
