using Tornelo.GameData;
using Tornelo.Platforms;
using Tornelo.Scenes;
using Tornelo.Services;

namespace Tornelo.Desktop;

static class Program
{
    static int Main(string[] arguments) => Options.Run(arguments, options =>
    {
        int code;
        try
        {
            code = Play(options);
        }
        catch (Exception fault) when (fault is StartupException or DataException)
        {
            return Failure.Report(fault.Message);
        }
        finally
        {
            ReadAhead.Settle();
        }

        if (XConnection.IsWindowLost)
            XConnection.EndAtOnce(code);
        return code;
    });

    static int Play(Options options)
    {
        StartWatch.Mark("runtime and command line");
        Heaps.Limit();

        // The window comes first, so that a start without a display leaves nothing on the disk. Reading is no harm, nor
        // is readying the font and database libraries, which the first frame would otherwise wait for.
        ReadAhead.Start();
        using var window = GameWindow.Open();
        StartWatch.Mark("window");
        using var folderLock = DataFolderLock.Take(options.DataFolder);
        JitProfile.Start(options.DataFolder);
        StartWatch.Mark("lock");
        var mailbox = new Mailbox();

        // The sound card opens beside the data folder's services; it needs them only to log a clip that cannot play.
        Action<string>? soundLog = null;
        var soundOpening = Task.Run(() => SoundDevice.Open(line => Volatile.Read(ref soundLog)?.Invoke(line)));
        using var local = OpenPlatform(options, mailbox, soundOpening);
        Volatile.Write(ref soundLog, local.Log.Write);
        StartWatch.Mark("platform");
        using var sound = soundOpening.GetAwaiter().GetResult();
        StartWatch.Mark("sound");
        if (sound == null)
            local.Log.Write(SoundDevice.Missing);
        var art = new RasterCache(Path.Combine(options.DataFolder, "cache", "art"), local.Log.Write);
        window.SetIcon(art);
        using var painter = new WindowPainter(window, local.Log.Write, art);
        var stageOptions = new StageOptions
        {
            Time = TimeProvider.System,
            Seed = options.Seed,
            Mailbox = mailbox,
            Typeface = new SystemTypeface(),
            Audio = sound,
            Log = local.Log.Write,
        };
        StartWatch.Mark("painter");
        using var game = new GameApp(stageOptions, local.Services);
        StartWatch.Mark("game");
        XConnection.Watch(() =>
        {
            local.Log.Write("The display is gone; the game ends without it");
            return End(game, local);
        });
        window.Show();
        try
        {
            new GameLoop(game.Stage, window, painter, sound, new StartWatch(local.Log.Write)).Run();
        }
        catch (Exception fault)
        {
            // Left to the runtime, this would end the process before the game is saved.
            local.Log.Write(fault.ToString());
            End(game, local);
            return Failure.Report($"The game had to stop: {fault.Message} The log is in {options.DataFolder}.");
        }

        if (XConnection.IsWindowLost)
            local.Log.Write($"The window was taken away ({XConnection.LastError}); the game ends as if it were closed");

        return End(game, local);
    }

    /// <summary>Closes the sound card again where the data folder's services cannot be had.</summary>
    static LocalPlatform OpenPlatform(Options options, Mailbox mailbox, Task<SoundDevice?> soundOpening)
    {
        try
        {
            return LocalPlatform.Open(
                new LocalPlatformOptions(options.DataFolder, Assets.Shipped, TimeProvider.System, mailbox)
                {
                    Background = true,
                    Warn = Failure.Say,
                });
        }
        catch (Exception)
        {
            soundOpening.GetAwaiter().GetResult()?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Runs the end steps, which still write (a result's coins, say), stores what is unwritten and renews the copy,
    /// before anything that the window or the sound might hang on.
    /// </summary>
    static int End(GameApp game, LocalPlatform local)
    {
        game.Dispose();
        var code = LastFlush(local);
        local.Dispose();
        return code;
    }

    /// <summary>Tries once more to store what is unwritten, and otherwise says what is lost.</summary>
    static int LastFlush(LocalPlatform local)
    {
        var settings = local.Settings;
        settings.Flush();
        if (settings.Fault is not { } fault)
            return 0;

        var lost = UnsavedProgress.Of(settings.Unflushed, settings.Stored, settings.Held);
        if (lost.Count == 0)
        {
            local.Log.Write("Settings: not all stored at the quit, though nothing that the player would miss");
            return 0;
        }

        var cure = fault.Why switch
        {
            SettingsFault.Cause.DiskFull => "Free some space there before the next start",
            SettingsFault.Cause.ReadOnlyFile => "Make the file writable before the next start",
            SettingsFault.Cause.Locked => "Close the program that holds it before the next start",
            _ => "Let the game write there before the next start",
        };
        var line = $"The latest progress could not be saved in {fault.Folder}: {fault.Told}. "
            + $"Lost: {string.Join("; ", lost)}. {cure}.";
        local.Log.Write(line);
        return Failure.Report(line);
    }
}
