/*
 * Checks which reminders NotificationScheduler hands to the platform and when they are due.
 * StartedAt fixes the moment of the first visit, from which the usual play time follows; the tests
 * then move the clock or change the energy and look at Services.Reminders.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Online;

namespace Tornelo.Tests;

public class ReminderTests
{
    /// <summary>
    /// The first visit is on the 10th at 19:30, and its week ends on the 17th. On the 12th at 15:00
    /// that day's reminder is 4.5 hours ahead and kept; at 16:00 it is 3.5 hours ahead and skipped.
    /// After the week, one reminder for the next day remains.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 11, 7)]
    [InlineData(12, 15, 12, 6)]
    [InlineData(12, 16, 13, 5)]
    [InlineData(24, 9, 25, 1)]
    public void Day_reminders_fill_the_first_week_at_the_usual_time(int day, int hour, int firstDay, int count)
    {
        using var game = StartedAt(March(10, 19).AddMinutes(30));
        game.Time.Now = March(day, hour);

        NotificationScheduler.Schedule();

        Assert.Equal(
            Enumerable.Range(firstDay, count).Select(due => (due, March(due, 19).AddMinutes(30))),
            game.Services.Reminders.Select(reminder => (reminder.Id, game.Time.Now + reminder.Delay)));
    }

    [Theory]
    [InlineData(5, 10, true)]
    [InlineData(5, 20, false)]
    [InlineData(6, 10, false)]
    public void Low_energy_gets_a_reminder_unless_it_would_ring_at_night(int energy, int hour, bool reminded)
    {
        using var game = StartedAt(March(10, hour));
        DataManager.UpdateEnergy(energy, saveData: true);
        game.Step();

        // Pausing the game triggers the scheduling. With 5 energy the reminder is due in 165
        // minutes: 12:45 is fine, 22:45 is night.
        game.Stage.SetPaused(true);

        var reminder = game.Services.Reminders.SingleOrDefault(sent => sent.Title == "Fight Now!");
        Assert.Equal(reminded, reminder is not null);
        if (reminder is not null)
            Assert.Equal(55 * 3, reminder.Delay.TotalMinutes, tolerance: 0.1);
    }

    [Fact]
    public void A_failing_reminder_service_is_only_logged()
    {
        using var game = TestGame.WithServices(board => board.Failing = Service.Reminders);
        game.LogLines.Clear();

        NotificationScheduler.Schedule();

        // Each of the seven day reminders fails and is logged by itself, so one failure does not
        // stop the rest.
        Assert.Equal(7, game.LogLines.Count(line => line.StartsWith("Send Notification by delay Error : ")));
    }

    static DateTimeOffset March(int day, int hour) => new(2026, 3, day, hour, 0, 0, TimeSpan.Zero);

    static TestGame StartedAt(DateTimeOffset time) => new TestGame().Set(game =>
    {
        // The clock must be set before Start, because the first visit is stamped with it.
        game.Time.Now = time;
        game.Start();
        game.EnterEmptyScene();
    });
}
