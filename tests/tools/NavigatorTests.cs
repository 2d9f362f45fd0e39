using Quendra.Localize;
using Tornelo.Harness;

namespace Tornelo.Tests;

public sealed class NavigatorTests
{
    [Fact]
    public void The_pilot_reads_the_prices_and_the_coins_off_the_screen_as_the_save_holds_them()
    {
        using var game = TestGame.InMenu(new() { Chapter = 3, Coins = 12_580 });
        var navigator = new Navigator(game);
        navigator.GoHome();
        navigator.Look();
        var bot = game.Menu.bot;
        var prices = Answers.PressablesOf(navigator.Sight)
            .Where(button => button.IsFace && button.Letters == navigator.Words["upgradeLocalize.upgrade"])
            .OrderBy(button => button.Area.Centre.X)
            .Select(button => navigator.Sight.FigureIn(button.Area)?.Value);

        Assert.Equal([bot.speedCard.UpgradeCost, bot.powerCard.UpgradeCost], prices);
        Assert.Equal(12_580, navigator.Reading("icons/coin"));
    }

    [Theory]
    [InlineData(LocalizeLanguage.L_01_English, "en")]
    [InlineData(LocalizeLanguage.L_05_De, "de")]
    public void The_pilot_finds_a_window_and_its_close_button_by_what_is_drawn_in_either_language(
        LocalizeLanguage shown, string language)
    {
        using var game = TestGame.InMenu(new() { Chapter = 3, Language = shown });
        var navigator = new Navigator(game);
        navigator.GoHome();
        game.Click(game.Menu.statusBar.cannonBtn);
        game.WaitUntil(() => game.Menu.cannonPopup.isOpened);
        navigator.Look();

        var answer = Answers.ToWindow(navigator.Sight, navigator.Words, watchesVideos: false);
        Assert.Equal(language, navigator.Words.Language);
        Assert.Equal("a window of the menu", answer?.Window);
        var close = game.Menu.cannonPopup.closeBtn.Rect.WorldArea;
        Assert.True(Vector2.Distance(close.Centre, answer!.Press!.Value.Centre) < 4, $"{answer.Press} for {close}");
    }

    [Fact]
    public void A_click_beside_its_button_presses_whatever_lies_there()
    {
        using var game = TestGame.InMenu(new() { Chapter = 3 });
        var navigator = new Navigator(game);
        navigator.GoHome();
        var bar = game.Menu.statusBar;

        // Aimed at the map with the hand's place drawn a whole button lower, where the cannons' button lies.
        var map = bar.arenaBtn.Rect.WorldArea;
        var below = bar.cannonBtn.Rect.WorldArea.Centre - map.Centre;
        game.ClickByHand(new Area(map.Min + below, map.Max + below));
        game.Wait(1);

        Assert.True(game.Menu.cannonPopup.isOpened);
        Assert.False(game.Menu.arenaPopup.isOpened);
    }
}
