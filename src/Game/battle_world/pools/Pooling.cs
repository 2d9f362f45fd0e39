namespace Tornelo.BattleWorld;

/// <summary>A pool is the list of all it has made, in order. An entry is idle while its node is switched off.</summary>
public static class Pooling
{
    /// <summary>Switches the first idle entry on; none when all are busy.</summary>
    public static T? Reuse<T>(this List<T> made)
        where T : Component
    {
        // By index, since shared generic code would call the list's enumerator for each entry it passes.
        for (var i = 0; i < made.Count; i++)
        {
            var entry = made[i];
            if (entry.Node.IsActiveSelf)
                continue;
            entry.Node.SetActive(true);
            return entry;
        }

        return null;
    }

    /// <summary>Takes a new entry in under a parent; its name gets its number in the pool.</summary>
    public static T Adopt<T>(this List<T> made, T fresh, Node parent)
        where T : Component
    {
        made.Add(fresh);
        fresh.Node.Name += made.Count;
        fresh.Node.SetParent(parent);
        fresh.Node.SetActive(true);
        return fresh;
    }

    /// <summary>An idle entry, or else a new one from the template.</summary>
    public static T Take<T>(this List<T> made, Func<T> template, Node parent)
        where T : Component => made.Reuse() ?? made.Adopt(template(), parent);

    /// <summary>Moves a reused entry under another parent, keeping its place in the world.</summary>
    internal static void MoveUnder(this Node node, Node parent)
    {
        if (node.Parent != parent)
            node.SetParent(parent, keepWorldPosition: true);
    }
}
