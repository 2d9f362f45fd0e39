namespace Tornelo.Platforms;

/// <summary>
/// Integers and texts that outlive the run. A write is visible at once and reaches the disk with the next flush.
/// A key that holds the other kind of value reads as absent.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The folder that holds the store's files.</summary>
    string Folder { get; }

    /// <summary>Why the last flush could not store what it had to; null once a flush has gone through.</summary>
    SettingsFault? Fault { get; }

    /// <summary>Set for the whole run when the store had to be put aside as damaged at its start.</summary>
    SettingsRecovery? Recovery { get; }

    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>
    /// Stores every write since the last flush, all or none. Never throws: what could not be stored is tried again
    /// at the next flush.
    /// </summary>
    void Flush();

    /// <summary>
    /// Makes what has been stored the copy that a damaged store goes on from. Never throws: a copy that fails leaves
    /// the last one.
    /// </summary>
    void KeepCopy();
}
