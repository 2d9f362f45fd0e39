using Microsoft.Data.Sqlite;

namespace Tornelo.Services;

/// <summary>
/// Reads come from memory. A flush appends to the write-ahead log before it returns, so it survives a killed
/// process; waiting for the disk, which is what could hold up a frame, is left to checkpoints on the worker.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    const int FlushesPerCheckpoint = 50;

    readonly string path;
    readonly bool durable;
    readonly Worker worker;
    readonly Action<string> log;
    readonly Database database;
    readonly Dictionary<string, object> values;
    readonly HashSet<string> unflushed = [];
    int flushes;

    public SqliteSettingsStore(string path, bool durable, Worker worker, Action<string> log)
    {
        (this.path, this.durable, this.worker, this.log) = (path, durable, worker, log);
        (database, values) = new SettingsFile(path, durable, log).Open();
        database.Script("PRAGMA wal_autocheckpoint = 0");
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.GetValueOrDefault(key) is long number and >= int.MinValue and <= int.MaxValue ? (int)number : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetString(string key, string value) => Set(key, value);

    public void Flush()
    {
        if (unflushed.Count == 0)
            return;

        try
        {
            database.Transaction(WriteUnflushed);
            unflushed.Clear();
        }
        catch (SqliteException fault)
        {
            log($"Settings: not stored, to be tried again at the next flush: {fault.Message}");
        }

        if (++flushes % FlushesPerCheckpoint == 0)
            worker.Run(Checkpoint);
    }

    public void Dispose()
    {
        Flush();
        database.Dispose();
    }

    void Set(string key, object value)
    {
        if (!value.Equals(values.GetValueOrDefault(key)))
        {
            values[key] = value;
            unflushed.Add(key);
        }
    }

    void WriteUnflushed()
    {
        foreach (var key in unflushed)
        {
            database.Execute(
                "INSERT INTO settings VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = ?2", key, values[key]);
        }
    }

    void Checkpoint()
    {
        using var second = new Database(path, durable);
        second.Script("PRAGMA wal_checkpoint(PASSIVE)");
    }
}
