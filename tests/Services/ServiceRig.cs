/*
 * Opens the local platform on a temporary folder and lets a test call its callback requests as if
 * they returned values. Await starts a request and empties the mailbox until the answer arrives;
 * Result and Error build on it, and the helpers for logins, posts and pages build on Result. The
 * mailbox is shared with the platform, so nothing is answered unless a test is waiting or
 * delivers. Dispose the rig at the end, as it owns both the platform and the folder.
 */
using System.Text.Json;
using Tornelo.Platforms;
using Tornelo.Services;

namespace Tornelo.Tests;

/// <summary>The local services on a data folder of their own, with no game around them.</summary>
public sealed class ServiceRig : IDisposable
{
    public const string Title = "tornelo";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Mailbox mailbox = new();

    public ServiceRig(TimeProvider time, string backendPath = "backend.db", bool background = false)
    {
        // Folder is set by its initializer, before this body runs. The settings have to be written
        // before Open reads them.
        File.WriteAllText(Folder.File("platform.json"), JsonSerializer.Serialize(new { backend_path = backendPath }));
        Local = LocalPlatform.Open(new(Folder.Path, Assets.Shipped, time, mailbox) { Background = background });
        Backend.TitleId = Title;
    }

    public TempFolder Folder { get; } = new();

    public LocalPlatform Local { get; }

    public PlatformServices Services => Local.Services;

    public IBackend Backend => Services.Backend;

    public T Await<T>(Action<Action<T>> request)
        where T : class
    {
        T? answer = null;
        request(value => answer = value);
        // An answer given inside the call itself fails the test: callers may rely on it coming
        // later, through the mailbox.
        Assert.True(answer == null, "The answer has to come on a later step.");
        Assert.True(SpinWait.SpinUntil(Answered, Patience), "No answer came.");
        return answer!;

        bool Answered()
        {
            // Delivers on the waiting thread, so the callback that sets answer runs there too.
            mailbox.Deliver();
            return answer != null;
        }
    }

    public T Result<T>(Action<Action<T>, Action<BackendError>> request)
        where T : class
    {
        // Both outcomes end the wait, so an error fails at once at the check below and does not
        // use up the 30 seconds.
        var answer = Await<object>(done => request(done, done));
        Assert.Null(answer as BackendError);
        return (T)answer;
    }

    public BackendError Error(Action<Action<BackendError>> request) => Await(request);

    public string Login() =>
        Result<LoginResult>((done, failed) => Backend.LoginWithDevice(Services.Device.UniqueId, done, failed)).PlayerId;

    public void Post(string statistic, int value) =>
        Result<Acknowledgement>((done, failed) => Backend.UpdateStatistics([new(statistic, value)], done, failed));

    public BoardPage Page(string statistic, int start = 0, int count = 10) =>
        Result<BoardPage>((done, failed) => Backend.GetBoardPage(statistic, start, count, done, failed));

    /// <summary>
    /// Gives null when the player has no entry, and throws if there is more than one.
    /// </summary>
    public BoardEntry? OwnEntry(string statistic, int version) =>
        Result<BoardPage>((done, failed) => Backend.GetOwnEntry(statistic, version, done, failed))
            .Entries.SingleOrDefault();

    /// <summary>
    /// Puts players "Rival 1" to "Rival count" on a board, each with ten times their number as the score.
    /// </summary>
    public static void AddRivals(string backendPath, string statistic, int version, int count)
    {
        // Counts from 1 to ?1 within SQL, so that 100,000 rows need only one statement per table.
        const string Numbers = "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < ?1)";
        using var database = new Database(backendPath, durable: false);
        // Accounts that exist already are kept, so the same rivals can be put on a second board.
        database.Execute($"{Numbers} INSERT OR IGNORE INTO accounts SELECT 'R' || i, 'Rival ' || i FROM n", count);
        database.Execute(
            $"{Numbers} INSERT INTO statistics SELECT 'R' || i, ?2, ?3, ?4, 10 * i, 0 FROM n",
            [count, statistic, Title, version]);
    }

    public void Dispose()
    {
        // The platform goes first, since it holds files open in the folder that is removed next.
        Local.Dispose();
        Folder.Dispose();
    }
}
