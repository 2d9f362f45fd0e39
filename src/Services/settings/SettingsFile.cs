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

    /// <summary>What a settings table holds at least: a text key that is unique, and a value of any kind.</summary>
    static readonly string[] TableShape = ["key:TEXT:1", "value::0"];

    readonly string backupPath = Path.ChangeExtension(path, ".backup.db");

    public string CopyPath => backupPath;

    bool HasCopy => File.Exists(backupPath);

    string Folder => Path.GetDirectoryName(Path.GetFullPath(path))!;

    /// <summary>
    /// The copy is not renewed here: the file may open soundly and still hold what the game cannot read, and only the
    /// game can tell.
    /// </summary>
    /// <returns>The recovery is null when the file itself was sound.</returns>
    public (Database Database, Dictionary<string, object> Values, SettingsRecovery? Recovery) Open()
    {
        // A file that is gone while a copy is left has been lost, not emptied on purpose.
        if ((File.Exists(path) || !HasCopy) && TryOpen(path) is { } sound)
            return (sound.Database, sound.Values, null);

        return Aside();
    }

    /// <summary>Null for a copy that cannot be read as settings.</summary>
    public bool? CopyHolds(string key)
    {
        if (!HasCopy)
            return false;

        try
        {
            var options = new SqliteConnectionStringBuilder
            {
                DataSource = backupPath,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            };
            using var copy = new SqliteConnection(options.ToString());
            copy.Open();
            using var query = copy.CreateCommand();
            query.CommandText = "SELECT count(*) FROM settings WHERE key = $key";
            query.Parameters.AddWithValue("$key", key);
            return (long)query.ExecuteScalar()! > 0;
        }
        catch (SqliteException fault)
        {
            log($"Settings: the copy cannot be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>Puts the closed file aside, and goes on from the copy, or empty when no sound copy is left.</summary>
    public (Database Database, Dictionary<string, object> Values, SettingsRecovery Recovery) Aside()
    {
        MoveAside(path);
        return TakeCopy() ?? Empty();
    }

    /// <summary>
    /// For a copy that was taken and found damaged after all: what was made of it goes, the copy is kept aside, and the
    /// store goes on empty.
    /// </summary>
    public (Database Database, Dictionary<string, object> Values, SettingsRecovery Recovery) CopyDamagedToo()
    {
        log("Settings: the copy is damaged as well");
        DeleteMadeFromCopy();
        return Empty();
    }

    (Database Database, Dictionary<string, object> Values, SettingsRecovery Recovery)? TakeCopy()
    {
        if (!HasCopy)
            return null;

        var copyTime = new DateTimeOffset(File.GetLastWriteTimeUtc(backupPath));
        AtomicFile.Replace(path, draft => File.Copy(backupPath, draft));
        if (TryOpen(path) is not { } restored)
        {
            DeleteMadeFromCopy();
            return null;
        }

        log($"Settings: went on from the copy of {copyTime:u}");
        return (restored.Database, restored.Values, new(SettingsRecovery.Outcome.FromCopy, copyTime, Folder));
    }

    /// <summary>A new file, with a damaged copy kept aside, so that the next copy does not overwrite it.</summary>
    (Database Database, Dictionary<string, object> Values, SettingsRecovery Recovery) Empty()
    {
        var outcome = HasCopy ? SettingsRecovery.Outcome.BothDamaged : SettingsRecovery.Outcome.NoCopy;
        MoveAside(backupPath);
        var fresh = TryOpen(path) ?? throw new IOException($"{path} cannot be made anew");
        return (fresh.Database, fresh.Values, new(outcome, null, Folder));
    }

    void DeleteMadeFromCopy()
    {
        foreach (var suffix in Companions)
            File.Delete(path + suffix);
    }

    /// <summary>A new, empty file in the place of one that is gone or damaged, which is put aside.</summary>
    public Database OpenAnew()
    {
        // A file that holds nothing, as one that a full disk left unmade does, is not worth keeping.
        if (new FileInfo(path) is { Exists: true, Length: 0 })
            File.Delete(path);
        MoveAside(path);
        return TryOpen(path)?.Database ?? throw new IOException($"{path} cannot be made anew");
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
    (Database Database, Dictionary<string, object> Values)? TryOpen(string file)
    {
        // SQLite would take a file that was cut to nothing for a new database.
        if (new FileInfo(file) is { Exists: true, Length: 0 } && HasCopy)
            return null;

        Database? database = null;
        try
        {
            database = new Database(file, durable);
            if (database.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
                throw new SqliteException("the integrity check failed", raw.SQLITE_CORRUPT);

            // A table of another shape, without unique keys say, is no settings table, and could not be written to.
            // A later version may add columns.
            var shape = database.Query(
                "SELECT name || ':' || type || ':' || pk FROM pragma_table_info('settings')", row => row.GetString(0));
            if (shape.Count > 0 && !TableShape.All(shape.Contains))
            {
                throw new SqliteException(
                    $"the settings table has the columns {string.Join(",", shape)}", raw.SQLITE_CORRUPT);
            }

            var (application, version) = FileMark.Of(database);
            if (version > FileMark.SettingsVersion)
                log($"Settings: {Path.GetFileName(file)} is of a later version ({version}); it is used as it is");
            if (shape.Count == 0 || application != FileMark.Settings || version < FileMark.SettingsVersion)
                Mark(database);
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

    /// <summary>
    /// Makes the table where there is none and marks the file as the game's settings. A file that cannot be written
    /// to now is read all the same, and the flushes say why they fail.
    /// </summary>
    void Mark(Database database)
    {
        try
        {
            database.Transaction(() =>
            {
                database.Script("CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value)");
                FileMark.Stamp(database, FileMark.Settings, FileMark.SettingsVersion);
            });
        }
        catch (SqliteException fault) when (fault.SqliteErrorCode is raw.SQLITE_READONLY or raw.SQLITE_BUSY
            or raw.SQLITE_CANTOPEN or raw.SQLITE_IOERR or raw.SQLITE_FULL)
        {
            log($"Settings: the file cannot be marked now: {fault.Message}");
        }
    }

    /// <summary>settings.db becomes settings.damaged-1.db, and its copy settings.backup.damaged-1.db.</summary>
    void MoveAside(string file)
    {
        if (!Companions.Any(suffix => File.Exists(file + suffix)))
            return;

        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(file, $".damaged-{number}.db"))
            .First(candidate => !Companions.Any(suffix => File.Exists(candidate + suffix)));
        foreach (var suffix in Companions.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, aside + suffix);

        log($"Settings: the damaged file was moved to {Path.GetFileName(aside)}");
    }
}
