/*
 * Plays the opening and the closing of the story and photographs their scenes. Both tours end in
 * ShootTexts, which follows the typed texts until the scene changes or, in the ending, an ad
 * shows.
 */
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
        game.Shoot("intro_title", after: 0.5f);
        // The delays add up: this picture comes two seconds after the title's, not two seconds
        // into the scene.
        game.Shoot("intro_hero", after: 2);
        game.ShootWhenOpen<InGameBossFightUI>("intro_warning");
        var battle = game.Find<IntroBattleAni>();
        game.WaitUntil(() => battle.IsWaitFirstAction);
        game.Shoot("intro_hint");
        game.Watch = "intro_battle";
        game.ShootInAction("intro_battle", () => battle.boss.hpPercent < 0.5f);
        game.FightUntil(() => battle.IsFinished);
        game.Watch = null;
        game.WaitUntil(() => battle.boss.finalMagicBallAuraEff[0].IsPlaying);
        game.Shoot("intro_curse");
        game.WaitUntil(() => battle.boss.msgBox.Node.IsActive);
        game.Shoot("intro_threat");
        ShootTexts(game, "intro_story", () => game.IsChangingScene);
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
            // Waits for a finished text that differs from the last one, for up to 60 seconds each
            // time.
            game.WaitUntil(() => isOver() || Typed() is { } text && text != last, 60, $"the next text of {name}");
            if (isOver())
                return;
            last = Typed()!;
            game.Shoot($"{name}_{++count}", after: 0.2f);
            // The text may have moved on during the short wait before the picture. Remembering the
            // newest keeps it from being taken again; if none is up, the old one stands.
            last = Typed() ?? last;
        }

        // Gives null while a text is still being typed, is empty or ends in an underscore.
        static string? Typed() => Stage.FindAll<IntroSerif>()
            .FirstOrDefault(serif => serif is { IsTypeingComplted: true, serifText.Value: [.., not '_'] })
            ?.serifText.Value;
    }
}
