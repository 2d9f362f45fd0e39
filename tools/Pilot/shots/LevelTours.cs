using Tornelo.BattleModes;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>
/// Every level of the story played to its win, and a survival run, watched ten times a second for what hides the battle.
/// </summary>
static class LevelTours
{
    /// <summary>Past the last of survival's waves, where its endless group begins.</summary>
    const int SurvivalWaves = 25;

    const float LongestSurvivalSeconds = 30 * 60;

    public static IEnumerable<Tour> All =>
        (from chapter in Enumerable.Range(0, (int)ArenaType.Ad_10_TheFinalBattle + 1)
         from level in Enumerable.Range(1, BalanceFiles.Load().arena_master_datas.arena_datas[chapter].n_level)
         let name = $"level{chapter + 1:00}_{level}"
         select new Tour(name, game => Play(game, name, chapter, level)))
        .Append(new("level_survival", Survive));

    static void Play(Sitting game, string name, int chapter, int level)
    {
        game.Begin(ChapterTours.WellArmed(chapter, level));
        game.Watch = name;
        game.FightUntil(IsWon);
        game.Watch = null;
    }

    /// <summary>A survival run of a player at the story's end, watched from its first wave to its last hit.</summary>
    static void Survive(Sitting game)
    {
        game.Begin(ChapterTours.WellArmed((int)ArenaType.Ad_10_TheFinalBattle));
        game.Navigator.GoHome();
        game.EnterSurvival();
        var run = game.Survival;

        // A revive for a video shows a few waves more.
        game.Navigator.WatchesVideos = true;
        game.Watch = "level_survival";
        game.Navigator.Until(
            () => run.IsGameover || run.worldController.currentTurnId >= SurvivalWaves,
            LongestSurvivalSeconds,
            "the end of a survival run");
        game.Watch = null;
        Console.WriteLine($"level_survival: wave {run.worldController.currentTurnId}");
    }

    // The last level of the story ends with its closing texts instead of a result.
    static bool IsWon() =>
        Stage.Find<InGameController>() is { IsFinished: true } or { IsTeleporting: true }
        || Stage.Find<InGameNewAdventureUI>() is { Node.IsActive: true };
}
