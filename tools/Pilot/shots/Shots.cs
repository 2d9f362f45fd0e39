/*
 * Runs the chosen tours one after another, each in a fresh game, while a single album gathers
 * their pictures and the faults found in them. After the last tour the album's contact sheet is
 * saved and the faults are tallied into the report. The tallies therefore cover all the tours
 * taken and not one alone.
 */
using System.CommandLine;
using Quendra.Localize;
using Tornelo.Desktop;

namespace Tornelo.Pilot;

/// <summary>Takes a picture of every screen, pop-up, chapter and boss, and checks what each one shows.</summary>
static class Shots
{
    static readonly Argument<string> Folder = new("DIR") { Description = "Where the pictures go" };

    static readonly Option<string> Language = new Option<string>("--language")
    {
        Description = "The language of the game's texts",
        DefaultValueFactory = _ => "en",
    }.AcceptOnlyFromAmong([.. LanguageFiles.Codes.Values]);

    static readonly Option<string> Only = new("--only")
    {
        Description = "Takes only the tours whose name begins so, such as menu, battle, story, chapter04 or level04",
        HelpName = "NAME",
        DefaultValueFactory = _ => "",
    };

    public static Command Command() =>
        new Command("shots", "Takes a picture of every screen") { Folder, Language, Only, Verb.Seed }.Does(Run);

    static void Run(ParseResult given, Report report)
    {
        // Looks the language up backwards, from code to key. First finds a match because the
        // option accepts only codes from this same table.
        var language = LanguageFiles.Codes.First(pair => pair.Value == given.GetValue(Language)).Key;
        using var album = new Album(given.GetRequiredValue(Folder));
        Tour[] tours =
            [.. StoryTours.All, .. MenuTours.All, .. BattleTours.All, .. ChapterTours.All, .. LevelTours.All];
        // An ordinal prefix match: level04 takes level04_1 and every other level of that chapter.
        foreach (var tour in tours.Where(tour => tour.Name.StartsWith(given.GetValue(Only)!, StringComparison.Ordinal)))
        {
            // A tour that throws is reported under its name and its game is disposed of; the loop
            // then goes on, so one broken tour does not cost the pictures of the rest.
            try
            {
                using var game = new Sitting(album, language) { Seed = given.GetValue(Verb.Seed) };
                tour.Take(game);
            }
            catch (Exception exception)
            {
                report.Error(new InvalidOperationException($"The tour {tour.Name} broke off", exception));
            }
        }

        report.Require(album.Count > 0, "no picture was taken");
        album.SaveContactSheet();
        report.Set("shots", album.Count);
        Tally("overflowing_texts", album.OverflowingTexts);
        Tally("missing_glyphs", [.. SystemTypeface.Missing.Select(codePoint => $"U+{codePoint:X4}")]);
        Tally("covered_buttons", album.CoveredButtons);
        Tally("enemies_off_screen", album.EnemiesOffScreen);

        Tally("numbers_covered", album.NumbersCovered);
        Tally("numbers_merged", album.NumbersMerged);
        Tally("numbers_on_announcements", album.NumbersOnAnnouncements);

        // Some are meant to shrink; what counts is a text smaller than the same text in English.
        Tally("shrunk_texts", album.ShrunkTexts, binds: false);

        // Prints each fault, then reports their number. A binding tally allows none, so a single
        // fault exceeds its limit; the other kind only records the count.
        void Tally(string key, List<string> faults, bool binds = true)
        {
            faults.ForEach(fault => Console.WriteLine($"{key}: {fault}"));
            if (binds)
                report.AtMost(key, faults.Count, 0);
            else
                report.Set(key, faults.Count);
        }
    }
}
