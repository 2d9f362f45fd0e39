/*
 * Turns each request into a job for the worker and brings the outcome back through the mailbox.
 * The public methods pass through Login, or through Ask and Tell, which need a session, and end in
 * Send, which tells apart an answer, a refused request, a refused file and a fault. Jobs run in
 * the order of the calls, so a request made right after a login finds its session. The volatile
 * fields carry the backend's condition from the worker to readers on other threads.
 */
using LoginKind = Tornelo.Services.AccountTables.LoginKind;

namespace Tornelo.Services;

/// <summary>
/// The backend in a local file. The file and the session belong to the worker: no request touches them on the
/// caller's thread. The file is opened by the first request, and again after every fault.
/// </summary>
/// <param name="warn">Where the player hears, outside the window, that the boards are off.</param>
sealed class SqliteBackend(
    Func<BackendFile> open, TimeProvider time, Worker worker, Mailbox mailbox, Action<string> log, Action<string> warn)
    : IBackend, IDisposable
{
    /// <summary>
    /// Callers get this same text for a refused file and for a fault; the details go to the log.
    /// </summary>
    static readonly BackendError Unavailable = new("The service is not available. Try again later.");

    /// <summary>
    /// Null until a request first needs the file, and again after Close.
    /// </summary>
    BackendFile? file;
    /// <summary>
    /// Replaced by each login that succeeds. It outlives Close, so after a fault requests go on for
    /// the same player without a new login.
    /// </summary>
    Session? session;
    volatile bool answering = true;
    volatile string? renewedIn;
    /// <summary>
    /// Set once and never cleared, which is what keeps the File property from opening again.
    /// </summary>
    volatile BackendRefusal? refusal;

    public string TitleId { get; set; } = "";

    /// <summary>
    /// The folder that holds the damaged file after it was put aside, or null if that has not
    /// happened.
    /// </summary>
    public string? RenewedIn => renewedIn;

    public BackendRefusal? Refusal => refusal;

    /// <summary>False from a fault until the next request that goes through.</summary>
    public bool IsAnswering => answering;

    /// <summary>A file that was refused stays refused for the run, and is not opened again.</summary>
    BackendFile File => refusal is { } refused ? throw new BackendRefusedException(refused) : file ??= open();

    public void LoginWithDevice(string deviceId, Action<LoginResult>? done, Action<BackendError>? failed) =>
        Login(LoginKind.Device, deviceId, done, failed);

    public void LoginWithCustomId(string customId, Action<LoginResult>? done, Action<BackendError>? failed) =>
        Login(LoginKind.Custom, customId, done, failed);

    /// <summary>
    /// File is read inside the lambda, here as in the other requests, so that opening happens on
    /// the worker and its exceptions reach the catches in Send.
    /// </summary>
    public void LinkCustomId(string customId, Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Tell(me => File.Accounts.Link(me.Title, LoginKind.Custom, customId, me.Player), done, failed);

    public void UnlinkGameService(Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Tell(me => File.Accounts.Unlink(me.Title, LoginKind.GameService, me.Player), done, failed);

    public void GetAccountInfo(Action<AccountInfo>? done, Action<BackendError>? failed) =>
        Ask(me => File.Accounts.Info(me.Player), done, failed);

    public void SetDisplayName(string name, Action<NameResult>? done, Action<BackendError>? failed) =>
        Ask(me => File.Accounts.Rename(me.Player, name), done, failed);

    public void GetTitleData(
        IReadOnlyList<string> keys, Action<IReadOnlyDictionary<string, string>>? done, Action<BackendError>? failed) =>
        Ask(me => File.Accounts.TitleData(me.Title, keys), done, failed);

    public void GetUserData(Action<IReadOnlyDictionary<string, string>>? done, Action<BackendError>? failed) =>
        Ask(me => File.Accounts.UserData(me.Player), done, failed);

    public void SetUserData(
        IReadOnlyDictionary<string, string> data, Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Tell(me => File.Accounts.SetUserData(me.Player, data), done, failed);

    public void UpdateStatistics(
        IReadOnlyList<StatisticUpdate> updates, Action<Acknowledgement>? done, Action<BackendError>? failed) =>
        Tell(me => File.Statistics.Update(me.Title, me.Player, updates), done, failed);

    /// <summary>
    /// Current gives null for a statistic without a value in the present period, and OfType drops
    /// it. The answer can thus be shorter than the names, and must be matched by name, not by
    /// position.
    /// </summary>
    public void GetStatistics(
        IReadOnlyList<string> names, Action<IReadOnlyList<StatisticValue>>? done, Action<BackendError>? failed) =>
        Ask<IReadOnlyList<StatisticValue>>(
            me => [.. names.Select(name => File.Statistics.Current(me.Player, name)).OfType<StatisticValue>()],
            done,
            failed);

    /// <summary>
    /// Start counts from zero. A negative start, or a count outside 1 to 100, is refused.
    /// </summary>
    public void GetBoardPage(
        string statistic, int start, int count, Action<BoardPage>? done, Action<BackendError>? failed) =>
        Ask(me => File.Statistics.Page(me.Title, statistic, start, count), done, failed);

    /// <summary>
    /// The version is the caller's, not the clock's. Without a row of that version the page has no
    /// entries.
    /// </summary>
    public void GetOwnEntry(string statistic, int version, Action<BoardPage>? done, Action<BackendError>? failed) =>
        Ask(me => File.Statistics.OwnEntry(me.Title, me.Player, statistic, version), done, failed);

    /// <summary>
    /// Does not touch the file, yet needs a login like the rest and waits its turn behind earlier
    /// jobs.
    /// </summary>
    public void GetServerTime(Action<DateTime>? done, Action<BackendError>? failed) =>
        Ask(_ => time.GetUtcNow().UtcDateTime, done, failed);

    /// <summary>For the opening of the file to say that it had to be made anew.</summary>
    public void Renewed(string aside, string why)
    {
        log($"Backend: the file is damaged ({why}); it was moved to {aside} and made anew");
        renewedIn = Path.GetDirectoryName(Path.GetFullPath(aside));
    }

    public void Dispose()
    {
        // Close is queued before the worker stops taking jobs; the other way round it would be
        // dropped and the file left open. It runs after the jobs already waiting, and the worker's
        // Dispose waits two seconds at most.
        worker.Run(Close);
        worker.Dispose();
    }

    void Login(LoginKind kind, string secret, Action<LoginResult>? done, Action<BackendError>? failed)
    {
        // Read at the time of the call, so a title set while the job waits does not change this
        // login.
        var title = TitleId;
        Send(OpenSession, done, failed);

        LoginResult OpenSession()
        {
            if (title.Length == 0)
                throw new RequestRefusedException("No title is set.");

            var account = File.Accounts.Login(title, kind, secret);
            // Reached only when the login went through; a failed one leaves the earlier session in
            // place.
            session = new Session(title, account.PlayerId);
            return new LoginResult(account.PlayerId, account);
        }
    }

    void Tell(Action<Session> request, Action<Acknowledgement>? done, Action<BackendError>? failed)
    {
        Ask(Acknowledge, done, failed);

        Acknowledgement Acknowledge(Session me)
        {
            request(me);
            return new Acknowledgement();
        }
    }

    /// <summary>
    /// The session is looked up when the job runs, not when the request is made.
    /// </summary>
    void Ask<T>(Func<Session, T> request, Action<T>? done, Action<BackendError>? failed) =>
        Send(() => request(session ?? throw new RequestRefusedException("You are not logged in.")), done, failed);

    /// <summary>
    /// Posts either done or failed, once for each job that runs. After Dispose the worker drops the
    /// job, and neither is called.
    /// </summary>
    void Send<T>(Func<T> request, Action<T>? done, Action<BackendError>? failed) => worker.Run(() =>
    {
        try
        {
            var answer = request();
            answering = true;
            mailbox.Post(() => done?.Invoke(answer));
        }
        catch (RequestRefusedException refused)
        {
            // A refusal is an answer, not an outage: the file stays open and answering keeps its
            // value.
            mailbox.Post(() => failed?.Invoke(new BackendError(refused.Message)));
        }
        catch (BackendRefusedException refused)
        {
            answering = false;
            // Later requests land here again, as File throws the stored refusal. They only fail;
            // the log and the player are told once.
            if (refusal is null)
            {
                refusal = refused.Refusal;
                var line = $"The leaderboards are off for this run: {refused.Message}. "
                    + "Set backend_path in platform.json to another file.";
                log($"Backend: {line}");
                warn(LogText.Escaped(line));
            }

            mailbox.Post(() => failed?.Invoke(Unavailable));
        }
        catch (Exception fault)
        {
            answering = false;
            log($"Backend: {fault.Message}");
            mailbox.Post(() => failed?.Invoke(Unavailable));
            // Makes the next request open the file afresh. It comes last, so that the failure is
            // already posted should closing throw, which the worker hands to its onFault.
            Close();
        }
    });

    void Close()
    {
        // The field is cleared before Dispose, so that a throw there cannot leave a half-closed
        // file for the next request.
        var closing = file;
        file = null;
        closing?.Dispose();
    }

    sealed record Session(string Title, string Player);
}
