/*
 * Keeps handlers in one immutable multicast delegate, which the base class replaces on each change
 * and the sealed classes invoke. A handler added or removed during a raise therefore counts only
 * from the next one, and an exception from a handler reaches the raiser and skips the handlers
 * after it.
 */
namespace Tornelo.Engine;

/// <summary>Handlers called in the order they were added; adding one again moves it to the end.</summary>
public abstract class ListenerList<THandler>
    where THandler : Delegate
{
    public bool Any => Handlers is not null;

    protected THandler? Handlers { get; private set; }

    /// <summary>
    /// Removing first keeps a handler from being called twice: A, B and then A again gives B, A.
    /// </summary>
    public void Add(THandler? handler) =>
        Handlers = (THandler?)Delegate.Combine(Delegate.Remove(Handlers, handler), handler);

    public void Remove(THandler? handler) => Handlers = (THandler?)Delegate.Remove(Handlers, handler);
}

public sealed class Listeners : ListenerList<Action>
{
    public void Raise() => Handlers?.Invoke();
}

public sealed class Listeners<T> : ListenerList<Action<T>>
{
    public void Raise(T value) => Handlers?.Invoke(value);
}

public sealed class Listeners<T1, T2> : ListenerList<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Handlers?.Invoke(first, second);
}

public sealed class Listeners<T1, T2, T3> : ListenerList<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third) => Handlers?.Invoke(first, second, third);
}
