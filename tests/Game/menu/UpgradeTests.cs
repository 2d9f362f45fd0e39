/*
 * Tests the two upgrade cards of the home screen, for speed and power, and the guide and notice
 * that point at them. The tests start through TestGame.InMenu with a prepared save, press the
 * cards through the game driver, and then compare balances, card texts and Levels, which reads the
 * live DataManager. Some tests restart or start a battle at the end, to show that the purchase was
 * stored or that the menu can still be left.
 */
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

public class UpgradeTests
{
    static (int Speed, int Power) Levels =>
        (DataManager.usingCannonData.speed_lvl, DataManager.usingCannonData.power_lvl);

    [Fact]
    public void A_card_sells_a_level_at_the_price_it_shows_and_only_to_a_player_who_can_pay()
    {
        using var game = TestGame.InMenu(new() { Coins = 3 });
        var (speed, power) = (game.Menu.bot.speedCard, game.Menu.bot.powerCard);
        Assert.Equal("100%<color=#00FF00> (+10%)</color>", power.infoText.Value);
        Assert.Equal((1, 2), (speed.upgradeNumber.numberValue, power.upgradeNumber.numberValue));

        game.Click(power.upgradeBtn);
        // Power costs 2 of the 3 coins, so 1 is left. This raw tap on the same spot must buy
        // nothing, which the balance of 1 and level 2 then confirm.
        game.Tap(power.upgradeBtn.Rect.WorldArea.Centre);
        Assert.Equal((1, 1), (DataManager.nCoin, game.Menu.statusBar.coinNumber.numberValue));
        Assert.Equal("110%<color=#00FF00> </color>", power.infoText.Value);

        game.Click(speed.upgradeBtn);
        Assert.Equal("7 bps <color=#00FF00> </color>", speed.infoText.Value);
        // Two purchases make two sounds, so the tap that could not pay made none.
        Assert.Equal(2, game.Sound.TimesPlayed("upgrade"));
        game.Restart();
        Assert.Equal(((2, 2), 0), (Levels, DataManager.nCoin));
    }

    [Fact]
    public void The_guide_leads_through_two_speed_levels_and_one_of_power_and_lets_nothing_else_be_clicked()
    {
        using var game = TestGame.InMenu(new() { GuideDone = false, Coins = 30 });
        var (speed, power) = (game.Menu.bot.speedCard.upgradeBtn, game.Menu.bot.powerCard.upgradeBtn);
        // The guide wants speed first, so taps on the field and on power must change nothing. Of
        // the three taps on speed two count, from level 1 to 3, and the third is swallowed.
        game.Tap(GameDriver.Field);
        game.Tap(power.Rect.WorldArea.Centre);
        for (var click = 0; click < 3; click++)
            game.Tap(speed.Rect.WorldArea.Centre);
        Assert.Equal((3, 1), Levels);

        game.Click(power);
        Assert.Equal((3, 2), Levels);
        game.WaitUntil(() => !game.Shows<MenuUpgradeTutorial>(), 2);
        game.StartBattle();
        game.Restart();
        Assert.True(DataManager.tutorialData.is_guide_uprade_completed);
    }

    [Theory]
    [InlineData(4, 1, 10, 3)] // Enough for two speed levels, then not for power.
    [InlineData(4, 10, 1, 10)] // Only power is affordable.
    [InlineData(6, 3, 1, 4)] // One speed level, then only power.
    [InlineData(4, 10, 10, 10)] // Neither.
    public void The_guide_moves_on_from_a_card_that_the_player_cannot_afford(
        int coins, int speed, int power, int speedAfter)
    {
        using var game =
            TestGame.InMenu(new() { GuideDone = false, Coins = coins, SpeedLevel = speed, PowerLevel = power });
        Assert.True(game.Shows<MenuUpgradeTutorial>());
        Button[] buttons = [game.Menu.bot.speedCard.upgradeBtn, game.Menu.bot.powerCard.upgradeBtn];
        // The bound of 300 steps ends the loop even if the guide hangs, and the battle at the end
        // would then show it. A card is clicked only while the guide is unfinished and the button
        // can really be pressed.
        for (var step = 0; step < 300 && game.Shows<MenuUpgradeTutorial>(); step++)
        {
            if (!DataManager.tutorialData.is_guide_uprade_completed
                && buttons.FirstOrDefault(GameDriver.CanClick) is { } lit)
            {
                game.Click(lit);
            }

            game.Step();
        }

        Assert.Equal(speedAfter, Levels.Speed);
        game.StartBattle();
    }

    [Theory]
    [InlineData(0, 1, 0, 500, true, 0)]
    [InlineData(0, 0, 0, 500, false, 0)]
    [InlineData(0, 1, 0, 0, false, 0)]
    [InlineData(1, 1, 0, 500, false, 0)]
    [InlineData(1, 2, 0, 500, true, 1)]
    [InlineData(1, 3, 5, 500, false, 5)]
    [InlineData(1, 4, 5, 500, true, 6)]
    [InlineData(1, 9, 6, 500, false, 6)]
    [InlineData(2, 9, 0, 500, false, 0)]
    public void Losses_early_in_the_game_bring_a_notice_that_ends_with_a_purchase(
        int chapter, int losses, int notices, int coins, bool shown, int noticesAfter)
    {
        // In these rows chapter 0 shows the notice after one loss and leaves its count at 0.
        // Chapter 1 shows it after 2 or 4 losses but not after 1 or 3, and adds one to the count:
        // 5 becomes 6, and at 6 it stays away.
        using var game = TestGame.InMenu(new()
        {
            Chapter = chapter,
            Coins = coins,
            Edit = save =>
                (save.fighting_arena_data.n_cur_level_lost, save.tutorial_data.notice_upgrade_time) = (losses, notices),
        });
        Assert.Equal(
            (shown, noticesAfter), (game.Shows<MenuUpgradeTutorial>(), DataManager.tutorialData.notice_upgrade_time));
        if (shown)
        {
            var panel = game.Menu.bot;
            // The notice goes away with a purchase on the cheaper card, so the test has to ask the
            // panel which one that is.
            game.Click((panel.IsUpgradeSpeedCheaper ? panel.speedCard : panel.powerCard).upgradeBtn);
            game.WaitUntil(() => !game.Shows<MenuUpgradeTutorial>(), 2);
        }

        game.StartBattle();
    }
}
