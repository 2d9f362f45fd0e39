using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tornelo.Engine;

/// <summary>Running components in the order they began to run; one that stops drops out by itself.</summary>
sealed class RunList<T>
    where T : Component
{
    readonly List<(T Component, int Era)> entries = [];
    readonly bool ofFrames;

    /// <param name="ofFrames">A list of frames, which a component also leaves while it is idle.</param>
    public RunList(bool ofFrames = false) => this.ofFrames = ofFrames;

    public int Count => entries.Count;

    public void Add(T component) => entries.Add((component, EraOf(component)));

    /// <summary>None where the component has stopped since.</summary>
    public T? this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var (component, era) = entries[index];
            return EraOf(component) == era ? component : null;
        }
    }

    /// <summary>
    /// The entries as they stand. Those added while it is gone through are past its end, and an entry's copy in it still
    /// tells whether its component has stopped since.
    /// </summary>
    public ReadOnlySpan<(T Component, int Era)> Entries => CollectionsMarshal.AsSpan(entries);

    /// <summary>Drops the entries of components that have stopped, keeping the others in their order.</summary>
    /// <remarks>
    /// Every list is swept at every step, and most steps find nothing or little to drop, so it is gone through once
    /// without a call for each entry.
    /// </remarks>
    public void Sweep()
    {
        var all = CollectionsMarshal.AsSpan(entries);
        var kept = 0;
        while (kept < all.Length && IsCurrent(all[kept]))
            kept++;
        if (kept == all.Length)
            return;
        for (var i = kept + 1; i < all.Length; i++)
        {
            if (IsCurrent(all[i]))
                all[kept++] = all[i];
        }

        entries.RemoveRange(kept, all.Length - kept);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsCurrent(in (T Component, int Era) entry) => EraOf(entry.Component) == entry.Era;

    public void Clear() => entries.Clear();

    // Code shared by every list of reference types is not inlined on its own, and this is asked of every entry in
    // every step.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int EraOf(T component) => ofFrames ? component.FrameEra : component.RunEra;
}
