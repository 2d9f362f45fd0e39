/*
 * Turns the command line into a style and its reflexes, lets a Campaign play the story with them
 * on a seeded GameDriver, and reports the outcome. Run first writes down what was reached, then
 * judges it by style: skilled, casual and slow players must finish within their limits of battles
 * and attempts, while the still and the frugal must be stopped by a given chapter. The bounds on
 * pace and on the fewest battles hold only for a finished run of all chapters.
 */
using System.CommandLine;
using System.Diagnostics;
using Tornelo.GameData;

namespace Tornelo.Pilot;

/// <summary>Plays the story from a new save, and holds the outcome against the game's balance targets.</summary>
static class CampaignVerb
{
    /// <summary>
    /// With MostBattles this frames a skilled run: 65 to 130 battles pass, counting each attempt at
    /// a level as one. The lower bound is checked only over the whole story, as a shorter run
    /// naturally has fewer.
    /// </summary>
    const int FewestBattles = 65;
    const int MostBattles = 130;
    const int MostAttempts = 8;
    const int MostCasualBattles = 160;
    const int MostCasualAttempts = 10;
    const int MostSlowBattles = 220;
    const int MostSlowAttempts = 12;
    const int MostBattlesOfFirstChapter = 6;
    const int ChapterThatStopsTheStill = 2;
    /// <summary>
    /// The chapter that the style must leave uncompleted, not the last one that it may complete.
    /// </summary>
    const int ChapterThatStopsTheFrugal = 5;
    const int LeastTimesRealTime = 50;

    /// <summary>
    /// Has no default of its own, so left out it reads as the enum's zero value.
    /// </summary>
    static readonly Option<CampaignStyle> Style = new("--style")
    {
        Description = "skilled is a quick person, casual an average one who plans nothing, slow an unhurried one; "
            + "still fires without moving; "
            + "frugal buys no upgrades",
        HelpName = "skilled|casual|slow|still|frugal",
    };

    /// <summary>
    /// This and the other limits are nullable, so that an option left out reads as null and can be
    /// told from a given 0.
    /// </summary>
    static readonly Option<float?> Reaction =
        Limit<float>("--reaction", "Seconds by which the eyes are late, the style's own by default", "S");

    static readonly Option<float?> HandSpeed =
        Limit<float>("--hand", "The hand's top speed, in world units a second", "U");

    static readonly Option<float?> Aim = Limit<float>("--aim", "How far a quick reach strays, in world units", "U");

    static readonly Option<float?> Misjudge =
        Limit<float>("--misjudge", "The largest share by which the speed of a thing is misjudged", "SHARE");

    static readonly Option<int?> Attention = Limit<int>("--attention", "How many things are followed at once", "N");

    static readonly Option<float?> Bits =
        Limit<float>("--bits", "How fast the hand points, in bits a second", "B");

    static readonly Option<float?> Decide =
        Limit<float>("--decide", "Seconds before the player can decide again where to go", "S");

    /// <summary>One of the limits of a person that the options move the style's player along.</summary>
    static Option<T?> Limit<T>(string name, string description, string helpName)
        where T : struct => new(name) { Description = description, HelpName = helpName };

    /// <summary>
    /// Accepts only whole numbers from 1 to Campaign.AllChapters; left out, it means the whole
    /// story, which also turns on the last checks in Run.
    /// </summary>
    static readonly Option<int> Chapters = new Option<int>("--chapters")
    {
        Description = "Stops after this many chapters",
        HelpName = "K",
        DefaultValueFactory = _ => Campaign.AllChapters,
    }.AcceptOnlyFromAmong([.. Enumerable.Range(1, Campaign.AllChapters).Select(count => $"{count}")]);

    public static Command Command() =>
        new Command("campaign", "Plays the story from a new save")
        {
            Verb.Seed, Style, Chapters, Reaction, HandSpeed, Aim, Misjudge, Attention, Decide, Bits,
        }.Does((given, report) => Run(
            given.GetValue(Verb.Seed), given.GetValue(Style), ReflexesOf(given), given.GetValue(Chapters), report));

    /// <summary>The style's point in the space of players, moved along whichever axes the options name.</summary>
    static Reflexes ReflexesOf(ParseResult given)
    {
        // The style's own reflexes fill in whatever was not given. Only null falls back, so
        // "--reaction 0" really sets a reaction of 0 seconds while the other limits stay the
        // style's.
        var style = Reflexes.Of(Campaign.PlayStyleOf(given.GetValue(Style)));
        return style with
        {
            ReactionSeconds = given.GetValue(Reaction) ?? style.ReactionSeconds,
            HandSpeed = given.GetValue(HandSpeed) ?? style.HandSpeed,
            AimError = given.GetValue(Aim) ?? style.AimError,
            Misjudgement = given.GetValue(Misjudge) ?? style.Misjudgement,
            Attention = given.GetValue(Attention) ?? style.Attention,
            DecideSeconds = given.GetValue(Decide) ?? style.DecideSeconds,
            BitsPerSecond = given.GetValue(Bits) ?? style.BitsPerSecond,
        };
    }

    static void Run(int seed, CampaignStyle style, Reflexes reflexes, int chapters, Report report)
    {
        var watch = Stopwatch.StartNew();
        using var game = new GameDriver { Seed = seed };
        var campaign = new Campaign(game, style, reflexes) { LevelPlayed = Print };
        var finished = false;
        // The figures are set in the finally block, so a run that throws still reports how far it
        // came, with finished left false. No level may have been played by then, hence
        // DefaultIfEmpty, which makes max_attempts 0.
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

        // Game seconds per second on the wall: an hour of play in 60 seconds gives 60, above the
        // 50 asked for. The watch also covers the driver's creation and start.
        var pace = game.SecondsPlayed / watch.Elapsed.TotalSeconds;
        report.Set("times_real_time", pace);
        // Each style gets one judgement; the last branch takes both styles that are meant to fail,
        // and picks the chapter for each.
        if (style == CampaignStyle.Skilled)
            JudgeSkilled(campaign.Levels, finished, report);
        else if (style == CampaignStyle.Casual)
            JudgeCasual(campaign.Levels, finished, MostCasualBattles, MostCasualAttempts, report);
        else if (style == CampaignStyle.Slow)
            JudgeCasual(campaign.Levels, finished, MostSlowBattles, MostSlowAttempts, report);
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

    /// <summary>
    /// Shared by the casual and the slow style, which differ only in the limits passed in.
    /// </summary>
    static void JudgeCasual(
        IReadOnlyList<LevelRecord> levels, bool finished, int mostBattles, int mostAttempts, Report report)
    {
        report.Require(finished, "the pilot gave up");
        report.AtMost("battles", Battles(levels), mostBattles);
        report.AtMost("max_attempts", levels.Max(level => level.Attempts), mostAttempts);
    }

    static void JudgeSkilled(IReadOnlyList<LevelRecord> levels, bool finished, Report report)
    {
        report.Require(finished, "the pilot gave up");
        report.AtMost("battles", Battles(levels), MostBattles);
        report.AtMost("max_attempts", levels.Max(level => level.Attempts), MostAttempts);
        // The opening chapter has its own, tighter limit: at most 6 attempts over all its levels
        // together.
        var firstChapter = levels.Where(level => level.Chapter == 1);
        report.AtMost("first_chapter_battles", Battles(firstChapter), MostBattlesOfFirstChapter);
    }

    /// <summary>
    /// Looks at the game's own progress rather than at finished, since giving up is the expected
    /// end here. Areas count from 0, so chapter 2 is area 1.
    /// </summary>
    static void JudgeStop(int chapter, Report report) =>
        report.Require(!DataManager.IsAreaCompleted(chapter - 1), $"this style finished chapter {chapter}");

    /// <summary>
    /// Lost attempts count as well: levels won at the first, second and fourth attempt make 7
    /// battles.
    /// </summary>
    static int Battles(IEnumerable<LevelRecord> levels) => levels.Sum(level => level.Attempts);

    /// <summary>
    /// Fixed widths, and the blank after "won", keep the columns aligned from level to level.
    /// </summary>
    static void Print(LevelRecord level) => Console.WriteLine(
        $"{level.Chapter,2}-{level.Level} {(level.IsWon ? "won " : "lost")} attempts {level.Attempts,2}  "
        + $"seconds {level.Seconds,3:F0}  {level.Cannon,-6} speed {level.SpeedLevel,2} power {level.PowerLevel,2}");
}
