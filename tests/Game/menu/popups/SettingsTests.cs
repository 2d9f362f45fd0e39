/*
 * Tests the settings popup with its switches, the language popup and debug panel reached from it,
 * and the fit of the texts in the menu's popups. The tests open the settings from the status bar
 * through OpenSettings, which waits until the popup is fully open. A restart or a change of
 * language builds the menu anew, so popups held from before must be fetched again.
 */
using Quendra.Localize;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Menu;

namespace Tornelo.Tests;

public sealed class SettingsTests
{
    static readonly PreparedSave Player =
        new() { Chapter = 2, OfflineCoins = 150, Language = LocalizeLanguage.L_01_English };

    /// <summary>
    /// Makes one test case for each language that has a code in LanguageFiles.
    /// </summary>
    public static TheoryData<LocalizeLanguage> Languages => [.. LanguageFiles.Codes.Keys];

    [Fact]
    public void The_switches_outlast_a_restart_and_only_turning_sound_on_clicks()
    {
        using var game = TestGame.InMenu(Player);
        var settings = OpenSettings(game);
        var clicks = game.Sound.TimesPlayed("ui_click");
        // Sound is switched off first, and neither that click nor the two after it may be heard.
        foreach (var button in new[] { settings.audioBtn, settings.musicBtn, settings.vibrateBtn })
            game.Click(button);
        Assert.Equal(clicks, game.Sound.TimesPlayed("ui_click"));

        game.Restart();
        game.WaitForMenu();
        settings = OpenSettings(game);
        // The count is taken again after the restart, so the one extra click can only come from
        // turning sound back on.
        clicks = game.Sound.TimesPlayed("ui_click");
        game.Click(settings.audioBtn);

        Assert.Equal(clicks + 1, game.Sound.TimesPlayed("ui_click"));
        // Sound is on again, while music and vibration are still off from before the restart.
        Assert.Equal(
            ["icons/sound", "icons/music_off", "icons/vibrate_off"],
            new[] { settings.audioIcon, settings.musicIcon, settings.vibrateIcon }.Select(icon => icon.Sprite!.Id));
        Assert.False(settings.debugBtn.Node.IsActive);
    }

    [Theory]
    [InlineData(LocalizeLanguage.L_06_Ru, "Язык", true)]
    [InlineData(LocalizeLanguage.L_01_English, "Language", false)]
    public void The_menu_is_rebuilt_only_when_the_language_ends_up_another(
        LocalizeLanguage last, string title, bool rebuilt)
    {
        using var game = TestGame.InMenu(Player);
        var popup = game.Open<MenuLanguagePopup>(OpenSettings(game).languageBtn);

        // German is chosen first in both cases. What counts is the language at the close: Russian
        // differs from the English at the start, while a return to English leaves the menu as it
        // was.
        foreach (var language in new[] { LocalizeLanguage.L_05_De, last })
            game.Click(popup.languageButtons.Single(choice => choice.language == language).buttonUI);
        // The popup's own title changes at once, but the menu's texts stay English until the popup
        // is closed.
        Assert.Equal((title, "SHOP"), (popup.title!.Value, LocalizeManager.menuUILocalize.shop.shop_title));
        game.Back();
        game.Wait(2);

        Assert.Equal(rebuilt, popup.IsDestroyed);
        Assert.Equal(rebuilt, LocalizeManager.menuUILocalize.shop.shop_title != "SHOP");
    }

    [Fact]
    public void An_unknown_stored_language_shows_as_English()
    {
        // 99 stands for a stored value that no longer matches a language.
        using var game = TestGame.InMenu(Player with { Language = (LocalizeLanguage)99 });

        var popup = game.Open<MenuLanguagePopup>(OpenSettings(game).languageBtn);

        // Single also proves that exactly one language carries the mark.
        Assert.Equal(LocalizeLanguage.L_01_English, popup.languageButtons.Single(c => c.chosenMark.IsActive).language);
    }

    [Fact]
    public void The_debug_panel_sets_the_chapter_and_then_the_balances()
    {
        using var game = TestGame.InMenu(Player);
        var panel = OpenSettings(game).debugger;
        // The chapter field counts from 1, so "5" gives id 4, and the negative gems end as 0.
        panel.Open();
        (panel.chapterField.Value, panel.coinField.Value, panel.gemField.Value) = ("5", "77", "-3");

        game.Click(panel.setAllBtn);
        game.WaitUntil(() => panel.IsDestroyed);

        Assert.Equal((4, 77, 0), (DataManager.fightingArenaData.arena_id, DataManager.nCoin, DataManager.nGem));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_popups_fits_its_place(LocalizeLanguage language)
    {
        using var game = TestGame.InMenu(Player with { Language = language });
        var menu = game.Menu;
        MenuBasePopup[] popups = [menu.arenaPopup, menu.cannonPopup, menu.shopPopup, menu.languagePopup];
        // The popups are opened directly and on top of each other, without callbacks, so that
        // their texts can be measured together without playing through the game.
        foreach (var popup in popups)
            popup.OpenPopup(null);
        menu.arenaPopup.SetupNewAreaNews();
        menu.luckyWheelPopup.OpenPopup(null, null, null, null);
        menu.dailyRewardPopup.OpenPopup(null, null, null, null);
        menu.buyEnergyPopup.OpenPopup(null, null, null);
        menu.offCoinPopup.OpenPopup(150, null, null, null);

        // The steps go through the chapter cells and give the cannon list the same index, because
        // off-centre cells may be inactive and their texts would go unmeasured.
        for (var cell = 0; cell < menu.arenaPopup.cells.Count; cell++)
        {
            menu.arenaPopup.scrollRect.ScrollToCell(cell, force: true);
            menu.cannonPopup.scrollRect.ScrollToCell(cell, force: true);
            game.Step(5);
            // The search starts at the shop popup's parent, to take in its neighbours too.
            // Comparing the texts themselves lets a failure name those that overflow.
            var texts = menu.shopPopup.Node.Parent!.AllBelow<Text>();
            Assert.Empty(texts.Where(text => text.Overflows).Select(text => text.Value));
        }
    }

    static MenuSettingPopup OpenSettings(TestGame game)
    {
        game.Click(game.Menu.statusBar.settingBtn);
        game.WaitUntil(() => game.Menu.statusBar.settingPopup.IsOpened);
        return game.Menu.statusBar.settingPopup;
    }
}
