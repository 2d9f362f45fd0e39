namespace Tornelo.Foundation;

/// <summary>
/// A service of the whole run: the first one created survives every scene change, a later copy destroys itself.
/// </summary>
public abstract class Service<T> : Component
    where T : Service<T>
{
    static readonly PerRun<T?> Registered = new();

    /// <summary>None while the service is missing.</summary>
    public static T? Instance => Registered.Value.Exists() ? Registered.Value : null;

    /// <summary>For the operations that count on the first scene having created the service.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}");

    /// <summary>The creation step of the one instance: where it loads its state.</summary>
    protected virtual void OnRegistered() { }

    /// <summary>The end step of the one instance.</summary>
    protected virtual void OnShutDown() { }

    /// <summary>The end step of a later copy.</summary>
    protected virtual void OnDiscarded() { }

    protected sealed override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.DestroyNow();
            return;
        }

        Registered.Value = (T)this;
        Node.KeepAcrossScenes();
        OnRegistered();
    }

    protected sealed override void OnDestroy()
    {
        if (Instance == this)
            OnShutDown();
        else
            OnDiscarded();
    }
}
