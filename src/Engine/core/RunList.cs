namespace Tornelo.Engine;

/// <summary>Running components in the order they began to run; one that stops drops out by itself.</summary>
sealed class RunList<T>
    where T : Component
{
    readonly List<(T Component, int Era)> entries = [];
    readonly bool ofFrames;
    readonly Predicate<(T Component, int Era)> isStale;

    /// <param name="ofFrames">A list of frames, which a component also leaves while it is idle.</param>
    public RunList(bool ofFrames = false) => (this.ofFrames, isStale) = (ofFrames, IsStale);

    public int Count => entries.Count;

    public void Add(T component) => entries.Add((component, EraOf(component)));

    /// <summary>None where the component has stopped since.</summary>
    public T? this[int index] => IsStale(entries[index]) ? null : entries[index].Component;

    public void Sweep() => entries.RemoveAll(isStale);

    public void Clear() => entries.Clear();

    int EraOf(T component) => ofFrames ? component.FrameEra : component.RunEra;

    bool IsStale((T Component, int Era) entry) => EraOf(entry.Component) != entry.Era;
}
