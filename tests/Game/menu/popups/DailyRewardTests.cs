/*
 * Tests the daily reward popup over a week of claims, after a dismissal and with a slow backend.
 * Due starts a game whose save has a reward waiting, and the tests wait for the popup to come by
 * itself. Restarts separate what was stored from what was merely on screen.
 */
using Tornelo.Harness;
using Tornelo.Menu;
using static Tornelo.Menu.MenuDailyRewardCell;

namespace Tornelo.Tests;

public sealed class DailyRewardTests
{
    [Fact]
    public void A_week_of_claims_marks_each_day_and_pays_it_once_though_the_game_is_closed_during_the_flight()
    {
        (int Coins, int Gems)[] totals = [(100, 0), (100, 0), (100, 15), (400, 15), (400, 60), (400, 105), (900, 165)];
        using var game = Due();

        foreach (var (day, total) in totals.Index())
        {
            var popup = game.WaitForPopup<MenuDailyRewardPopup>();
            // On day index 2, for example, two cells are opened, the third waits and the last four
            // are hidden.
            Assert.Equal(
                [
                    .. Enumerable.Repeat(DayState.Opened, day),
                    DayState.WaitingOpen,
                    .. Enumerable.Repeat(DayState.Hidden, 6 - day),
                ],
                popup.listCells.Select(cell => cell.state));
            Assert.Equal(popup.listCells[day].Rect.WorldArea, popup.glowBorder.WorldArea);

            game.Hammer(popup.claimBtn);
            // The game closes right after the claim, so the payment has to be stored before the
            // flight ends. The popup must then stay away until a day has passed.
            game.Restart();
            Assert.False(game.TryWaitUntil(game.Shows<MenuDailyRewardPopup>, 3));
            Assert.Equal(total, (TestGame.StoredBalances.Coins, TestGame.StoredBalances.Gems));
            game.Restart(away: TimeSpan.FromDays(1));
        }

        // The totals above leave energy out; here it is summed over the week, on top of the 60 at
        // the start.
        Assert.Equal(60 + 15 + 20 + 25 + 30, TestGame.StoredBalances.Energy);
    }

    [Fact]
    public void A_reward_that_was_dismissed_is_offered_again()
    {
        using var game = Due();
        var popup = game.WaitForPopup<MenuDailyRewardPopup>();

        game.Back();
        // The tap lands where the claim button was and must not claim from a dismissed popup.
        game.Tap(popup.claimBtn.Node.XY);
        game.Restart();

        Assert.Equal(DayState.WaitingOpen, game.WaitForPopup<MenuDailyRewardPopup>().listCells[0].state);
        Assert.Equal(0, TestGame.StoredBalances.Coins);
    }

    [Fact]
    public void The_reward_is_offered_though_the_backend_is_slow_at_the_start()
    {
        using var game = Due();
        game.Services.BackendHangs = true;
        game.Wait(2);
        game.Services.ReleaseBackend();

        Assert.True(game.TryWaitUntil(game.Shows<MenuDailyRewardPopup>, 2));
    }

    static TestGame Due() => new TestGame().Set(game => game.Start(new PreparedSave { DailyRewardDue = true }));
}
