namespace Tornelo.Services;

/// <summary>An open backend database. Other games may have the same file open.</summary>
sealed class BackendFile : IDisposable
{
    readonly Database database;

    public BackendFile(string path, TimeProvider time, bool durable, TimeSpan lockWait)
    {
        database = new Database(path, durable, lockWait);
        Accounts = new AccountTables(database);
        Statistics = new StatisticTables(database, time);
        try
        {
            database.Transaction(() => database.Script(AccountTables.Schema + StatisticTables.Schema));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public AccountTables Accounts { get; }

    public StatisticTables Statistics { get; }

    public void Dispose() => database.Dispose();
}
