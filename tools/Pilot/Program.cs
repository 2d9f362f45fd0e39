/*
 * Hands the arguments to one of six verbs and returns its exit code: 0 only without errors or
 * missed targets, else 1.
 */
using System.CommandLine;

namespace Tornelo.Pilot;

static class Program
{
    static int Main(string[] arguments)
    {
        var pilot = new RootCommand("Plays Tornelo through the pointer. The last line of output is one JSON object.")
        {
            CampaignVerb.Command(),
            SurvivalVerb.Command(),
            Shots.Command(),
            MonkeyVerb.Command(),
            Bench.Command(),
            RecordVerb.Command(),
        };
        return pilot.Parse(arguments).Invoke();
    }
}
