namespace Tornelo.Engine;

/// <summary>Builds scenes by name. A request is carried out early in the next step.</summary>
public sealed class SceneLoader
{
    readonly Dictionary<string, Func<Node>> builders = [];
    readonly Queue<(SceneLoad Load, Action Work)> requests = [];

    /// <summary>The scene last loaded alone.</summary>
    public string Current { get; private set; } = "";

    public void Register(string name, Func<Node> build) => builders[name] = build;

    /// <summary>Replaces everything that is not kept across scenes.</summary>
    public SceneLoad Load(string name) => Request(() => LoadNow(name));

    public SceneLoad LoadBeside(string name) => Request(() => builders[name]().MakeRoot(name));

    public SceneLoad Unload(Node member)
    {
        var scene = member.Root.Scene;
        return Request(() => DestroyRoots(root => root.Scene == scene));
    }

    /// <summary>For the first scene: what its builder throws reaches the caller.</summary>
    public void LoadNow(string name)
    {
        DestroyRoots(_ => true);
        Current = name;
        builders[name]().MakeRoot(name);
    }

    internal void Advance()
    {
        while (requests.TryDequeue(out var request))
        {
            Log.Guard(request.Work);
            request.Load.IsDone = true;
        }
    }

    static void DestroyRoots(Func<Node, bool> which)
    {
        foreach (var root in Stage.Current.Roots.Where(root => root.Scene is not null && which(root)).ToList())
            root.DestroyNow();
    }

    SceneLoad Request(Action work)
    {
        var load = new SceneLoad();
        requests.Enqueue((load, work));
        return load;
    }
}
