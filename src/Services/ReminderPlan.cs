using System.Text.Json;

namespace Tornelo.Services;

/// <summary>The pending reminders, mirrored in a file. The plan belongs to the worker.</summary>
sealed class ReminderPlan(string path, TimeProvider time, Worker worker, Action<string, string> notify) : IReminders
{
    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        WriteIndented = true,
    };

    readonly List<Planned> plan = [];

    public void Send(Reminder reminder)
    {
        var planned = new Planned(reminder.Id, time.GetLocalNow() + reminder.Delay, reminder.Title, reminder.Message);
        worker.Run(() =>
        {
            plan.RemoveAll(other => other.Id == planned.Id);
            plan.Add(planned);
            Store();
        });
    }

    public void CancelAll() => worker.Run(() =>
    {
        plan.Clear();
        Store();
    });

    /// <summary>Any thread may call it.</summary>
    public void DeliverDue() => worker.Run(() =>
    {
        var now = time.GetUtcNow();
        foreach (var due in plan.FindAll(planned => planned.Due <= now))
        {
            plan.Remove(due);
            notify(due.Title, due.Message);
            Store();
        }
    });

    // Not swapped in atomically: every start plans anew, so a torn file costs nothing.
    void Store()
    {
        using var file = File.OpenWrite(path);
        JsonSerializer.Serialize(file, plan, Format);
        file.SetLength(file.Position);
    }

    sealed record Planned(int Id, DateTimeOffset Due, string Title, string Message);
}
