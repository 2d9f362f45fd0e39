using System.Text.RegularExpressions;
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

    public static TheoryData<LocalizeLanguage> Languages => [.. LanguageFiles.Codes.Keys];

    /// <summary>
    /// On the home screen and in a window, as a person reads them: a line of the texts that the pilot takes as shown lies
    /// within one label, never a button's word run on into a card's title, and a paragraph over two lines reads whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_pilot_reads_only_what_one_label_shows(LocalizeLanguage language)
    {
        // The first cannon's card is titled by one word, which with the button's beside it spells a guide in some
        // languages; the third's bonus runs over two lines in every language. The settings are a window of the menu.
        foreach (var (chapter, wraps) in new[] { (0, false), (2, true) })
        {
            using var game = TestGame.InMenu(new() { Chapter = chapter, Level = 2, Coins = 300, Language = language });
            var navigator = new Navigator(game);
            navigator.GoHome();
            Check(game, navigator, wraps);
            game.Click(game.Menu.statusBar.settingBtn);
            game.Wait(1);
            Check(game, navigator, wraps: false);
        }

        static void Check(TestGame game, Navigator navigator, bool wraps)
        {
            navigator.Look();
            var texts = Stage.FindAll<Text>().Where(text => text.IsRunning && text.Color.A > 0.1f).ToList();
            var shown = texts.Select(text => Blankless(Regex.Replace(text.Value, "<[^>]*>", ""))).ToList();
            var read = navigator.Words.Where(_ => true).Distinct().Where(navigator.Sight.Shows).ToList();
            Assert.NotEmpty(read);
            Assert.All(read, line => Assert.Contains(
                shown, value => value.Contains(line, StringComparison.OrdinalIgnoreCase)));
            var wrapped = texts
                .Where(text => !text.Value.Contains('<') && text.DrawnSize.Y > 1.6f * text.Size * text.DrawnScale)
                .Select(text => text.Value)
                .ToList();
            Assert.True(!wraps || wrapped.Count > 0, "no text runs over two lines");
            Assert.All(wrapped, value => Assert.True(navigator.Sight.Shows(Blankless(value)), value));
        }

        static string Blankless(string value) => string.Concat(value.Where(letter => !char.IsWhiteSpace(letter)));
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

    [Fact]
    public void A_battle_fought_on_the_way_home_leaves_the_seconds_for_the_way_to_the_way()
    {
        using var game = TestGame.InMenu(new() { Chapter = 3 });
        var navigator = new Navigator(game);
        navigator.GoHome();

        // A battle that a click on the field began, already under way, so not taken for a new one.
        game.Tap(GameDriver.Field);
        Assert.True(navigator.TryUntil(() => navigator.InBattle() && !navigator.InNewBattle(), 20));
        var begun = game.SecondsPlayed;

        Assert.False(navigator.GoHome(seconds: 20));
        Assert.True(game.SecondsPlayed - begun > 20);
    }
}
