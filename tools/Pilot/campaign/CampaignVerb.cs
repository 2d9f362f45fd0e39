using System.CommandLine;
using System.Diagnostics;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>Plays the story from a new save, and holds the outcome against the game's balance targets.</summary>
static class CampaignVerb
{
    const int FewestBattles = 65;
    const int MostBattles = 130;
    const int MostAttempts = 8;
    const int MostCasualBattles = 200;
    const int MostCasualAttempts = 12;
    const int MostBattlesOfFirstChapter = 6;
    const int ChapterThatStopsTheStill = 2;
    const int ChapterThatStopsTheFrugal = 5;
    const int LeastTimesRealTime = 50;

    static readonly Option<CampaignStyle> Style = new("--style")
    {
        Description = "casual sees and moves slower and plans nothing; still fires without moving; frugal buys no upgrades",
        HelpName = "skilled|casual|still|frugal",
    };

    static readonly Option<int> Chapters = new Option<int>("--chapters")
    {
        Description = "Stops after this many chapters",
        HelpName = "K",
        DefaultValueFactory = _ => Campaign.AllChapters,
    }.AcceptOnlyFromAmong([.. Enumerable.Range(1, Campaign.AllChapters).Select(count => $"{count}")]);

    public static Command Command() =>
        new Command("campaign", "Plays the story from a new save") { Verb.Seed, Style, Chapters }
            .Does((given, report) =>
                Run(given.GetValue(Verb.Seed), given.GetValue(Style), given.GetValue(Chapters), report));

    static void Run(int seed, CampaignStyle style, int chapters, Report report)
    {
        var watch = Stopwatch.StartNew();
        using var game = new GameDriver { Seed = seed };
        var campaign = new Campaign(game, style) { LevelPlayed = Print };
        var finished = false;
        try
        {
            game.Start();
            finished = campaign.Play(chapters);
        }
        finally
        {
            report.Set("finished", finished);
            report.Set("levels_won", campaign.Levels.Count(level => level.IsWon));
            report.Set("battles", Battles(campaign.Levels));
            report.Set("max_attempts", campaign.Levels.Select(level => level.Attempts).DefaultIfEmpty().Max());
            report.Set("days_away", campaign.Navigator.TimeAway.TotalDays);
        }

        var pace = game.SecondsPlayed / watch.Elapsed.TotalSeconds;
        report.Set("times_real_time", pace);
        if (style == CampaignStyle.Skilled)
            JudgeSkilled(campaign.Levels, finished, report);
        else if (style == CampaignStyle.Casual)
            JudgeCasual(campaign.Levels, finished, report);
        else
            JudgeStop(style == CampaignStyle.Still ? ChapterThatStopsTheStill : ChapterThatStopsTheFrugal, report);

        // In a short run the start of the process weighs too much.
        if (finished && chapters == Campaign.AllChapters)
        {
            if (style == CampaignStyle.Skilled)
                report.Require(Battles(campaign.Levels) >= FewestBattles, $"fewer than {FewestBattles} battles");
            report.Require(pace >= LeastTimesRealTime, $"slower than {LeastTimesRealTime} times real time");
        }
    }

    static void JudgeCasual(IReadOnlyList<LevelRecord> levels, bool finished, Report report)
    {
        report.Require(finished, "the pilot gave up");
        report.AtMost("battles", Battles(levels), MostCasualBattles);
        report.AtMost("max_attempts", levels.Max(level => level.Attempts), MostCasualAttempts);
    }

    static void JudgeSkilled(IReadOnlyList<LevelRecord> levels, bool finished, Report report)
    {
        report.Require(finished, "the pilot gave up");
        report.AtMost("battles", Battles(levels), MostBattles);
        report.AtMost("max_attempts", levels.Max(level => level.Attempts), MostAttempts);
        var firstChapter = levels.Where(level => level.Chapter == 1);
        report.AtMost("first_chapter_battles", Battles(firstChapter), MostBattlesOfFirstChapter);
    }

    static void JudgeStop(int chapter, Report report) =>
        report.Require(!DataManager.IsAreaCompleted(chapter - 1), $"this style finished chapter {chapter}");

    static int Battles(IEnumerable<LevelRecord> levels) => levels.Sum(level => level.Attempts);

    static void Print(LevelRecord level) => Console.WriteLine(
        $"{level.Chapter,2}-{level.Level} {(level.IsWon ? "won " : "lost")} attempts {level.Attempts,2}  "
        + $"seconds {level.Seconds,3:F0}  {level.Cannon,-6} speed {level.SpeedLevel,2} power {level.PowerLevel,2}");
}
