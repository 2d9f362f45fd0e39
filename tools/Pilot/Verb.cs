using System.CommandLine;

namespace Tornelo.Pilot;

/// <summary>What the verbs share: their common options, and how a run ends.</summary>
static class Verb
{
    public static readonly Option<int> Seed = new("--seed")
    {
        Description = "Fixes all chance, the pilot's own included",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>
    /// Gives a command its work. The report is printed even when the work breaks off with an exception.
    /// </summary>
    public static Command Does(this Command command, Action<ParseResult, Report> work)
    {
        command.SetAction(given =>
        {
            var report = new Report();
            try
            {
                work(given, report);
            }
            catch (Exception exception)
            {
                report.Error(exception);
            }

            return report.Print();
        });
        return command;
    }
}
