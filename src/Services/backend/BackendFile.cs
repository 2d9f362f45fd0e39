using Microsoft.Data.Sqlite;
using SQLitePCL;
using Reason = Tornelo.Platforms.BackendRefusal.Reason;

namespace Tornelo.Services;

/// <summary>An open backend database. Other games may have the same file open.</summary>
sealed class BackendFile : IDisposable
{
    static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>
    /// The columns that each table has at least. A file from before the files were marked holds some of these tables; a
    /// later version may add columns and tables.
    /// </summary>
    static readonly Dictionary<string, string[]> Tables = new()
    {
        ["accounts"] = ["player", "name"],
        ["logins"] = ["title", "kind", "hash", "player"],
        ["title_data"] = ["title", "key", "value"],
        ["user_data"] = ["player", "key", "value"],
        ["statistics"] = ["player", "name", "title", "version", "value", "reached"],
    };

    readonly Database database;

    BackendFile(string path, TimeProvider time, bool durable, TimeSpan lockWait, Action<string> log)
    {
        var version = Identify(path, lockWait);
        database = new Database(path, durable, lockWait);
        Accounts = new AccountTables(database);
        Statistics = new StatisticTables(database, time);
        try
        {
            database.Transaction(() =>
            {
                database.Script(AccountTables.Schema + StatisticTables.Schema);
                FileMark.Stamp(database, FileMark.Backend, FileMark.BackendVersion);
            });
            if (version > FileMark.BackendVersion)
                log($"Backend: {path} is of a later version ({version}); it is used as it is");
            Statistics.BringBackFuture(log);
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
    /// Opens the file. One that the game made in its own folder and that is damaged is put aside and made anew, so
    /// that logins and boards work from this very request. Any other file that is not the boards' own is left as it is
    /// and refused. A locked file is waited for, and then throws, as it may well be sound.
    /// </summary>
    /// <param name="renewed">Told where the old file was put, and why.</param>
    /// <exception cref="BackendRefusedException">The file is not one the boards may use or put aside.</exception>
    public static BackendFile Open(
        string path,
        BackendPlace place,
        TimeProvider time,
        bool durable,
        TimeSpan lockWait,
        Action<string> log,
        Action<string, string> renewed)
    {
        var full = Path.GetFullPath(path);
        if (FileKind.Of(full) is FileKind.Kind.Folder or FileKind.Kind.Device)
            throw Refused(full, Reason.NotAFile);
        if (place.IsSave(full))
            throw Refused(full, Reason.Save);

        try
        {
            return new BackendFile(full, time, durable, lockWait, log);
        }
        catch (SqliteException fault) when (fault.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            var marked = FileMark.InHeader(full);
            var isOwn = marked == FileMark.Backend || place.IsOwnName(full);
            if (!isOwn)
                throw Refused(full, marked == FileMark.Settings ? Reason.Save : Reason.Foreign);
            if (!place.IsInDataFolder(full) || IsOpenElsewhere(full))
                throw Refused(full, Reason.Damaged);

            renewed(MoveAside(full), fault.Message);
            return new BackendFile(full, time, durable, lockWait, log);
        }
    }

    public void Dispose() => database.Dispose();

    static BackendRefusedException Refused(string path, Reason why) => new(new BackendRefusal(path, why));

    /// <summary>
    /// Whether another connection has the file open: each holds a read lock on a byte of the shared memory file
    /// while it does, which a write lock of ours would meet.
    /// </summary>
    static bool IsOpenElsewhere(string path)
    {
        const int ConnectionsByte = 128;
        if (OperatingSystem.IsMacOS())
            return File.Exists(path + "-shm");

        try
        {
            using var memory = new FileStream(path + "-shm", FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            memory.Lock(ConnectionsByte, 1);
            memory.Unlock(ConnectionsByte, 1);
            return false;
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return true;
        }
    }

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

    /// <summary>Looks at the file without writing to it, as it may be another program's.</summary>
    /// <returns>
    /// The version of the boards' tables that the file holds: 0 for one from before the files were marked, and for a
    /// file that is not there or empty, which is made the boards'.
    /// </returns>
    static int Identify(string path, TimeSpan lockWait)
    {
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
            return 0;

        using var database = new Database(path, durable: false, lockWait, readOnly: true);
        if (database.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
            throw new SqliteException("the integrity check failed", raw.SQLITE_CORRUPT);

        var (application, version) = FileMark.Of(database);
        if (application == FileMark.Backend)
            return version;
        if (application == FileMark.Settings)
            throw Refused(path, Reason.Save);
        if (application != 0)
            throw Refused(path, Reason.Foreign);

        var found = database.Query(
            """
            SELECT m.name, (SELECT group_concat(name) FROM pragma_table_info(m.name))
            FROM sqlite_schema AS m WHERE m.type = 'table' AND m.name NOT LIKE 'sqlite%'
            """,
            row => KeyValuePair.Create(row.GetString(0), row.IsDBNull(1) ? "" : row.GetString(1)));
        if (found.Exists(table => table.Key == "settings"))
            throw Refused(path, Reason.Save);

        // Unmarked, the file is the boards' when it is empty, or holds tables of theirs, each with at least its columns.
        var theirs = found.Where(table => Tables.ContainsKey(table.Key)).ToList();
        var isOurs = found.Count == 0 || (theirs.Count > 0
            && theirs.TrueForAll(table => Tables[table.Key].All(table.Value.Split(',').Contains)));
        return isOurs ? 0 : throw Refused(path, Reason.Foreign);
    }
}
