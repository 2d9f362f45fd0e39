/*
 * Drives the game through staged battles and takes named pictures along the way. Each tour begins
 * its own game from a prepared save, so tours share no state and none relies on another having
 * run. Within a tour the order matters: a step waits for a window or condition, a picture is
 * taken, and a click or a hit brings on what the next step needs. Chapters count from 0 and levels
 * from 1.
 */
using Tornelo.Arenas;
using Tornelo.BattleModes;

namespace Tornelo.Pilot;

/// <summary>The windows before, in and after a battle, and the ads that they lead to.</summary>
static class BattleTours
{
    /// <summary>Until a result's count-ups are over and all its buttons have come.</summary>
    public const float ResultSeconds = 7;

    /// <summary>
    /// The methods are handed over as delegates, so reading this list begins no game. A tour's name
    /// is separate from the names of the pictures it takes.
    /// </summary>
    public static IEnumerable<Tour> All =>
    [
        new("battle_lost", Loss),
        new("battle_first_loss", FirstLoss),
        new("battle_boss_bonus", BossBonus),
        new("battle_chapter_won", ChapterWon),
        new("battle_cannon_won", CannonWon),
        new("survival", Survival),
    ];

    static void Loss(Sitting game)
    {
        game.Begin(new()
        {
            Chapter = 2,
            Level = 2,
            Coins = 860,
            Gems = 35,
            Edit = save =>
            {
                save.tracking_data.last_game_losed_or_start_with_skill = true;
                save.tracking_data.count_game_deny_suggest_skill = 6;
                save.tutorial_data.is_used_free_start_skill = true;
            },
        });
        game.ShootWhenOpen<InGameStartBySkillPopup>("battle_start_item", after: 2.5f);
        // Looked up once and kept; the condition below still reads its coins afresh at each check.
        var battle = game.Find<InGameController>();
        // Fewer coins than this are not worth a video to double, and the result offers none.
        game.FightUntil(() => battle.dataProcessor.bonusCoin >= ResultPopup.X2_COIN_THRESHOLD);
        game.Click(battle.ui.pauseBtn);
        game.Shoot("battle_pause");
        // The battle has to go on before the cannon can be hit, and declining the revival then
        // leads to the result.
        game.Click(battle.ui.pausePopup.contBtn);
        game.GetHit(battle);
        game.Shoot("battle_revive", after: 3.5f);
        game.Click(battle.ui.saveMePopup.nothankBtn);
        var result = game.ShootWhenOpen<InGameGameoverPopup>("result_lost", ResultSeconds);
        game.Click(result.rewardVideoButton);
        game.Shoot("ad_video", after: 2);
        game.Shoot("ad_video_over", after: 4);
        // Two waits, because the video may still be showing: without this one the next would hold
        // at once, and the interstitial's picture would show the video.
        game.FightUntil(() => !game.ShowsAd);
        game.FightUntil(() => game.ShowsAd);
        game.Shoot("ad_interstitial");
    }

    static void FirstLoss(Sitting game)
    {
        game.Begin(new() { Level = 3, Coins = 40 }, rated: false);
        game.GetHit(game.Navigator.StartBattle());
        game.Shoot("battle_revive_free", after: 2);
    }

    static void BossBonus(Sitting game)
    {
        // The second chapter's third level, armed by the table in ChapterTours: speed and power
        // 13, and 350 * 2 = 700 coins.
        game.Begin(ChapterTours.WellArmed(chapter: 1, level: 3));
        var bonus = game.ShootWhenOpen<InGameBossBonus>("battle_boss_bonus", after: 3);
        game.Click(bonus.rewardedButton);
        game.WaitUntil(() => game.ShowsAd);
        game.SitThroughAd();
        game.Shoot("battle_boss_bonus_opened", after: 1.5f);
        game.ShootWhenOpen<InGameGameoverPopup>("result_won", ResultSeconds);
    }

    static void ChapterWon(Sitting game)
    {
        game.Begin(ChapterTours.WellArmed(chapter: 0, level: 4));
        game.FightUntil(game.Shows<InGameBossFightUI>);
        game.PlayFor(0.6f);
        // The condition is given again because the warning may have gone during the 0.6 s just
        // played.
        game.ShootInAction("battle_boss_warning", game.Shows<InGameBossFightUI>);
        game.FightUntil(() => game.Shows<InGameController>(out var battle) && battle.IsTeleporting);
        game.Shoot("battle_boss_beaten", after: 1.6f);
        game.WaitUntil(game.Shows<AreaCannonTeleport>, 20);
        game.Shoot("battle_black_hole", after: 2.5f);
        game.ShootWhenOpen<InGameArenaRewardPopup>("battle_chapter_reward", after: 3);
        game.ShootWhenOpen<Menu.MenuArenaPopup>("menu_new_chapter", after: 2);
    }

    static void CannonWon(Sitting game)
    {
        // With no level given, WellArmed takes the chapter's last one from the balance data.
        game.Begin(ChapterTours.WellArmed(chapter: 1));
        game.ShootWhenOpen<InGameArenaRewardPopup>("battle_cannon_reward", after: 4);
    }

    static void Survival(Sitting game)
    {
        game.Begin(new() { Chapter = 4, Level = 3, Coins = 2300, Gems = 40 });
        game.Navigator.GoHome();
        game.EnterSurvival();
        game.Shoot("survival_start");
        var run = game.Survival;
        // Set only for the fight and cleared after the hit, so that the revival and result windows
        // do not come under this name.
        game.Watch = "survival_battle";
        // Being lively takes three balls, a machine on battle and no battle pop-up, so turn 2 with
        // two balls is still passed over.
        game.ShootInAction("survival_battle", () => run.worldController.currentTurnId >= 2 && ChapterTours.IsLively());
        game.GetHit(run);
        game.Watch = null;
        game.Shoot("survival_revive", after: 3.5f);
        game.Click(run.ui.saveMePopup.nothankBtn);
        game.ShootWhenOpen<SurviveBattleGameOverPopup>("survival_result", ResultSeconds);
    }
}
