/*
 * Plays whole battles and checks where the story stands afterwards: chapter, level, energy,
 * losses, rewards and ads. Play fights one battle to its end or loses it, WaitForMenuBehindAds
 * brings the game back to the menu, and the test then compares Place and the other records of
 * DataManager with what it expects. Some tests restart the game to see that the outcome was
 * stored.
 */
using Quix.AdsUtils;
using Tornelo.BattleModes;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;
using Tornelo.Online;

namespace Tornelo.Tests;

public class StoryProgressTests
{
    /// <summary>A cannon that wins any level in moments.</summary>
    static readonly PreparedSave Mighty = new() { SpeedLevel = 30, PowerLevel = 5000 };

    /// <summary>
    /// Reads the saved record anew at each use, so it gives the place at the moment of the check.
    /// </summary>
    static (int Chapter, int Level) Place =>
        (DataManager.fightingArenaData.arena_id, DataManager.fightingArenaData.level_id);

    [Fact]
    public void A_new_player_goes_through_the_guide_and_the_first_chapter_and_finds_it_all_kept()
    {
        using var game = TestGame.InMenu(new() { GuideDone = false });
        Play(game, win: true);
        game.WaitForMenu();
        // The coins of the first win have to pay for all three upgrades, as the guide leads the
        // player to buy them.
        game.Click(game.Menu.bot.speedCard.upgradeBtn);
        game.Click(game.Menu.bot.speedCard.upgradeBtn);
        game.Click(game.Menu.bot.powerCard.upgradeBtn);
        game.Wait(1.1f);
        // Sets the level directly, without paying, so that the rest of the chapter is won quickly.
        DataManager.usingCannonData.power_lvl = 500;
        for (var level = 2; level <= ShippedLevels.Last(0); level++)
        {
            game.WaitForMenu();
            Assert.Equal((0, level), Place);
            Play(game, win: true);
        }

        // Taken after the last win and before the popups are closed. The same number after the
        // restart shows that it was stored and that closing them adds nothing.
        var coins = DataManager.nCoin;
        game.Wait(0.5f);
        game.Click(game.Find<InGameArenaRewardPopup>().okBtn);
        game.WaitUntil(() => game.Shows<MenuArenaPopup>());
        game.Click(game.Menu.arenaPopup.closeBtn);
        game.WaitForMenu();
        Assert.False(game.ShowsAd);

        game.Restart();
        Assert.Equal(((1, 1), coins, 201), (Place, DataManager.nCoin, DataManager.playTrackingData.level));
        Assert.True(DataManager.IsAreaCompleted(0) && DataManager.IsArrivedArea(1));
    }

    [Fact]
    public void A_win_gives_the_energy_back_clears_the_losses_and_lays_the_next_level_out_in_place()
    {
        // The battle costs 5 and the win returns them, so 20 is shown again; the next battle then
        // leaves 15.
        using var game = TestGame.InMenu(
            Mighty with { Chapter = 2, Energy = 20, Edit = save => save.fighting_arena_data.n_playing_level_lost = 2 });
        var scene = game.Find<MainSceneController>();
        Play(game, win: true);
        WaitForMenuBehindAds(game);

        // The same controller as before the battle means that the main scene was not loaded anew
        // for the next level.
        Assert.Same(scene, game.Find<MainSceneController>());
        Assert.Equal(((2, 2), 0), (Place, DataManager.fightingArenaData.n_playing_level_lost));
        Assert.Equal(20, game.Menu.statusBar.energyState.energyNumber.numberValue);
        Assert.Equal(DataManager.nCoin, game.Menu.statusBar.coinNumber.numberValue);
        game.StartBattle();
        Assert.Equal(15, DataManager.nEnergy);
    }

    /// <summary>
    /// A loss in chapter 0 sends its own event and asks for no ad; in chapter 2 it is the other way
    /// round.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_loss_is_counted_once_and_leads_back_to_the_same_level(int chapter, bool asksForAd)
    {
        using var game = TestGame.InMenu(new() { Chapter = chapter, Level = 2 });
        Play(game, win: false);
        WaitForMenuBehindAds(game);

        var record = DataManager.fightingArenaData;
        Assert.Equal(
            ((chapter, 2), 1, 1, 1), (Place, record.n_lost, record.n_cur_level_lost, record.n_playing_level_lost));
        Assert.Equal(asksForAd, game.LogLines.Contains("Gameover, ask to show Inter"));
        Assert.Equal(chapter == 0, game.Services.Events.Exists(sent => sent.Name == "Play_00_Lose"));
    }

    /// <summary>
    /// The replay plays chapter 1 again with a save that has reached chapter 9, so no reward shows
    /// and the better cannon stays in use.
    /// </summary>
    [Theory]
    [InlineData(8, false, CannonType.Royale)]
    [InlineData(9, true, CannonType.Royale)]
    [InlineData(4, false, CannonType.Silver)]
    public void A_chapter_gives_its_reward_only_the_first_time(int reached, bool replay, CannonType cannon)
    {
        var chapter = replay ? 1 : reached;
        // Level 99 lies beyond every chapter's end and comes down to the last level, so a single
        // win completes the chapter.
        using var game = TestGame.InMenu(
            Mighty with { Chapter = reached, Edit = save => save.fighting_arena_data.SetupChapter(chapter, 99) });
        Play(game, win: true);

        Assert.Equal(!replay, game.Shows<InGameArenaRewardPopup>());
        Assert.Equal(((chapter + 1, 1), (int)cannon), (Place, DataManager.usingCannonData.cannon_id));
    }

    [Fact]
    public void After_the_last_battle_the_menu_offers_it_again()
    {
        using var game = TestGame.InMenu(Mighty with { Chapter = 9 });
        Play(game, win: true);
        WaitForMenuBehindAds(game);

        // No chapter follows, so the chapter is marked completed while the place stays inside it,
        // ready for the same final battle.
        Assert.Equal(((9, 2), true), (Place, DataManager.IsAreaCompleted(9)));
        game.StartBattle();
        Assert.True(game.Find<InGameController>() is { IsFightVsFinalBoss: true, IsMapFinalBoss: true });
    }

    [Fact]
    public void The_second_chapter_asks_for_a_rating_after_a_battle_and_only_then_brings_the_banner()
    {
        using var game = TestGame.InMenu(Mighty with { Chapter = 1 });
        // Neither the rating nor the banner may show before the first battle of the chapter.
        Assert.False(game.Shows<RateAppPopup>() || AdsManager.IsDisplayingBanner());
        Play(game, win: true);
        WaitForMenuBehindAds(game);
        game.Wait(1);
        game.Click(game.Find<RateAppPopup>().notNow);

        // The refusal has to be remembered: after a restart the banner comes, and the question
        // does not come again.
        game.Restart();
        game.WaitForMenu();
        game.WaitUntil(AdsManager.IsDisplayingBanner);
        Assert.False(game.Shows<RateAppPopup>());
    }

    [Fact]
    public void Going_home_from_the_pause_is_no_loss()
    {
        using var game = TestGame.InMenu();
        game.StartBattle();
        game.Wait(1);
        // Back pauses the battle. Leaving from there must also set the speed to 1 again, or the
        // menu would keep the speed of the pause.
        game.Back();
        game.Click(game.Find<InGamePausePopup>().homeBtn);
        game.WaitForMenu();
        Assert.Equal((0, 1f), (DataManager.fightingArenaData.n_lost, Clock.GameSpeed));
    }

    /// <summary>
    /// Fights or just stands there, declines every offer, and stops once the main scene has the outcome.
    /// </summary>
    static void Play(TestGame game, bool win)
    {
        var battle = game.Find<InGameController>();
        var ui = battle.ui;
        var over = false;
        // Both listeners are added before the battle starts, so no outcome can be missed. They
        // only tell that it is over; which way it went is checked at the end.
        battle.AddLevelCompletedListener(() => over = true);
        battle.AddFailedListener(() => over = true);
        // Find takes the first of these that can be clicked, so where a popup has more than one,
        // the order here decides.
        Button[] waysOn =
        [
            ui.startBySkillPopup.skipBtn, ui.saveMePopup.freeBtn, ui.saveMePopup.nothankBtn,
            ui.bossBonusPopup.loseItButton,
            ui.gameoverPopup.freeCoinButton, ui.gameoverPopup.normalCollectButton,
        ];
        var player = new Player(game);
        game.StartBattle();
        for (var steps = 0; !over; steps++)
        {
            // Allows 300 seconds of game time, so a battle that hangs fails with its state in the
            // message instead of running on for ever.
            Assert.True(steps < 300 * Clock.StepsPerSecond, $"The battle stays {battle.gameState}.");
            if (win && battle.IsPlaying)
            {
                player.Step();
                continue;
            }

            // Releases the pointer before the popups are handled, so that the player's own press
            // does not get in the way of a click. A battle to be lost takes this path at every
            // step and is never fought.
            player.LetGo();
            game.Step();
            if (Array.Find(waysOn, GameDriver.CanClick) is { } button)
                game.Click(button);
        }

        Assert.Equal(win, !battle.IsGameover);
    }

    static void WaitForMenuBehindAds(TestGame game)
    {
        // An ad may come or not, depending on the battle. It gets half a second to appear and is
        // sat through if it does, since the menu waits behind it.
        if (game.TryWaitUntil(() => game.ShowsAd, 0.5f))
            game.SitThroughAd();
        game.WaitForMenu();
    }
}
