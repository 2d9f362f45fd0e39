namespace Tornelo.Foundation;

/// <summary>A pulse of scale that can be started and stopped without knowing its kind.</summary>
public class TransformBaseScale : Component
{
    public enum ScaleState
    {
        Idle,
        OnScale,
    }

    public ScaleState state { get; protected set; }

    public virtual void StartScale() { }

    public virtual void StopScale() { }
}
