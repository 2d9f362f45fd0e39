/*
 * Serialises each event to one line of JSON and appends it on the worker, where all the work on
 * the file is done.
 */
using System.Text.Json;

namespace Tornelo.Services;

/// <summary>One JSON line an event. A full file becomes the one older file that is kept.</summary>
sealed class AnalyticsFile(string path, TimeProvider time, Worker worker, Mailbox mailbox) : IAnalytics
{
    public const long SizeLimit = 2 << 20;

    public void CheckDependencies(Action<DependencyStatus> done) =>
        mailbox.Post(() => done(DependencyStatus.Available));

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        // Taken before the job is queued, so a line bears the moment of the event and not that of
        // the write.
        var now = time.GetUtcNow();
        worker.Run(() => Append(JsonSerializer.Serialize(new
        {
            time = now,
            @event = name,
            parameters = parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value),
        })));
    }

    void Append(string line)
    {
        // Checked before the append, so the last line may carry a file past the limit.
        if (new FileInfo(path) is { Exists: true, Length: >= SizeLimit })
            File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);

        File.AppendAllText(path, line + "\n");
    }
}
