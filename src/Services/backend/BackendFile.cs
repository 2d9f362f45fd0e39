using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tornelo.Services;

/// <summary>An open backend database. Other games may have the same file open.</summary>
sealed class BackendFile : IDisposable
{
    static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>The columns of each table, as a file of an earlier version may already hold them.</summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["accounts"] = "player,name",
        ["logins"] = "title,kind,hash,player",
        ["title_data"] = "title,key,value",
        ["user_data"] = "player,key,value",
        ["statistics"] = "player,name,title,version,value,reached",
    };

    readonly Database database;

    BackendFile(string path, TimeProvider time, bool durable, TimeSpan lockWait)
    {
        database = new Database(path, durable, lockWait);
        Accounts = new AccountTables(database);
        Statistics = new StatisticTables(database, time);
        try
        {
            CheckIsBackend();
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

    /// <summary>
    /// Opens the file, or, when it is no backend's (damaged, another program's database, or tables of another shape),
    /// puts it aside and makes a new one, so that logins and boards work from this very request. A locked file is
    /// waited for, and then throws, as it may well be sound.
    /// </summary>
    /// <param name="renewed">Told where the old file was put, and why.</param>
    public static BackendFile Open(
        string path, TimeProvider time, bool durable, TimeSpan lockWait, Action<string, string> renewed)
    {
        try
        {
            return new BackendFile(path, time, durable, lockWait);
        }
        catch (SqliteException fault) when (fault.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            renewed(MoveAside(path), fault.Message);
            return new BackendFile(path, time, durable, lockWait);
        }
    }

    public void Dispose() => database.Dispose();

    /// <summary>backend.db becomes backend.damaged-1.db, and so on.</summary>
    static string MoveAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $".damaged-{number}.db"))
            .First(candidate => !Companions.Any(suffix => File.Exists(candidate + suffix)));
        foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);

        return aside;
    }

    void CheckIsBackend()
    {
        if (database.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
            throw new SqliteException("the integrity check failed", raw.SQLITE_CORRUPT);

        var found = database.Query(
            """
            SELECT m.name, (SELECT group_concat(name) FROM pragma_table_info(m.name))
            FROM sqlite_schema AS m WHERE m.type = 'table' AND m.name NOT LIKE 'sqlite%'
            """,
            row => KeyValuePair.Create(row.GetString(0), row.IsDBNull(1) ? "" : row.GetString(1)));
        if (found.Count > 0 && !found.Exists(table => Tables.ContainsKey(table.Key)))
            throw new SqliteException("it holds another program's tables", raw.SQLITE_NOTADB);

        foreach (var (table, columns) in found)
        {
            if (Tables.TryGetValue(table, out var expected) && columns != expected)
                throw new SqliteException($"its table {table} has the columns {columns}", raw.SQLITE_NOTADB);
        }
    }
}
