using System.Collections.Concurrent;

namespace Tornelo.Services;

/// <summary>
/// Runs jobs one after the other: on a thread of its own, or, where a run has to be reproducible, on the spot.
/// </summary>
public sealed class Worker : IDisposable
{
    // Closing the window must not wait for a service that hangs.
    static readonly TimeSpan DrainLimit = TimeSpan.FromSeconds(2);

    readonly BlockingCollection<Action> jobs = [];
    readonly Thread? thread;
    readonly Action<Exception> onFault;

    public Worker(string name, bool threaded, Action<Exception> onFault)
    {
        this.onFault = onFault;
        if (threaded)
        {
            thread = new Thread(Drain) { Name = name, IsBackground = true };
            thread.Start();
        }
    }

    /// <summary>Never throws. A job that comes after the worker's end is dropped.</summary>
    public void Run(Action job)
    {
        lock (jobs)
        {
            if (jobs.IsAddingCompleted)
                return;

            if (thread != null)
            {
                jobs.Add(job);
                return;
            }
        }

        Execute(job);
    }

    public void Dispose()
    {
        lock (jobs)
            jobs.CompleteAdding();

        thread?.Join(DrainLimit);
    }

    void Drain()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
            Execute(job);
    }

    void Execute(Action job)
    {
        try
        {
            job();
        }
        catch (Exception fault)
        {
            onFault(fault);
        }
    }
}
