/*
 * Checks what the home screen shows and how its widgets behave: which buttons are in reach,
 * offline coins, count-downs, guides and greetings. Most tests open the menu from a PreparedSave,
 * click through TestGame, and compare the numbers on the widgets with the static DataManager.
 * Guides stay out of the way unless a test asks for them with guides: true.
 */
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

public class HomeScreenTests
{
    /// <summary>
    /// The wheel and the offline coins come with chapter 2, or already in chapter 1 after the
    /// second loss.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, "")]
    [InlineData(0, true, 0, "coins settings upgrade")]
    [InlineData(1, true, 1, "coins settings upgrade energy shop board survival")]
    [InlineData(1, true, 2, "coins settings upgrade energy shop board survival wheel offline")]
    [InlineData(2, true, 0, "coins settings upgrade energy shop board survival wheel offline")]
    public void The_home_screen_grows_with_the_player(int chapter, bool guideDone, int losses, string expected)
    {
        using var game = TestGame.InMenu(new()
        {
            Chapter = chapter,
            GuideDone = guideDone,
            Coins = 3,
            Edit = save => save.fighting_arena_data.n_lost = losses,
        });
        var (bar, centre) = (game.Menu.statusBar, game.Menu.centerUI);
        (string Name, Button Button)[] all =
        [
            ("coins", bar.buyCoinBtn), ("settings", bar.settingBtn), ("upgrade", game.Menu.bot.speedCard.upgradeBtn),
            ("energy", bar.energyState.buyEnergyBtn), ("shop", bar.shopBtn), ("board", centre.leaderboardButton),
            ("survival", centre.survivalButton.button!), ("wheel", centre.luckyWheelBtn.button!),
            ("offline", centre.offEarningUpdater.collectButton),
        ];
        // Keeps the names of the buttons a player can reach, in the order of the array, so the
        // expected text has to list them in that order.
        Assert.Equal(expected, string.Join(' ', all.Where(b => GameDriver.Reaches(b.Button.Rect)).Select(b => b.Name)));
        // However few buttons there are, the field must start a battle.
        game.StartBattle();
    }

    [Theory]
    [InlineData("working")]
    [InlineData("failing")]
    [InlineData("garbage")]
    public void The_home_screen_waits_for_the_server_time_only_while_it_can_come(string backend)
    {
        using var game = new TestGame();
        // The remote value and the state of the backend are set before Start, so the game meets
        // them from its first step.
        game.Services.RemoteValues["Survival_Control"] = """{ "guide": false }""";
        game.Services.Failing = backend == "failing" ? Service.Backend : Service.None;
        if (backend == "garbage")
            File.WriteAllText(Path.Combine(game.DataFolder, "backend.db"), new string('x', 5000));
        game.Start(new PreparedSave { Chapter = 1 });

        game.WaitForMenu();

        // A garbage file is made anew at once, so it gives the time as a working one does.
        Assert.Equal(backend != "failing", TimeUtils.ToDayInternetTimeLoaded);
        // The menu has to be there within two seconds of play, even if the server time never
        // comes.
        Assert.InRange(game.SecondsPlayed, 0, 2);
    }

    [Fact]
    public void A_few_offline_coins_are_collected_once_and_can_be_spent_while_they_fly()
    {
        using var game = TestGame.InMenu(new() { Chapter = 2, OfflineCoins = 99, SpeedLevel = 1 });
        var collector = game.Menu.centerUI.offEarningUpdater;
        // Notes the coins and the offline coins of the save at each write, so the states in
        // between can be checked and not just the last one.
        var writes = game.WatchWrites(save => (save.nCoin, save.off_coin.nCurrent));
        game.Click(collector.collectButton);
        // The second click comes before the coins have landed and must not collect them again.
        game.Click(collector.collectButton);
        // Both numbers change in the same write. The sum is 99 each time, so a game that ends
        // between the writes neither loses coins nor doubles them.
        Assert.Equal([(0, 99), (99, 0)], writes);
        Assert.Equal((99, 0), (DataManager.nCoin, collector.coinNumber.numberValue));
        Assert.Single(game.Services.Events, sent => sent.Name == "OffProfit");

        // Spends a coin while the display is still counting up. Afterwards the status bar must
        // settle on 98 and not on the 99 it was heading for.
        game.Click(game.Menu.bot.speedCard.upgradeBtn, patience: 0.1f);
        game.Wait(3);
        Assert.Equal((98, 98), (DataManager.nCoin, game.Menu.statusBar.coinNumber.numberValue));
    }

    [Fact]
    public void A_hundred_offline_coins_open_the_popup_which_Escape_closes()
    {
        using var game = TestGame.InMenu(new() { Chapter = 2, OfflineCoins = 100 });
        game.Click(game.Menu.centerUI.offEarningUpdater.collectButton);
        // Opening the popup collects nothing, however long it stands; 99 coins would have been
        // collected by the click itself.
        game.Wait(5);
        Assert.Equal((true, 0), (game.Menu.IsShowOffCoinPopup, DataManager.nCoin));
        game.Back();
        game.WaitUntil(() => game.Menu.IsNotShowAnyPopup, 2);
    }

    [Fact]
    public void The_widgets_count_down_until_their_stores_are_full()
    {
        // Both stores are one short of full, 59 of 60 and 179 of 180, so each has a single
        // count-down left to run.
        using var game = TestGame.InMenu(new() { Chapter = 2, Energy = 59, OfflineCoins = 179 });
        var (energy, collector) = (game.Menu.statusBar.energyState, game.Menu.centerUI.offEarningUpdater);
        game.Wait(14);
        // Energy takes 180 seconds, and after 14 of them 2:46 remain, with a second to spare for
        // the frames in between. A coin takes 30, so its ring is about half full.
        Assert.Matches("^02:4[56]$", energy.countDown.text.Value);
        Assert.InRange(collector.countDownfiller.FillAmount, 0.45f, 0.55f);
        Assert.False(collector.flashLight.Node.IsActive);

        // With the 14 seconds already waited this makes 184, just beyond the 180 that the energy
        // needs.
        game.Time.Now += TimeSpan.FromSeconds(170);
        game.Wait(0.2f);
        Assert.Equal((60, 180), (energy.energyNumber.numberValue, collector.coinNumber.numberValue));
        Assert.False(energy.countDown.Node.IsActive || collector.countDownfiller.Node.IsActive);
        Assert.True(collector.flashLight.Node.IsActive);
    }

    /// <summary>
    /// Hours appear from 3,600 seconds on. 90,000 seconds are 25 hours, and from a day on the
    /// minutes are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90000, "1d 1h")]
    public void A_count_down_is_as_short_as_its_time_allows(long seconds, string shown)
    {
        var countDown = new TimeRecoverCountDown { text = new() };
        countDown.UpdateTimeRemain(seconds);
        Assert.Equal(shown, countDown.text.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_survival_guide_can_be_followed_or_clicked_away(bool follow)
    {
        using var game = TestGame.InMenu(new() { Chapter = 2 }, guides: true);
        var guide = game.Menu.guideSurvivalMode.Node;
        Assert.True(guide.IsActive);
        // Following the guide ends in the survival scene, so there is no menu left to check.
        if (follow)
        {
            game.Click(game.Menu.centerUI.survivalButton.button!);
            game.WaitForScene(SceneConst.S3_SURVIVAL_BATTLE);
            return;
        }

        // The tap on the field only closes the guide. The energy is still 60, so it did not start
        // a battle as well, and the next touch does.
        game.Tap(GameDriver.Field);
        game.WaitUntil(() => !guide.IsActive, 1);
        Assert.Equal(60, DataManager.nEnergy);
        game.StartBattle();
    }

    [Fact]
    public void The_daily_reward_comes_before_every_other_greeting()
    {
        // Coins for an upgrade and five losses give other greetings a reason to appear too, and
        // still only the reward may show.
        using var game = TestGame.InMenu(
            new()
            {
                Chapter = 1,
                Coins = 500,
                DailyRewardDue = true,
                Edit = save => save.fighting_arena_data.n_cur_level_lost = 5,
            },
            guides: true);
        Assert.True(game.Shows<MenuDailyRewardPopup>());
        Assert.False(game.Shows<MenuUpgradeTutorial>() || game.Menu.guideSurvivalMode.Node.IsActive);
    }
}
