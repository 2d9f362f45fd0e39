using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tornelo.Desktop;

sealed record Options(string DataFolder, int Seed)
{
    const string DataFolderName = "--data-dir";
    const string SeedName = "--seed";

    /// <summary>Plays as the command line asks, or answers it with the help, the version or an error.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<Options, int> play) =>
        Plain(arguments) is { } options ? play(options) : Parsed(arguments, play);

    /// <summary>
    /// The command lines that a player and the tools give, read without the parser: loading and setting it up takes
    /// about 30 ms of every start. Anything else, or anything that it might read otherwise, is left to the parser.
    /// </summary>
    /// <returns>Null where the parser must read the line.</returns>
    internal static Options? Plain(string[] arguments)
    {
        string? dataFolder = null;
        int? seed = null;
        for (var i = 0; i < arguments.Length; i += 2)
        {
            if (i + 1 == arguments.Length || !IsPlainValue(arguments[i + 1]))
                return null;

            var (name, value) = (arguments[i], arguments[i + 1]);
            if (name == DataFolderName && dataFolder == null)
                dataFolder = value;
            else if (name == SeedName && seed == null && WholeNumber(value) is { } number)
                seed = number;
            else
                return null;
        }

        return new Options(dataFolder ?? DefaultDataFolder(), seed ?? Random.Shared.Next());
    }

    /// <summary>What the parser too would take for an option's value: neither an option nor a response file.</summary>
    static bool IsPlainValue(string value) => value.Length > 0 && value[0] is not ('-' or '@');

    internal static int Parsed(string[] arguments, Func<Options, int> play)
    {
        var dataFolder = new Option<string>(DataFolderName)
        {
            Description = "Where the saved game, settings and logs are kept",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var seed = new Option<int?>(SeedName)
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
        if (WholeNumber(text) is { } number)
            return number;

        var option = given.Parent is OptionResult { IdentifierToken: { } name } ? name.Value : SeedName;
        given.AddError($"{option} takes a whole number from {int.MinValue} to {int.MaxValue}, not \"{text}\".");
        return null;
    }

    static int? WholeNumber(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tornelo");
}
