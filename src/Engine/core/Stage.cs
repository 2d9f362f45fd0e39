namespace Tornelo.Engine;

/// <summary>One running game: its objects, its clocks and the order of a step. There is one at a time.</summary>
public sealed class Stage : IDisposable
{
    static Stage? current;

    DateTimeOffset pausedAt;

    public Stage(StageOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("The previous stage is still running");
        Run++;
        Options = options;
        Dice = new(options.Seed);
        ParticleDice = new(~options.Seed);

        // Last, since other threads may already be reading the assets through it.
        Volatile.Write(ref current, this);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running");

    public static bool IsRunning => current is not null;

    public StageOptions Options { get; }

    public SceneLoader Scenes { get; } = new();

    public InputQueue Input { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public IReadOnlyList<Node> Roots => RootList;

    public bool IsPaused { get; private set; }

    /// <summary>While set, only what is under this node runs and takes input; all else stands still, silent.</summary>
    public Node? Modal
    {
        get;
        set
        {
            field = value;
            Input.Cancel();
            Options.Audio?.SetSuspended(IsPaused || value is not null);
        }
    }

    /// <summary>Changes with every start and shutdown, which is what resets each <see cref="PerRun{T}"/>.</summary>
    internal static int Run { get; private set; } = 1;

    internal List<Node> RootList { get; } = [];

    internal Queue<Node> Doomed { get; } = [];

    internal RunList<Component> Starting { get; } = new();

    internal RunList<Component> Frames { get; } = new(ofFrames: true);

    internal RunList<Component> LateFrames { get; } = new(ofFrames: true);

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal Painter Painter { get; } = new();

    internal Random Dice { get; }

    internal Random ParticleDice { get; }

    internal long StepCount { get; private set; }

    internal double RealTime { get; private set; }

    internal double GameTime { get; private set; }

    internal float GameDelta { get; private set; }

    internal float GameSpeed { get; set; } = 1;

    /// <summary>The first such component on an active node.</summary>
    public static T? Find<T>()
        where T : Component => current is null ? null : FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>()
        where T : Component => Current.RootList.SelectMany(root => root.AllBelow<T>()).Where(c => c.Node.IsActive);

    public static IEnumerable<Node> FindTagged(string tag) =>
        Current.RootList.SelectMany(root => root.Tree()).Where(node => node.IsActive && node.Tag == tag);

    /// <summary>Moves the game on by a sixtieth of a second; does nothing while the application is paused.</summary>
    public void Step()
    {
        if (IsPaused)
            return;
        StepCount++;
        RealTime += 1.0 / Clock.StepsPerSecond;
        GameDelta = Modal is null ? GameSpeed * Clock.RealDelta : 0;
        GameTime += GameDelta;

        Options.Mailbox.Deliver();
        Input.Dispatch();
        Scenes.Advance();
        StartPending();
        Physics.Step(GameDelta);
        RunEach(Frames, late: false);
        Routines.Resume();
        Tweens.Advance();
        RunEach(LateFrames, late: true);
        Routines.ResumeAtEndOfFrame();
        while (Doomed.TryDequeue(out var node))
            node.DestroyNow();
        Painter.Sweep();
    }

    public void Draw(DrawList list) => Painter.Paint(list);

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (paused)
        {
            pausedAt = Options.Time.GetUtcNow();
            Input.Cancel();
        }
        else
        {
            RealTime += Math.Max(0, (Options.Time.GetUtcNow() - pausedAt).TotalSeconds);
        }

        Options.Audio?.SetSuspended(paused || Modal is not null);
        foreach (var component in FindAll<Component>().ToList())
            component.Pause(paused);
    }

    /// <summary>Runs the end steps, the scenes' before the services', and resets all static state.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        foreach (var root in RootList.OrderBy(root => root.Scene is null).ToList())
            root.DestroyNow();
        current = null;
        Run++;
    }

    internal bool Holds(Node node) => Modal is not null && !node.IsUnder(Modal);

    void StartPending()
    {
        for (var i = 0; i < Starting.Count; i++)
            Starting[i]?.Start();
        Starting.Clear();
    }

    void RunEach(RunList<Component> list, bool late)
    {
        list.Sweep();
        var entries = list.Entries;
        var count = entries.Length;

        // One guard for the whole list, entered again past a component that threw, so that the many small calls of a
        // step pay for none of their own.
        for (var next = 0; next < count;)
        {
            try
            {
                for (; next < count; next++)
                {
                    ref readonly var entry = ref entries[next];
                    if (!list.IsCurrent(entry) || Holds(entry.Component.Node))
                        continue;
                    var component = entry.Component;
                    if (late)
                        component.LateFrame();
                    else
                        component.Frame();
                }
            }
            catch (Exception exception)
            {
                Log.Fault(exception);
                next++;
            }
        }
    }
}
