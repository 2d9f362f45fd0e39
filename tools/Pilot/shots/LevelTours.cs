using Tornelo.BattleModes;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>Every level of the story played to its win, watched ten times a second for what hides the battle.</summary>
static class LevelTours
{
    public static IEnumerable<Tour> All =>
        from chapter in Enumerable.Range(0, (int)ArenaType.Ad_10_TheFinalBattle + 1)
        from level in Enumerable.Range(1, BalanceFiles.Load().arena_master_datas.arena_datas[chapter].n_level)
        let name = $"level{chapter + 1:00}_{level}"
        select new Tour(name, game => Play(game, name, chapter, level));

    static void Play(Sitting game, string name, int chapter, int level)
    {
        game.Begin(ChapterTours.WellArmed(chapter, level));
        game.Watch = name;
        game.FightUntil(IsWon);
        game.Watch = null;
    }

    // The last level of the story ends with its closing texts instead of a result.
    static bool IsWon() =>
        Stage.Find<InGameController>() is { IsFinished: true } or { IsTeleporting: true }
        || Stage.Find<InGameNewAdventureUI>() is { Node.IsActive: true };
}
