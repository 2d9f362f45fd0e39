namespace Tornelo.Platforms;

/// <summary>
/// Integers and texts that outlive the run. A write is visible at once and reaches the disk with the next flush.
/// A key that holds the other kind of value reads as absent.
/// </summary>
public interface ISettingsStore
{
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
}
