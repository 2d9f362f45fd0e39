using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tornelo.Services;

/// <summary>
/// Reads come from memory. A flush appends to the write-ahead log before it returns, so it survives a killed
/// process; waiting for the disk, which is what could hold up a frame, is left to checkpoints on the worker.
/// What memory holds is what the player has seen, so a file that is lost or damaged while the game runs is written
/// anew from it.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    const int FlushesPerCheckpoint = 50;

    /// <summary>What a full disk gives on Linux, macOS and Windows (ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL).</summary>
    static readonly int[] DiskFullCodes = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    readonly string path;
    readonly bool durable;
    readonly Worker worker;
    readonly Action<string> log;
    readonly SettingsFile file;
    readonly HashSet<string> unflushed = [];

    /// <summary>What each key held when it was last stored, for those that have been set since.</summary>
    readonly Dictionary<string, object?> onDisk = [];

    Dictionary<string, object> values;

    /// <summary>Null while a file that had to be written anew could not be made.</summary>
    Database? database;
    int flushes;

    public SqliteSettingsStore(string path, bool durable, Worker worker, Action<string> log)
    {
        (this.path, this.durable, this.worker, this.log) = (path, durable, worker, log);
        if (FileKind.Of(path) is FileKind.Kind.Device or FileKind.Kind.Folder)
        {
            throw new IOException(
                $"{Path.GetFullPath(path)} is a device or a folder, not a file. Move it away and start again.");
        }

        file = new SettingsFile(path, durable, log);
        (database, values, Recovery) = file.Open();
        database.Script("PRAGMA wal_autocheckpoint = 0");
    }

    public string Folder => Path.GetDirectoryName(Path.GetFullPath(path))!;

    public SettingsFault? Fault { get; private set; }

    public SettingsRecovery? Recovery { get; private set; }

    /// <summary>The store's file.</summary>
    public string FilePath => path;

    /// <summary>The copy that a damaged file is taken from.</summary>
    public string CopyPath => file.CopyPath;

    /// <summary>The keys whose last values the disk has not taken.</summary>
    public IReadOnlyCollection<string> Unflushed => unflushed;

    /// <summary>What the store holds for a key, of either kind, or null.</summary>
    public object? Held(string key) => values.GetValueOrDefault(key);

    /// <summary>What the disk holds for a key: its value as last stored, or null.</summary>
    public object? Stored(string key) => onDisk.TryGetValue(key, out var value) ? value : values.GetValueOrDefault(key);

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.GetValueOrDefault(key) is long number and >= int.MinValue and <= int.MaxValue ? (int)number : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetString(string key, string value) => Set(key, value);

    public void Flush()
    {
        try
        {
            if (database is null || !file.IsInPlace())
                WriteAnew("the file is gone or overwritten");
            if (unflushed.Count == 0)
                return;

            try
            {
                database!.Transaction(WriteUnflushed);
            }
            catch (SqliteException fault) when (fault.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
            {
                WriteAnew(fault.Message);
                database!.Transaction(WriteUnflushed);
            }

            unflushed.Clear();
            onDisk.Clear();
            if (Fault is not null)
                log("Settings: stored again");
            Fault = null;
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            var (cause, file) = CauseOf(fault);
            if (Fault?.Why != cause)
                log($"Settings: not stored, to be tried again at the next flush: {fault.Message}");
            Fault = new SettingsFault(cause, Folder, Path.GetFullPath(file));
        }

        if (++flushes % FlushesPerCheckpoint == 0)
            worker.Run(Checkpoint);
    }

    /// <summary>On the worker, from a connection of its own, so that the frame does not wait for the disk.</summary>
    public void KeepCopy()
    {
        if (Fault is null && unflushed.Count == 0)
            worker.Run(CopyStored);
    }

    public bool HoldsNothingReadable(string key)
    {
        // A store that never held the key is a first run's, unless its copy holds it or may have.
        if (Recovery is null && !HasKey(key) && file.CopyHolds(key) == false)
            return false;

        // A store that went on empty has nothing left to go on from.
        if (Recovery is { What: not SettingsRecovery.Outcome.FromCopy })
            return false;

        log(Recovery is null
            ? $"Settings: they hold no {key} that can be read; they are put aside"
            : $"Settings: the copy holds no {key} that can be read either; it is put aside");
        database?.Dispose();
        database = null;
        (database, values, var recovery) = Recovery is null ? file.Aside() : file.CopyDamagedToo();
        database.Script("PRAGMA wal_autocheckpoint = 0");
        Recovery = recovery;
        unflushed.Clear();
        onDisk.Clear();
        return true;
    }

    /// <summary>Makes a last try to store what is unwritten, and then renews the copy.</summary>
    public void Dispose()
    {
        Flush();
        if (Fault is null && database is not null)
            file.KeepCopy(database);
        database?.Dispose();
    }

    /// <summary>Whether the fault is that of a full disk, as the database or the system reports it.</summary>
    public static bool IsDiskFull(Exception fault) => fault switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == raw.SQLITE_FULL,
        _ => DiskFullCodes.Contains(fault.HResult),
    };

    /// <summary>
    /// What keeps the store from writing. A refusal may be the folder's or the file's alone, which only a try of each
    /// can tell: rights say nothing to an administrator, whom a file marked unchangeable still refuses. The journal's
    /// two files count as the store's own: a run under another user may have left them read-only beside a writable one.
    /// </summary>
    /// <returns>The cause, and the file that it concerns.</returns>
    (SettingsFault.Cause, string) CauseOf(Exception fault)
    {
        if (IsDiskFull(fault))
            return (SettingsFault.Cause.DiskFull, path);
        if (fault is SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED })
            return (SettingsFault.Cause.Locked, path);
        if (!CanWriteIn(Folder))
            return (SettingsFault.Cause.NotWritable, path);

        string[] own = [path, path + "-wal", path + "-shm"];
        return own.FirstOrDefault(file => !CanWrite(file)) is { } readOnly
            ? (SettingsFault.Cause.ReadOnlyFile, readOnly)
            : (SettingsFault.Cause.NotWritable, path);
    }

    static bool CanWriteIn(string folder)
    {
        var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool CanWrite(string file)
    {
        try
        {
            using var opened = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (FileNotFoundException)
        {
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    void Set(string key, object value)
    {
        if (!value.Equals(values.GetValueOrDefault(key)))
        {
            onDisk.TryAdd(key, values.GetValueOrDefault(key));
            values[key] = value;
            unflushed.Add(key);
        }
    }

    /// <summary>Puts the file aside and has everything that memory holds written to a new one.</summary>
    void WriteAnew(string why)
    {
        log($"Settings: {why}; it is written anew");
        database?.Dispose();
        database = null;
        unflushed.UnionWith(values.Keys);
        foreach (var key in values.Keys)
            onDisk.TryAdd(key, null);
        var fresh = file.OpenAnew();
        fresh.Script("PRAGMA wal_autocheckpoint = 0");
        database = fresh;
    }

    void WriteUnflushed()
    {
        foreach (var key in unflushed)
        {
            database!.Execute(
                "INSERT INTO settings(key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = ?2", key, values[key]);
        }
    }

    // Neither makes a file where the store's has gone: the store has to notice that it is gone.
    void Checkpoint()
    {
        using var second = new Database(path, durable, mayCreate: false);
        second.Script("PRAGMA wal_checkpoint(PASSIVE)");
    }

    void CopyStored()
    {
        using var second = new Database(path, durable, mayCreate: false);
        file.KeepCopy(second);
    }
}
