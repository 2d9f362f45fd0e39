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
    /// For a store that opened but holds nothing that can be read under a key that the game needs, which the store
    /// alone decides on. A store that never held it, nor has a copy that may, is a first run's. Otherwise the store is
    /// put aside as damaged and goes on from the copy, as a store that cannot be opened does, or empty when there is no
    /// sound copy; told again while it goes on from the copy, it finds the copy damaged as well: both are then kept
    /// aside, where nothing overwrites them, and the store goes on empty. <see cref="Recovery"/> says which.
    /// </summary>
    /// <returns>True when the store now holds other content, which is to be read again.</returns>
    bool HoldsNothingReadable(string key);
}
