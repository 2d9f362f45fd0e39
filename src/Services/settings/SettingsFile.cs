using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tornelo.Services;

/// <summary>
/// Opens the settings database, falling back on the copy from the last good start when it is damaged.
/// </summary>
sealed class SettingsFile(string path, bool durable, Action<string> log)
{
    static readonly string[] Companions = ["", "-wal", "-shm"];

    readonly string backupPath = Path.ChangeExtension(path, ".backup.db");

    public (Database Database, Dictionary<string, object> Values) Open()
    {
        if (TryOpen() is { } sound)
        {
            KeepBackup(sound.Database, sound.Values.Count);
            return sound;
        }

        MoveAside();
        if (File.Exists(backupPath))
        {
            AtomicFile.Replace(path, draft => File.Copy(backupPath, draft));
            if (TryOpen() is { } restored)
            {
                log("Settings: went on from the copy of the last good start");
                return restored;
            }

            MoveAside();
        }

        return TryOpen() ?? throw new IOException($"{path} cannot be made anew");
    }

    /// <summary>Null for a damaged file. A locked or unreadable one throws, since it may be perfectly whole.</summary>
    (Database Database, Dictionary<string, object> Values)? TryOpen()
    {
        // SQLite would take a file that was cut to nothing for a new database.
        if (new FileInfo(path) is { Exists: true, Length: 0 } && File.Exists(backupPath))
            return null;

        Database? database = null;
        try
        {
            database = new Database(path, durable);
            if (database.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
                throw new SqliteException("the integrity check failed", raw.SQLITE_CORRUPT);

            database.Execute("CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value)");
            var rows = database.Query(
                "SELECT key, value FROM settings WHERE typeof(key) = 'text'",
                row => KeyValuePair.Create(row.GetString(0), row.GetValue(1)));
            return (database, rows.ToDictionary());
        }
        catch (SqliteException fault)
        {
            database?.Dispose();
            if (fault.SqliteErrorCode is not (raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR))
                throw;

            log($"Settings: {fault.Message}");
            return null;
        }
    }

    void KeepBackup(Database database, int valueCount)
    {
        if (valueCount == 0)
            return;

        try
        {
            AtomicFile.Replace(backupPath, draft => database.Execute("VACUUM INTO ?1", draft));
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            log($"Settings: no copy was kept: {fault.Message}");
        }
    }

    void MoveAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $".damaged-{number}.db"))
            .First(candidate => !File.Exists(candidate));
        foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);

        log($"Settings: the damaged file was moved to {Path.GetFileName(aside)}");
    }
}
