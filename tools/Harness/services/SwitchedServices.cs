/*
 * Wraps the settings, remote configuration, analytics, reminders and device so that the
 * switchboard can alter or note what passes through them. Each wrapper holds the real service and
 * the shared switchboard, and reads the switches at the moment of a call. Calls that are not
 * switched go straight on to the real service.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedSettings(ISettingsStore real, Switchboard board) : ISettingsStore
{
    public bool HasKey(string key) => real.HasKey(key);

    public int GetInt(string key, int fallback = 0) => real.GetInt(key, fallback);

    public string GetString(string key, string fallback = "") => real.GetString(key, fallback);

    public void SetInt(string key, int value) => real.SetInt(key, value);

    public void SetString(string key, string value) => real.SetString(key, value);

    public void Flush()
    {
        // Runs before the switch is checked, so it is called for flushes that store nothing too.
        board.Flushing?.Invoke();
        // Only the flush is held back: values already set stay with the real store, and no error
        // tells the caller.
        if (!board.Fails(Service.Settings))
            real.Flush();
    }
}

sealed class SwitchedRemoteConfig(IRemoteConfig real, Switchboard board, Mailbox mailbox) : IRemoteConfig
{
    /// <summary>
    /// What the last activation copied; empty until the first one.
    /// </summary>
    Dictionary<string, string> activeStandIns = [];

    public void CheckDependencies(Action<DependencyStatus> done) => real.CheckDependencies(board.Switched(done));

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done) =>
        real.SetDefaults(defaults, done);

    public void Fetch(Action<FetchResult> done)
    {
        // The error is posted through the mailbox, and the real fetch is not started.
        if (board.Fails(Service.RemoteConfig))
            mailbox.Post(() => done(FetchResult.Error));
        else
            real.Fetch(done);
    }

    public void Activate(Action done)
    {
        activeStandIns = new(board.RemoteValues);
        real.Activate(done);
    }

    public string GetString(string key) => activeStandIns.GetValueOrDefault(key) ?? real.GetString(key);
}

sealed class SwitchedAnalytics(IAnalytics real, Switchboard board) : IAnalytics
{
    public void CheckDependencies(Action<DependencyStatus> done) => real.CheckDependencies(board.Switched(done));

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        // Comes first, so that Events holds no event that was switched to fail.
        board.ThrowIfFailing(Service.Analytics);
        board.Events.Add(new AnalyticsEvent(name, parameters));
        real.LogEvent(name, parameters);
    }
}

sealed class SwitchedReminders(IReminders real, Switchboard board) : IReminders
{
    public void Send(Reminder reminder)
    {
        board.ThrowIfFailing(Service.Reminders);
        board.Reminders.Add(reminder);
        real.Send(reminder);
    }

    public void CancelAll()
    {
        // When this throws, both the noted and the real reminders are left as they were.
        board.ThrowIfFailing(Service.Reminders);
        board.Reminders.Clear();
        real.CancelAll();
    }
}

sealed class SwitchedDevice(IDevice real, Switchboard board) : IDevice
{
    public string UniqueId => real.UniqueId;

    public bool IsOnline => !board.Fails(Service.Network) && real.IsOnline;

    public SystemLanguage Language => board.Language ?? real.Language;

    public string? SignedInUser => board.SignedInUser ?? real.SignedInUser;

    public void RequestAdvertisingId(Action<AdvertisingId> done) =>
        real.RequestAdvertisingId(id => done(board.AdvertisingId ?? id));

    public void Vibrate(int milliseconds)
    {
        board.Vibrations.Add(milliseconds);
        real.Vibrate(milliseconds);
    }

    public void OpenAddress(string address)
    {
        board.OpenedAddresses.Add(address);
        real.OpenAddress(address);
    }
}
