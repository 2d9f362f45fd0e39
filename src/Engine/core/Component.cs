using System.Collections.Concurrent;
using System.Reflection;

namespace Tornelo.Engine;

/// <summary>
/// A behaviour on a node. The engine calls its steps; an exception in one is logged and the game goes on.
/// </summary>
public abstract class Component : SceneObject
{
    static readonly ConcurrentDictionary<Type, Steps> Overrides = new();

    bool created;
    bool started;
    Steps steps;

    /// <summary>The steps that a type of component has overridden; the engine calls no other.</summary>
    [Flags]
    enum Steps
    {
        None = 0,
        Frame = 1,
        LateFrame = 2,
        TriggerEnter = 4,
        CollisionEnter = 8,
        CollisionExit = 16,

        /// <summary>Set once the type has been looked at, so that a pooled component switched on again is not.</summary>
        Known = 32,
    }

    public Node Node { get; internal set; } = null!;

    /// <summary>The node of a component that is part of the interface.</summary>
    public RectNode Rect => (RectNode)Node;

    /// <summary>A disabled component gets no frames; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (created)
                MatchRunning();
        }
    } = true;

    /// <summary>Enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// While set, the engine calls neither its frames nor its late frames, which costs nothing however many such
    /// components wait; for one that has nothing to do until something starts it. It runs on in every other way. A
    /// component that is no longer idle has its frames from the next step on, after those of the others.
    /// </summary>
    protected bool Idle
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            FrameEra++;
            if (!value && IsRunning)
                AddFrames(Stage.Current);
        }
    }

    internal override Node Home => Node;

    /// <summary>Routines started under an earlier number have ended.</summary>
    internal int RoutineEra { get; private set; }

    /// <summary>Counts the times it began to run, so that a list can tell an entry left from an earlier time.</summary>
    internal int RunEra { get; private set; }

    /// <summary>The same for the lists of frames, which an idle component leaves too.</summary>
    internal int FrameEra { get; private set; }

    /// <summary>Runs a routine up to its first wait. On an inactive node it does not run at all.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    public void StopRoutines() => RoutineEra++;

    /// <summary>Once, when the node is first active; the builder has set all fields by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>After the frames, routines and tweens of the step.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application was paused or resumed.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>A collider of this node began to overlap another, and one of them is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnCollisionEnter(Contact contact) { }

    protected virtual void OnCollisionExit(Contact contact) { }

    internal void Create()
    {
        if (created || IsDestroyed || !Node.IsActive)
            return;
        created = true;
        Log.Guard(this, static c => c.OnCreate());
    }

    internal void MatchRunning()
    {
        var running = created && Enabled && Node.IsActive && !IsDestroyed;
        if (running == IsRunning)
            return;
        IsRunning = running;
        RunEra++;
        FrameEra++;
        // Pools switch many components on and off in a step, so these two are guarded here and not through a
        // delegate.
        if (!running)
        {
            try
            {
                OnDisable();
            }
            catch (Exception exception)
            {
                Log.Fault(exception);
            }

            return;
        }

        var stage = Stage.Current;
        if (steps == Steps.None)
            steps = Overrides.GetOrAdd(GetType(), FindOverrides);
        if (!started)
            stage.Starting.Add(this);
        if (!Idle)
            AddFrames(stage);
        try
        {
            OnEnable();
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    void AddFrames(Stage stage)
    {
        if (steps.HasFlag(Steps.Frame))
            stage.Frames.Add(this);
        if (steps.HasFlag(Steps.LateFrame))
            stage.LateFrames.Add(this);
    }

    internal void Start()
    {
        if (started)
            return;
        started = true;
        Log.Guard(this, static c => c.OnStart());
    }

    // Asked first here, since a frame comes at every step and a start only once.
    internal void Frame()
    {
        if (!started)
            Start();
        if (IsRunning)
            OnFrame();
    }

    internal void LateFrame()
    {
        if (!started)
            Start();
        if (IsRunning)
            OnLateFrame();
    }

    internal void End()
    {
        if (created && !IsDestroyed)
            Log.Guard(this, static c => c.OnDestroy());
        IsDestroyed = true;
    }

    internal void Pause(bool paused) => Log.Guard((this, paused), static p => p.Item1.OnPause(p.paused));

    /// <summary>Whether its type has anything to do with a contact of this kind.</summary>
    internal bool Hears(ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => steps.HasFlag(Steps.TriggerEnter),
        ContactKind.CollisionEnter => steps.HasFlag(Steps.CollisionEnter),
        _ => steps.HasFlag(Steps.CollisionExit),
    };

    internal void Touch(ContactKind kind, in Contact contact)
    {
        if (kind == ContactKind.TriggerEnter)
            OnTriggerEnter(contact.Other);
        else if (kind == ContactKind.CollisionEnter)
            OnCollisionEnter(contact);
        else
            OnCollisionExit(contact);
    }

    static Steps FindOverrides(Type type)
    {
        return Steps.Known
            | Step(nameof(OnFrame), Steps.Frame, Type.EmptyTypes)
            | Step(nameof(OnLateFrame), Steps.LateFrame, Type.EmptyTypes)
            | Step(nameof(OnTriggerEnter), Steps.TriggerEnter, [typeof(Collider)])
            | Step(nameof(OnCollisionEnter), Steps.CollisionEnter, [typeof(Contact)])
            | Step(nameof(OnCollisionExit), Steps.CollisionExit, [typeof(Contact)]);

        Steps Step(string name, Steps step, Type[] parameters) => type
            .GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters)!
            .DeclaringType != typeof(Component) ? step : Steps.None;
    }
}
