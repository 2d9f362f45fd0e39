namespace Tornelo.Desktop;

static class Failure
{
    const int ExitCode = 1;

    /// <summary>Tells the player in one line on the terminal what they should know. Any thread may say it.</summary>
    public static void Say(string what) => Console.Error.WriteLine($"Tornelo: {what.ReplaceLineEndings(" ")}");

    /// <summary>Tells the player in one line why the game cannot go on, and returns the code to exit with.</summary>
    public static int Report(string reason)
    {
        Say(reason);
        return ExitCode;
    }
}
