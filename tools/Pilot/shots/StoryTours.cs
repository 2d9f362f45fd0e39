using Tornelo.BattleModes;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>The story's two ends.</summary>
static class StoryTours
{
    public static IEnumerable<Tour> All => [new("story_intro", Intro), new("story_ending", Ending)];

    static void Intro(Sitting game)
    {
        game.Begin(new() { IntroDone = false, GuideDone = false }, rated: false);
        game.WaitForScene(Foundation.SceneConst.S1_INTRO);
        ShootTexts(game, "intro_opening", () => game.Find<IntroBattleAni>().IsWaitFirstAction);
        game.Shoot("intro_hint");
        var battle = game.Find<IntroBattleAni>();
        game.ShootInAction("intro_battle", () => battle.boss.hpPercent < 0.5f);
        game.FightUntil(() => battle.IsFinished);
        ShootTexts(game, "intro_curse", () => game.IsChangingScene);
    }

    static void Ending(Sitting game)
    {
        game.Begin(ChapterTours.WellArmed((int)ArenaType.Ad_10_TheFinalBattle));
        game.FightUntil(game.Shows<InGameNewAdventureUI>);
        ShootTexts(game, "ending", () => game.IsChangingScene || game.ShowsAd);
    }

    /// <summary>A picture of each text that is typed out before the end.</summary>
    static void ShootTexts(Sitting game, string name, Func<bool> isOver)
    {
        var (count, last) = (0, "");
        while (true)
        {
            game.WaitUntil(() => isOver() || Typed() is { } text && text != last, 60, $"the next text of {name}");
            if (isOver())
                return;
            last = Typed()!;
            game.Shoot($"{name}_{++count}", after: 0.2f);
            last = Typed() ?? last;
        }

        static string? Typed() => Stage.FindAll<IntroSerif>()
            .FirstOrDefault(serif => serif is { IsTypeingComplted: true, serifText.Value: [.., not '_'] })
            ?.serifText.Value;
    }
}
