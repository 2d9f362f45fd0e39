/*
 * Writes invented players straight into the backend database in the game's data folder, giving
 * each an account and a score on every board.
 */
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Pilot;

/// <summary>Other players of the same machine, so that the boards have something to show.</summary>
static class Rivals
{
    const int ScoreStep = 2_340;

    static readonly string[] Boards = ["score_daily", "score_weekly", "score_monthly"];

    static readonly string[] Names =
        ["Mika", "Old Boomstick", "Zoë", "Captain Ricochet the 3rd", "ひなた", "Jonas", "Надя", "Thảo", "Rui", "Bea"];

    public static void Enter(GameDriver game)
    {
        using var backend = new Database(Path.Combine(game.DataFolder, "backend.db"), durable: false);
        foreach (var (rank, name) in Names.Index())
        {
            backend.Execute("INSERT INTO accounts VALUES (?1, ?1)", name);
            foreach (var board in Boards)
            {
                // Scores are filed under the version that the board has at the game's own clock,
                // not the machine's.
                var version = StatisticRule.Of(board).VersionAt(game.Time.Now);
                // Scores fall evenly with rank: the first of ten gets 10 * 2340 = 23400, the last
                // 2340.
                backend.Execute(
                    "INSERT INTO statistics VALUES (?1, ?2, ?3, ?4, ?5, 0)",
                    [name, board, Platform.Backend.TitleId, version, (Names.Length - rank) * ScoreStep]);
            }
        }
    }
}
