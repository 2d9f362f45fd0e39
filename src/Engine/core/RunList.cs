namespace Tornelo.Engine;

/// <summary>Running components in the order they began to run; one that stops drops out by itself.</summary>
sealed class RunList<T>
    where T : Component
{
    readonly List<(T Component, int Era)> entries = [];

    public int Count => entries.Count;

    public void Add(T component) => entries.Add((component, component.RunEra));

    /// <summary>None where the component has stopped since.</summary>
    public T? this[int index] => IsStale(entries[index]) ? null : entries[index].Component;

    public void Sweep() => entries.RemoveAll(static entry => IsStale(entry));

    public void Clear() => entries.Clear();

    static bool IsStale((T Component, int Era) entry) => entry.Component.RunEra != entry.Era;
}
