using System.Globalization;

namespace Tornelo.Services;

/// <summary>A few rolling files of limited size. Any thread may write.</summary>
public sealed class ErrorLog : IDisposable
{
    const long FileSizeLimit = 1 << 20;
    const int FilesKept = 3;

    readonly RollingLogFile file;
    readonly TimeProvider time;
    readonly Worker worker;

    /// <param name="cannotOpen">Told once, when the log cannot be written at all.</param>
    public ErrorLog(string folder, TimeProvider time, bool threaded, Action<string>? cannotOpen = null)
    {
        this.time = time;
        file = new RollingLogFile(
            Path.Combine(folder, "tornelo.log"), FileSizeLimit, FilesKept, cannotOpen ?? (_ => { }));

        // The file itself swallows its faults.
        worker = new Worker("log", threaded, _ => { });
    }

    /// <summary>One line, whatever the text holds: a fault's trace too has its breaks escaped.</summary>
    public void Write(string text)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture, $"{time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {LogText.Escaped(text)}");
        worker.Run(() => file.Append(line));
    }

    public void Dispose()
    {
        worker.Run(file.Dispose);
        worker.Dispose();
    }
}
