/*
 * Checks that the translations are complete, agree with the balance tables and are chosen and
 * reloaded correctly. Two theories run over each language in LanguageFiles.Codes: one compares the
 * JSON files leaf by leaf through Leaves and Shape, the other looks for table figures in the
 * loaded texts. The rest covers decimal marks, the device's language and the fallback to English.
 * LocalizeManager is static, and SetLanguage only takes effect on the texts at the next load, so
 * the order of SetLanguage, rig.Start and ReLoadData matters.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quendra.Localize;
using Tornelo.BattleModes;
using Tornelo.GameData;
using Tornelo.Platforms;

namespace Tornelo.Tests;

public sealed class LanguageTests : IDisposable
{
    readonly DataRig rig = new();

    /// <summary>
    /// Taken from the table of codes, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<LocalizeLanguage> Languages => [.. LanguageFiles.Codes.Keys];

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_every_text_with_the_same_placeholders(LocalizeLanguage language)
    {
        // Written back from its record, the English file also shows the keys that it lacks itself.
        var english = DataFile.Load<LocalizeData>(LanguageFiles.FileOf(LocalizeLanguage.L_01_English));
        var expected = Leaves(JsonNode.Parse(Json.Write(english))!).ToList();

        var file = Leaves(JsonNode.Parse(File.ReadAllText(Assets.PathOf(LanguageFiles.FileOf(language))))!).ToList();

        // Both sides are sorted, so the order of keys in a file is free. A missing or extra key, a
        // list of another length or a changed placeholder makes the two sequences differ.
        Assert.Equal(expected.Select(Shape).Order(), file.Select(Shape).Order());
        Assert.All(file, leaf => Assert.False(string.IsNullOrWhiteSpace(leaf.ToString()), leaf.GetPath()));

        // As the upgrade cards write the figures that they fill in.
        Assert.All(file, leaf => Assert.DoesNotMatch(@"\s%", leaf.ToString()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_texts_cover_the_balance_tables_and_quote_their_numbers(LocalizeLanguage language)
    {
        // Set before the start, which loads the texts. Set afterwards, it would need a ReLoadData.
        LocalizeManager.SetLanguage((int)language);
        rig.Start();
        var tables = DataManager.masterData;

        Assert.Equal(LanguageFiles.Codes[language], Stage.Current.Options.Typeface.Language);
        // Chapter ids count from 0 and the names shown count from 1, so the chapter with id 0 has
        // to mention 1.
        Assert.All(tables.arena_master_datas.arena_datas, chapter =>
            Assert.Contains($"{chapter.m_id + 1}", LocalizeManager.GetArenaLocalize(chapter.m_id).area_id_name));

        // A power_extra of 0.25 must be quoted as "+25%" in both texts. Cannons without a bonus
        // are left out, as they have no figure to quote.
        Assert.All(tables.cannon_table_datas.cannon_datas.Where(cannon => cannon.power_extra > 0), cannon =>
        {
            var bonus = $"+{cannon.power_extra * 100}%";
            Assert.Contains(bonus, LocalizeManager.GetCannonLocalize(cannon.m_id).combat_power_info);
            Assert.StartsWith(bonus, LocalizeManager.upgradeLocalize.FireIncreaseByCannonLevel(cannon.m_id));
        });
        Assert.All(tables.item_master_datas.item_datas.Where(item => item.max_value > 1), item =>
            Assert.Contains($"{item.max_value}", LocalizeManager.GetItemLocalize(item.type)!.duration));
    }

    /// <summary>The one figure with a decimal that a text holds: the share of players a result beats.</summary>
    [Theory]
    [InlineData(LocalizeLanguage.L_01_English, "57.7%")]
    [InlineData(LocalizeLanguage.L_03_Ja, "57.7%")]
    [InlineData(LocalizeLanguage.L_02_Vi, "57,7%")]
    [InlineData(LocalizeLanguage.L_04_Fr, "57,7%")]
    [InlineData(LocalizeLanguage.L_05_De, "57,7%")]
    [InlineData(LocalizeLanguage.L_06_Ru, "57,7%")]
    [InlineData(LocalizeLanguage.L_07_Cz, "57,7%")]
    [InlineData(LocalizeLanguage.L_08_Pt, "57,7%")]
    public void A_share_in_a_text_takes_the_language_s_decimal_mark(LocalizeLanguage language, string share)
    {
        LocalizeManager.SetLanguage((int)language);
        rig.Start();

        // The share is cut, not rounded: 57.79 percent reads 57.7, where rounding would give 57.8.
        var line = RankLine.Of(0.5779f);

        // The angle brackets belong to the markup around the figure, so the match also proves that
        // nothing else stands inside the tags.
        Assert.Contains($">{share}<", line);
        Assert.StartsWith(LocalizeManager.inGameUILocalize.beatPercent, line);
    }

    [Theory]
    [InlineData(SystemLanguage.Czech, 7, "Pokračovat")]
    [InlineData(SystemLanguage.Japanese, 1, "Continue")]
    [InlineData(SystemLanguage.Unknown, 1, "Continue")]
    public void The_first_open_picks_the_language_of_the_device(SystemLanguage device, int stored, string text)
    {
        // The device's language has to be in place before the first open asks for it. A Japanese
        // device gets 1, the same as an unknown one, although LocalizeLanguage has an entry for
        // Ja.
        rig.Board.Language = device;
        rig.Start();

        LocalizeManager.CheckLanguageDataAtFirstTimeLogin();

        Assert.Equal((stored, text), (Platform.Settings.GetInt("LANGUAGE_KEY"), LocalizeManager.commonLocalize.cont));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    [InlineData((int)LocalizeLanguage.L_04_Fr)]
    public void A_language_that_is_unknown_or_has_no_file_reads_as_English_after_the_reload(int language)
    {
        // Starting from German makes the fallback visible: a reload that merely kept the old texts
        // would not read as English.
        LocalizeManager.SetLanguage((int)LocalizeLanguage.L_05_De);
        rig.Start();
        // Without its entry French is a known language that has no file, while 0 and 99 are no
        // languages at all.
        LocalizeManager.Required.localizeRes.RemoveAll(file => file.language == LocalizeLanguage.L_04_Fr);

        LocalizeManager.SetLanguage(language);
        // The German text is still there because SetLanguage alone leaves the loaded texts as they
        // are.
        Assert.Equal("Offline-Einnahmen", LocalizeManager.menuUILocalize.offlineProfit.offline_profit);
        LocalizeManager.ReLoadData();
        Assert.Equal("Offline Profit", LocalizeManager.menuUILocalize.offlineProfit.offline_profit);
    }

    /// <summary>
    /// Descends through objects and lists to the single values. A leaf stays attached to its
    /// parents, so GetPath still gives its full key. An empty object or list yields no leaf.
    /// </summary>
    static IEnumerable<JsonNode> Leaves(JsonNode node) => node switch
    {
        JsonObject record => record.SelectMany(field => Leaves(field.Value!)),
        JsonArray list => list.SelectMany(entry => Leaves(entry!)),
        _ => [node],
    };

    /// <summary>What a translation must not change: the key, an id, the format placeholders.</summary>
    static string Shape(JsonNode leaf) =>
        leaf.GetPath() + "=" + string.Concat(Regex.Matches(leaf.ToJsonString(), @"^\d+$|\{[^}]*\}|[{}]"));
}
