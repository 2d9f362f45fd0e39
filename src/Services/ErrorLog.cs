using Serilog;
using Serilog.Core;

namespace Tornelo.Services;

/// <summary>A few rolling files of limited size. Any thread may write.</summary>
public sealed class ErrorLog : IDisposable
{
    const long FileSizeLimit = 1 << 20;
    const int FilesKept = 3;

    readonly Logger files;
    readonly TimeProvider time;
    readonly Worker worker;

    public ErrorLog(string folder, TimeProvider time, bool threaded)
    {
        this.time = time;
        files = new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(folder, "tornelo.log"),
                outputTemplate: "{Message:l}{NewLine}",
                fileSizeLimitBytes: FileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept)
            .CreateLogger();

        // A log that cannot be written has nowhere to say so.
        worker = new Worker("log", threaded, _ => { });
    }

    public void Write(string text)
    {
        var now = time.GetLocalNow();
        worker.Run(() => files.Information("{Time:yyyy-MM-dd HH:mm:ss.fff} {Text:l}", now, text));
    }

    public void Dispose()
    {
        worker.Run(files.Dispose);
        worker.Dispose();
    }
}
