/*
 * Passes settings calls through to the real store, but while the board fails the settings service,
 * Flush and KeepCopy stop short of it. Reads and writes of keys still go through.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedSettings(ISettingsStore real, Switchboard board) : ISettingsStore
{
    /// <summary>
    /// Set by a refused flush and cleared by the next one let through; until then it hides the real
    /// store's own fault.
    /// </summary>
    SettingsFault? refused;

    public string Folder => real.Folder;

    public SettingsFault? Fault => refused ?? real.Fault;

    public SettingsRecovery? Recovery => real.Recovery;

    public bool HasKey(string key) => real.HasKey(key);

    public int GetInt(string key, int fallback = 0) => real.GetInt(key, fallback);

    public string GetString(string key, string fallback = "") => real.GetString(key, fallback);

    public void SetInt(string key, int value) => real.SetInt(key, value);

    public void SetString(string key, string value) => real.SetString(key, value);

    public void Flush()
    {
        // Runs before the switch is read, so a handler that flips it decides this very flush.
        board.Flushing?.Invoke();
        if (board.Fails(Service.Settings))
        {
            refused = new SettingsFault(SettingsFault.Cause.DiskFull, real.Folder);
            return;
        }

        refused = null;
        real.Flush();
    }

    public void KeepCopy()
    {
        if (!board.Fails(Service.Settings))
            real.KeepCopy();
    }

    public bool HoldsNothingReadable(string key) => real.HoldsNothingReadable(key);
}
