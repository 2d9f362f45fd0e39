/*
 * Opens the services in the order they depend on each other: the configuration, the log, then the
 * settings, the backend and the rest. What must be closed is pushed on a stack as it is opened,
 * and Dispose closes it in reverse. The constructor uses the same path when opening fails halfway,
 * and then reports a StartupException. The Background option decides throughout whether threads,
 * waits and the desktop come into play.
 */
using Microsoft.Data.Sqlite;

namespace Tornelo.Services;

/// <summary>Every service, served from one data folder. Disposing it stores what is still unwritten.</summary>
public sealed class LocalPlatform : IDisposable
{
    static readonly TimeSpan BackendLockWait = TimeSpan.FromSeconds(3);
    static readonly TimeSpan ReminderCheckPeriod = TimeSpan.FromSeconds(20);

    readonly LocalPlatformOptions options;
    /// <summary>
    /// The order matters: the log goes in first and is closed last, so that the others can still
    /// write to it while closing, and the files' worker outlives the settings store that uses it.
    /// </summary>
    readonly Stack<IDisposable> opened = new();

    LocalPlatform(LocalPlatformOptions options)
    {
        this.options = options;
        try
        {
            // Read before anything is created, so a wrong setting stops the start without leaving
            // a data folder behind.
            var config = ConfigFile.Read(ShippedConfig("platform.json"), InDataFolder("platform.json"));
            Directory.CreateDirectory(options.DataFolder);
            // Has to be set before OpenServices runs, which hands Log.Write to the services.
            Log = Own(new ErrorLog(InDataFolder("logs"), options.Time, options.Background, options.Warn));
            Services = OpenServices(config);
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A constructor that throws gives its caller nothing to dispose, so what is already
            // open is closed here.
            Dispose();
            var folder = Path.GetFullPath(options.DataFolder);
            throw new StartupException(
                SqliteSettingsStore.IsDiskFull(fault) || HasNoRoom(folder)
                    ? $"The disk that holds the data folder {folder} is full. Free some space there and start again."
                    : $"The game's data in {folder} cannot be opened: {fault.Message}",
                fault);
        }
    }

    public ErrorLog Log { get; }

    public PlatformServices Services { get; }

    /// <summary>The store behind <see cref="PlatformServices.Settings"/>, with what it has not written.</summary>
    public SqliteSettingsStore Settings { get; private set; } = null!;

    /// <exception cref="StartupException">A setting is wrong, or the data folder cannot be used.</exception>
    public static LocalPlatform Open(LocalPlatformOptions options) => new(options);

    public void Dispose()
    {
        // Each service is popped before it is disposed, so a second call finds the stack empty and
        // does nothing.
        while (opened.TryPop(out var service))
            service.Dispose();
    }

    PlatformServices OpenServices(PlatformConfig config)
    {
        // The backend and the remote configuration may hang, so neither shares a worker with the files.
        var files = Own(NewWorker("Files"));
        var settings = Settings =
            Own(new SqliteSettingsStore(InDataFolder("settings.db"), options.Background, files, Log.Write));
        var place = new BackendPlace(options.DataFolder, [settings.FilePath, settings.CopyPath]);
        var backend = Own(OpenBackend(InDataFolder(config.BackendPath), place));
        var remote = new JsonRemoteConfig(
            new(ShippedConfig("remote.json"), InDataFolder("remote.json"), config.RemoteConfigAddress),
            options.Time,
            Own(NewWorker("Remote configuration")),
            options.Mailbox,
            Log.Write);
        // The device gets a function and not a value, so it sees the current state at each call;
        // one of the two services answering is enough.
        return new PlatformServices
        {
            Config = config,
            Settings = settings,
            Backend = backend,
            RemoteConfig = remote,
            Analytics = new AnalyticsFile(InDataFolder("analytics.jsonl"), options.Time, files, options.Mailbox),
            Reminders = OpenReminders(files),
            Device = OpenDevice(files, () => backend.IsAnswering || remote.IsAnswering),
            Attribution = new LoggedAttribution(Log.Write),
        };
    }

    SqliteBackend OpenBackend(string path, BackendPlace place)
    {
        // Without Background a locked database fails at once instead of holding up the caller.
        var lockWait = options.Background ? BackendLockWait : TimeSpan.Zero;
        // Declared ahead because the opening function refers to the very backend it is passed to.
        // That function may only run once the variable is assigned.
        SqliteBackend? backend = null;
        return backend = new SqliteBackend(
            () => BackendFile.Open(
                path, place, options.Time, options.Background, lockWait, Log.Write, backend!.Renewed),
            options.Time,
            NewWorker("Backend"),
            options.Mailbox,
            Log.Write,
            options.Warn);
    }

    ReminderPlan OpenReminders(Worker worker)
    {
        var plan = new ReminderPlan(InDataFolder("reminders.json"), options.Time, worker, DesktopShell.Notify);
        // The first check comes after one period, so a reminder can appear some 20 seconds late.
        // The timer is opened after the files' worker and so stops before it. Without Background
        // there is no timer here to deliver reminders.
        if (options.Background)
            Own(options.Time.CreateTimer(_ => plan.DeliverDue(), null, ReminderCheckPeriod, ReminderCheckPeriod));

        return plan;
    }

    DesktopDevice OpenDevice(Worker worker, Func<bool> servicesAnswer)
    {
        // Without Background the language is fixed and Browse does nothing, so a run does not
        // depend on the desktop it happens on.
        return new DesktopDevice(InDataFolder("device_id"), options.Mailbox, servicesAnswer, Browse)
        {
            Language = options.Background ? DesktopShell.Language() : SystemLanguage.English,
        };

        void Browse(Uri address)
        {
            if (options.Background)
                worker.Run(() => DesktopShell.Browse(address));
        }
    }

    /// <summary>
    /// A full disk can also fail the database's shared memory beside its file, which it reports as an error of the
    /// disk.
    /// </summary>
    static bool HasNoRoom(string folder)
    {
        try
        {
            // Only a disk with no byte left counts as full. If the drive cannot be asked, the
            // answer is false and the message carries the first fault's own text.
            return new DriveInfo(folder).AvailableFreeSpace == 0;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The handler looks up Log when a fault occurs, and puts the worker's name before the message,
    /// as in "Files: ...".
    /// </summary>
    Worker NewWorker(string name) => new(name, options.Background, fault => Log.Write($"{name}: {fault.Message}"));

    /// <summary>
    /// Path.Combine lets a rooted name stand alone: with the folder /data, "settings.db" gives
    /// /data/settings.db, but "/srv/b.db" stays as it is. A configured backend path may thus lead
    /// out of the data folder.
    /// </summary>
    string InDataFolder(string name) => Path.Combine(options.DataFolder, name);

    string ShippedConfig(string name) => Path.Combine(options.AssetsFolder, "config", name);

    /// <summary>
    /// Returns what it is given, so that a service can be opened and put on the stack in one
    /// expression, with no step between that could fail and leave it open.
    /// </summary>
    T Own<T>(T service)
        where T : IDisposable
    {
        opened.Push(service);
        return service;
    }
}
