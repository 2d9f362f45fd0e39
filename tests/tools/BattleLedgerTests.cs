/*
 * Feeds the lines that the game logs for four battles to a BattleLedger and checks the sums it
 * hands out for each level.
 */
using Tornelo.Harness;
using static Tornelo.Online.AnalyticsUtils;

namespace Tornelo.Tests;

public sealed class BattleLedgerTests
{
    /// <summary>A battle that a click beside a button began, and that was fought on the way home, counts too.</summary>
    [Fact]
    public void Every_battle_the_game_logs_counts_for_its_own_level_and_a_level_still_fought_waits()
    {
        using var game = TestGame.InMenu(new() { Chapter = 1 });
        // Drops what the start logged, so that only the battles below are counted.
        game.LogLines.Clear();
        LogPlayStart(1, 2, 0, isDirectToEnd: true);
        LogPlayLose(1, 2, 0, beforeSeeBoss: true);
        LogPlayStart(1, 2, 0, isDirectToEnd: true);
        LogPlayWin(1, 2, 0, useRevive: false);
        LogPlayStart(1, 3, 0, isDirectToEnd: true);
        LogPlayWin(1, 3, 0, useRevive: true);
        LogPlayStart(1, 4, 0, isDirectToEnd: true);
        LogPlayLose(1, 4, 0, beforeSeeBoss: false);
        var ledger = new BattleLedger();
        game.LogLines.ForEach(ledger.Read);

        // The log counts chapters from 0 and the ledger from 1, so chapter 1 comes out as 2. Level
        // 2 has a loss and a win, hence two attempts; level 4 was only lost and is held back until
        // toTheEnd.
        Assert.Equal([(2, 2, 2, true), (2, 3, 1, true)], Summed(ledger.TakeNew()));
        Assert.Equal(1, ledger.NewestRun);
        Assert.Equal([(2, 4, 1, false)], Summed(ledger.TakeNew(toTheEnd: true)));
        Assert.Empty(ledger.TakeNew(toTheEnd: true));

        static (int, int, int, bool)[] Summed(IEnumerable<LevelRecord> levels) =>
            [.. levels.Select(level => (level.Chapter, level.Level, level.Attempts, level.IsWon))];
    }
}
