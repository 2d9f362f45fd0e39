using Tornelo.Services;

namespace Tornelo.Tests;

/// <summary>The test assembly run as a program: it saves without end, for a test to kill it.</summary>
static class SaveWriter
{
    public static string SaveOf(int number) => string.Concat(Enumerable.Repeat($"save {number};", 1000));

    static void Main(string[] args)
    {
        using var worker = new Worker("checkpoints", threaded: true, Console.Error.WriteLine);
        using var store = new SqliteSettingsStore(args[0], durable: true, worker, Console.Error.WriteLine);
        for (var number = store.GetInt("number") + 1; ; number++)
        {
            store.SetString("save", SaveOf(number));
            store.SetInt("number", number);
            store.Flush();
            Console.WriteLine(number);
        }
    }
}
