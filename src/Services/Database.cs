using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tornelo.Services;

/// <summary>
/// One connection to a SQLite file in WAL mode, for one thread at a time. Statements take their values as the
/// parameters ?1, ?2 and so on, and are prepared once.
/// </summary>
public sealed class Database : IDisposable
{
    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> statements = [];

    /// <param name="durable">Off, commits still survive the death of the process, but not that of the machine.</param>
    /// <param name="lockWait">How long a transaction waits for another writer.</param>
    /// <param name="mayCreate">Off, a missing file is an error rather than a new, empty database.</param>
    /// <param name="readOnly">
    /// On, nothing is written, not even the journal's mode or a log beside the file, so that a file can be looked at
    /// before it is known to be the game's.
    /// </param>
    public Database(
        string path, bool durable, TimeSpan lockWait = default, bool mayCreate = true, bool readOnly = false)
    {
        // A file that no connection has open in WAL mode is read as it lies, as otherwise reading it would leave the
        // files of a log beside it.
        var asItLies = readOnly && !File.Exists(path + "-wal");
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = asItLies ? $"{new Uri(Path.GetFullPath(path)).AbsoluteUri}?immutable=1" : path,
            Pooling = false,
            DefaultTimeout = 1,
            Mode = readOnly ? SqliteOpenMode.ReadOnly
                : mayCreate ? SqliteOpenMode.ReadWriteCreate
                : SqliteOpenMode.ReadWrite,
        };
        connection = new SqliteConnection(options.ToString());
        try
        {
            connection.Open();
            raw.sqlite3_busy_timeout(connection.Handle, (int)lockWait.TotalMilliseconds);
            if (!readOnly)
            {
                Script(durable ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = OFF");
                Execute("PRAGMA journal_mode = WAL");
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads the SQLite library and readies it on another thread, on a database in memory that writes nothing, so that
    /// the first file to be opened does not wait for that.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() =>
    {
        try
        {
            using var memory = new Database(":memory:", durable: false);
            memory.Query("SELECT 1", row => row.GetInt32(0));
        }
        catch (SqliteException)
        {
            // Then opening the game's files reports it.
        }
    });

    /// <summary>Runs statements that take no values. Unlike the others it never sleeps beyond the lock wait.</summary>
    public void Script(string sql) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(connection.Handle, sql), connection.Handle);

    public void Execute(string sql, params object[] values) => Bind(sql, values).ExecuteNonQuery();

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var reader = Bind(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));

        return rows;
    }

    /// <summary>Holds the write lock from the start, so that what the work reads stays true.</summary>
    public void Transaction(Action work)
    {
        Script("BEGIN IMMEDIATE");
        try
        {
            work();
            Script("COMMIT");
        }
        catch
        {
            // The result is of no interest: after some faults SQLite has rolled back by itself.
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values)
            statement.Dispose();

        connection.Dispose();
    }

    SqliteCommand Bind(string sql, object[] values)
    {
        if (!statements.TryGetValue(sql, out var statement))
            statement = statements[sql] = new SqliteCommand(sql, connection);

        statement.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            statement.Parameters.AddWithValue($"?{i + 1}", values[i]);

        return statement;
    }
}
