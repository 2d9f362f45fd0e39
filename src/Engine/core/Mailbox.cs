using System.Collections.Concurrent;

namespace Tornelo.Engine;

/// <summary>Carries the answers of services, from any thread, to the start of a later step.</summary>
public sealed class Mailbox
{
    readonly ConcurrentQueue<Action> letters = new();

    public void Post(Action answer) => letters.Enqueue(answer);

    public void Deliver()
    {
        // What an answer posts in turn waits for the next step, so that a retry cannot spin.
        for (var due = letters.Count; due > 0 && letters.TryDequeue(out var answer); due--)
            Log.Guard(answer);
    }
}
