namespace Tornelo.Desktop;

static class Failure
{
    const int ExitCode = 1;

    /// <summary>Tells the player in one line why the game cannot go on, and returns the code to exit with.</summary>
    public static int Report(string reason)
    {
        Console.Error.WriteLine($"Tornelo: {reason.ReplaceLineEndings(" ")}");
        return ExitCode;
    }
}
