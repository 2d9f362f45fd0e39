/*
 * Splits the asked game minutes into numbered lives, has one Monkey live them in turn, and reports
 * the mishaps that it gathers. Given a single life, it runs only that one and traces it to the
 * console. Totals are set after the last life, from what the monkey has kept over all of them.
 */
using System.CommandLine;

namespace Tornelo.Pilot;

static class MonkeyVerb
{
    static readonly Option<uint> Minutes = new("--minutes")
    {
        Description = $"Game minutes, spent in lives of {Monkey.MinutesPerLife}",
        HelpName = "M",
        DefaultValueFactory = _ => 30,
    };

    static readonly Option<int?> Life = new("--life")
    {
        Description = "Lives only this life of the run again, and prints all that happens in it",
        HelpName = "K",
    };

    public static Command Command() =>
        new Command("monkey", "Clicks, types, pauses and restarts at random") { Verb.Seed, Minutes, Life }
            .Does((given, report) =>
                Run(given.GetValue(Verb.Seed), given.GetValue(Minutes), given.GetValue(Life), report));

    static void Run(int seed, uint minutes, int? onlyLife, Report report)
    {
        var monkey = new Monkey(seed) { Trace = onlyLife is null ? null : Console.WriteLine };
        // The last life gets the remainder: were a life 20 minutes, 50 would make lives of 20, 20
        // and 10.
        for (var (life, left) = (1, (long)minutes); left > 0; life++, left -= Monkey.MinutesPerLife)
        {
            // A skipped life still uses up its minutes, so the chosen one keeps the number and
            // length it has in the full run.
            if ((onlyLife ?? life) != life)
                continue;
            var save = monkey.Live(life, Math.Min(left, Monkey.MinutesPerLife));
            var mishaps = monkey.Mishaps.Where(mishap => mishap.Life == life).ToList();
            Console.WriteLine($"life {life,2}  {(mishaps.Count > 0 ? "FAILED" : "fine")}  {save}");
            foreach (var mishap in mishaps)
            {
                // These two kinds are only printed here, as the limits of 0 below judge their
                // counts.
                if (mishap.IsStuck || mishap.IsNegativeBalance)
                    Console.Error.WriteLine(mishap.Cause);
                else
                    report.Error(mishap.Cause);
            }
        }

        report.Set("minutes", monkey.SecondsPlayed / 60);
        report.Set("unseen_screens", monkey.UnseenScreens.ToList());
        report.AtMost("stuck", monkey.Mishaps.Count(mishap => mishap.IsStuck), 0);
        report.AtMost("negative_balances", monkey.Mishaps.Count(mishap => mishap.IsNegativeBalance), 0);
    }
}
