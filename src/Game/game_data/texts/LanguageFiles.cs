/*
 * Maps each language to its code and loads the language files into records for LocalizeManager.
 * Load skips a language without a file, except English, whose read is always tried so that its
 * absence is not passed over. Each file goes through Read, which also checks the rows of its three
 * lists.
 */
using Tornelo.GameData;

namespace Quendra.Localize;

/// <summary>Reads assets/text, where each language's file is named after its code.</summary>
public static class LanguageFiles
{
    /// <summary>
    /// A language has to be listed here to be loaded. LocalizeManager also hands the code to the
    /// typeface.
    /// </summary>
    public static IReadOnlyDictionary<LocalizeLanguage, string> Codes { get; } =
        new Dictionary<LocalizeLanguage, string>
        {
            [LocalizeLanguage.L_01_English] = "en",
            [LocalizeLanguage.L_02_Vi] = "vi",
            [LocalizeLanguage.L_03_Ja] = "ja",
            [LocalizeLanguage.L_04_Fr] = "fr",
            [LocalizeLanguage.L_05_De] = "de",
            [LocalizeLanguage.L_06_Ru] = "ru",
            [LocalizeLanguage.L_07_Cz] = "cs",
            [LocalizeLanguage.L_08_Pt] = "pt",
        };

    /// <summary>Only the English file has to exist.</summary>
    /// <exception cref="DataException">A file is broken.</exception>
    public static List<LocalizeManager.LocalizeRes> Load() =>
    [
        .. Codes.Keys
            .Where(language => language == LocalizeLanguage.L_01_English || Assets.Has(FileOf(language)))
            .Select(language => new LocalizeManager.LocalizeRes(language, Read(FileOf(language)))),
    ];

    /// <summary>
    /// English gives "text/en.json". A language that is not in Codes, such as L_00_Unknow, throws.
    /// </summary>
    public static string FileOf(LocalizeLanguage language) => $"text/{Codes[language]}.json";

    static LocalizeData Read(string file)
    {
        var texts = DataFile.Load<LocalizeData>(file);
        // The check is given the file name along with the rows of the chapter, cannon and item
        // lists.
        var check = new FieldCheck(file);
        check.Rows(texts.arenaData.arenas);
        check.Rows(texts.cannonData.cannons);
        check.Rows(texts.item_data.items);
        return texts;
    }
}
