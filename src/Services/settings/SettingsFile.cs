using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tornelo.Services;

/// <summary>
/// The settings database and the last good copy of it: opens the one, falling back on the other when it is damaged,
/// and renews the copy.
/// </summary>
sealed class SettingsFile(string path, bool durable, Action<string> log)
{
    static readonly string[] Companions = ["", "-wal", "-shm"];

    readonly string backupPath = Path.ChangeExtension(path, ".backup.db");

    /// <returns>The recovery is null when the file itself was sound.</returns>
    public (Database Database, Dictionary<string, object> Values, SettingsRecovery? Recovery) Open()
    {
        // A file that is gone while a copy is left has been lost, not emptied on purpose.
        if ((File.Exists(path) || !File.Exists(backupPath)) && TryOpen() is { } sound)
        {
            KeepCopy(sound.Database);
            return (sound.Database, sound.Values, null);
        }

        MoveAside();
        if (File.Exists(backupPath))
        {
            var copyTime = new DateTimeOffset(File.GetLastWriteTimeUtc(backupPath));
            AtomicFile.Replace(path, draft => File.Copy(backupPath, draft));
            if (TryOpen() is { } restored)
            {
                log($"Settings: went on from the copy of {copyTime:u}");
                return (restored.Database, restored.Values, new SettingsRecovery(copyTime));
            }

            MoveAside();
        }

        var fresh = TryOpen() ?? throw new IOException($"{path} cannot be made anew");
        return (fresh.Database, fresh.Values, new SettingsRecovery(null));
    }

    /// <summary>A new, empty file in the place of one that is gone or damaged, which is put aside.</summary>
    public Database OpenAnew()
    {
        // A file that holds nothing, as one that a full disk left unmade does, is not worth keeping.
        if (new FileInfo(path) is { Exists: true, Length: 0 })
            File.Delete(path);
        MoveAside();
        return TryOpen()?.Database ?? throw new IOException($"{path} cannot be made anew");
    }

    /// <summary>
    /// False when the file is gone, or its first bytes are no longer a database's: deleted, emptied, cut or
    /// overwritten under the open connection, which would go on writing where nobody will read.
    /// </summary>
    public bool IsInPlace()
    {
        try
        {
            const FileShare AnyUse = FileShare.ReadWrite | FileShare.Delete;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, AnyUse);
            Span<byte> header = stackalloc byte[18];
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || !header[..16].SequenceEqual("SQLite format 3\0"u8))
            {
                return false;
            }

            // A file cut short between its pages is left to the database itself to find.
            var pageSize = header[16] << 8 | header[17];
            pageSize = pageSize == 1 ? 1 << 16 : pageSize;
            return pageSize >= 512 && int.IsPow2(pageSize) && file.Length >= pageSize && file.Length % pageSize == 0;
        }
        catch (Exception fault) when (fault is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Whether it can be written to, the flush will find out.
            return true;
        }
    }

    /// <summary>Copies what the database holds, when it is sound and holds anything. Never throws.</summary>
    public void KeepCopy(Database source)
    {
        try
        {
            var sound = source.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is ["ok"];
            if (!sound || source.Query("SELECT count(*) FROM settings", row => row.GetInt64(0)) is not [> 0])
                return;

            AtomicFile.Replace(backupPath, draft => source.Execute("VACUUM INTO ?1", draft));
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            log($"Settings: no copy was kept: {fault.Message}");
        }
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

    void MoveAside()
    {
        if (!Companions.Any(suffix => File.Exists(path + suffix)))
            return;

        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $".damaged-{number}.db"))
            .First(candidate => !File.Exists(candidate));
        foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);

        log($"Settings: the damaged file was moved to {Path.GetFileName(aside)}");
    }
}
