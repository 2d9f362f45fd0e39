using Tornelo.Foundation;
using Tornelo.Platforms;

namespace Quendra.Localize;

/// <summary>Holds the texts of the chosen language. A record fetched before a reload keeps its old texts.</summary>
public sealed class LocalizeManager : Service<LocalizeManager>
{
    public const string LANGUAGE_KEY = GameSetting.LANGUAGE_KEY;

    /// <summary>Must hold English, which stands in for a language that has no file.</summary>
    public List<LocalizeRes> localizeRes = [];

    LocalizeData localizeData = new();
    LocalizeLanguage loaded = LocalizeLanguage.L_01_English;

    public static IntroLocalize introLocalize => Texts.introLocalize;
    public static UpgradeLocalize upgradeLocalize => Texts.upgradeLocalize;
    public static InGameUILocalize inGameUILocalize => Texts.inGameUILocalize;
    public static MenuUILocalize menuUILocalize => Texts.menuUILocalize;
    public static LabelLocalize labels => Texts.labels;
    public static SaveNoticeLocalize saveNotice => Texts.saveNotice;
    public static LocalizeData.CommmonLocalize commonLocalize => Texts.commmonLocalize;

    /// <summary>How the loaded language writes a number inside a text, its decimal mark above all.</summary>
    public static System.Globalization.NumberFormatInfo numbers =>
        LanguageNumbers.Of(Instance?.loaded ?? LocalizeLanguage.L_01_English);

    static LocalizeData Texts => Instance?.localizeData ?? new LocalizeData();

    /// <summary>A stored number that is no language reads as English.</summary>
    public static int GetLanguage()
    {
        var stored = (LocalizeLanguage)Platform.Settings.GetInt(LANGUAGE_KEY);
        var known = Enum.IsDefined(stored) && stored != LocalizeLanguage.L_00_Unknow;
        return (int)(known ? stored : LocalizeLanguage.L_01_English);
    }

    /// <summary>The texts change with the next <see cref="ReLoadData"/>.</summary>
    public static void SetLanguage(int pLanguage)
    {
        Platform.Settings.SetInt(LANGUAGE_KEY, pLanguage);
        Platform.Settings.Flush();
    }

    public static void ReLoadData() => Instance?.Load((LocalizeLanguage)GetLanguage());

    public static void CheckLanguageDataAtFirstTimeLogin()
    {
        Log.Write("Tornelo: first time login. System Language = " + Platform.Device.Language);
        var language = Platform.Device.Language switch
        {
            SystemLanguage.Czech => LocalizeLanguage.L_07_Cz,
            SystemLanguage.French => LocalizeLanguage.L_04_Fr,
            SystemLanguage.German => LocalizeLanguage.L_05_De,
            SystemLanguage.Portuguese => LocalizeLanguage.L_08_Pt,
            SystemLanguage.Russian => LocalizeLanguage.L_06_Ru,
            SystemLanguage.Vietnamese => LocalizeLanguage.L_02_Vi,
            _ => LocalizeLanguage.L_01_English,
        };
        SetLanguage((int)language);
        ReLoadData();
    }

    public static ArenaLocalize GetArenaLocalize(int pType) =>
        Texts.arenaData.arenas.Find(arena => arena.arena_type == pType)
        ?? new ArenaLocalize { arena_name = "no name", description = "no description" };

    public static CannonLocalize GetCannonLocalize(int pType) =>
        Texts.cannonData.cannons.Find(cannon => cannon.cannon_type == pType)
        ?? new CannonLocalize { cannon_name = "unknow", cannon_type = pType, description = "no description" };

    /// <summary>An unknown item gives the first one's texts, or null when the language has none.</summary>
    public static ItemLocalize? GetItemLocalize(int pType)
    {
        var items = Texts.item_data.items;
        if (items.Find(item => item.type == pType) is { } found)
            return found;

        Log.Write("Item localize Not found");
        return items.FirstOrDefault();
    }

    protected override void OnRegistered()
    {
        Log.Write("Setup localize");
        ReLoadData();
    }

    protected override void OnStart() => Log.Write("Tornelo: System Language = " + Platform.Device.Language);

    void Load(LocalizeLanguage language)
    {
        if ((FileOf(language) ?? FileOf(LocalizeLanguage.L_01_English)) is { } file)
        {
            localizeData = file.textAsset;
            loaded = file.language;
            Stage.Current.Options.Typeface.Language = LanguageFiles.Codes[file.language];
        }
    }

    LocalizeRes? FileOf(LocalizeLanguage language) => localizeRes.Find(file => file.language == language);

    /// <summary>A language and its file. All files are read at the start, so that a broken one shows at once.</summary>
    public sealed record LocalizeRes(LocalizeLanguage language, LocalizeData textAsset);
}
