using System.Collections.Concurrent;

namespace Tornelo.Engine;

/// <summary>Carries the answers of services, from any thread, to the start of a later step.</summary>
public sealed class Mailbox
{
    readonly ConcurrentQueue<Action> letters = new();

    public void Post(Action answer) => letters.Enqueue(answer);
}
