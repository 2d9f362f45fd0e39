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

    /// <summary>Set for the rest of the run once the store has been put aside as damaged, at its start.</summary>
    SettingsRecovery? Recovery { get; }

    /// <summary>
    /// Whether the copy that a damaged store would go on from holds the key: false also when there is no copy, and
    /// null when there is one that cannot be read.
    /// </summary>
    bool? CopyHolds(string key);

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

    /// <summary>
    /// For a store that opened but whose content cannot be read: puts it aside as damaged and goes on from the copy,
    /// as a store that cannot be opened does, or empty when there is no sound copy. Called again while it goes on from
    /// the copy, it finds the copy damaged as well: both are then kept aside, where nothing overwrites them, and the
    /// store goes on empty. <see cref="Recovery"/> says which.
    /// </summary>
    void PutAside();
}
