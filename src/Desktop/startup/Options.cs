using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tornelo.Desktop;

sealed record Options(string DataFolder, int Seed)
{
    /// <summary>Plays as the command line asks, or answers it with the help, the version or an error.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<Options, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where the saved game, settings and logs are kept",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Fixes all chance: the same seed and input give the same game",
            HelpName = "N",
            CustomParser = WholeNumber,
        };
        var command = new RootCommand("Tornelo: drag the cannon and shoot the bouncing balls.") { dataFolder, seed };
        command.SetAction(given => play(
            new Options(given.GetRequiredValue(dataFolder), given.GetValue(seed) ?? Random.Shared.Next())));

        var parsed = command.Parse(arguments);
        return parsed.Errors is [var error, ..]
            ? Failure.Report($"{error.Message} Try --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    static int? WholeNumber(ArgumentResult given)
    {
        var text = given.Tokens is [var token] ? token.Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return number;

        var option = given.Parent is OptionResult { IdentifierToken: { } name } ? name.Value : "--seed";
        given.AddError($"{option} takes a whole number from {int.MinValue} to {int.MaxValue}, not \"{text}\".");
        return null;
    }

    static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tornelo");
}
