/*
 * Builds the language pop-up: a grid of buttons, each with a flag, the language's own name and a
 * mark for the chosen one. Choice makes one LanguageButton per table entry, and Build lays their
 * rects out and sizes the dialog round the grid. To add a language, add an entry and a picture
 * named menu/flag_ plus its code.
 */
using Quendra.Localize;
using Tornelo.Menu;

namespace Tornelo.Scenes;

public static class LanguageBuilder
{
    /// <summary>Each in its own words, so that a player can find the way back from any language.</summary>
    static readonly (LocalizeLanguage Language, string Flag, string Name, string Title)[] Choices =
    [
        (LocalizeLanguage.L_01_English, "en", "English", "Language"),
        (LocalizeLanguage.L_02_Vi, "vi", "Tiếng Việt", "Ngôn ngữ"),
        (LocalizeLanguage.L_03_Ja, "ja", "日本語", "言語"),
        (LocalizeLanguage.L_04_Fr, "fr", "Français", "Langue"),
        (LocalizeLanguage.L_05_De, "de", "Deutsch", "Sprache"),
        (LocalizeLanguage.L_06_Ru, "ru", "Русский", "Язык"),
        (LocalizeLanguage.L_07_Cz, "cz", "Čeština", "Jazyk"),
        (LocalizeLanguage.L_08_Pt, "pt", "Português", "Idioma"),
    ];

    public static MenuLanguagePopup Build()
    {
        // Built once into a collection, so the grid below shows the very buttons the popup holds.
        var popup = new MenuLanguagePopup { languageButtons = [.. Choices.Select(Choice)] };
        popup.SetupLanguageBtnName();
        var grid = Kit.Grid(2, 16, popup.languageButtons.Select(choice => choice.buttonUI.Rect));
        // The dialog grows with the grid: two columns of 292 and a gap of 16 make 600, so it is
        // 660 wide.
        MenuPopupFrame.Dialog(popup, Theme.CreamPanel, grid.Width + 60, grid.Height + 116, grid.At(0, -22));
        return popup;
    }

    static MenuLanguagePopup.LanguageButton Choice((LocalizeLanguage, string, string, string) entry)
    {
        // Unpacked by position, so the order must match the table's: name goes on the button,
        // title into language_localize.
        var (language, flag, name, title) = entry;
        var choice = new MenuLanguagePopup.LanguageButton
        {
            language = language,
            language_localize = title,
            chosenMark = Kit.Icon("menu/claimed", 56).Pinned(Anchor.TopRight, -16, -16),
        };
        // The returned node is dropped because Build reaches it through buttonUI.Rect.
        Kit.Button(
            Theme.Navigate,
            292,
            112,
            out choice.buttonUI,
            Kit.Icon($"menu/flag_{flag}", 84).Pinned(Anchor.Left, 60),
            Kit.Label(Theme.Label.Sized(30), 170, 46, name).At(46, 0),
            choice.chosenMark);
        return choice;
    }
}
