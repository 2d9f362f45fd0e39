namespace Tornelo.Arenas;

/// <summary>An opening in the air. Its uniform scale is how far it is open.</summary>
public abstract class Portal : Component
{
    const float ShortestOpening = 0.1f;

    public Particles[] particles = [];

    /// <summary>Kept apart from the tween: a second opening may take that over while someone waits.</summary>
    Action? onOpened;

    public enum OpenState
    {
        Opened,
        Opening,
        Closing,
        Closed,
    }

    public OpenState state { get; private set; } = OpenState.Closed;

    /// <summary>Seconds: a portal grows by its whole size in one.</summary>
    public float timeNeedToOpened => 1 - Node.Scale;

    public bool IsClosed => state == OpenState.Closed;

    protected abstract bool OnRealTime { get; }

    /// <summary>An opening that still waits for its delay outlasts a closing that comes in between.</summary>
    public void OpenPort(float delay, Action? callback)
    {
        state = OpenState.Opening;
        Run(Open(delay, callback));
    }

    protected void Close(float scale, float seconds)
    {
        state = OpenState.Closing;
        onOpened = null;
        particles.StopLooping();
        Node.KillTweens();
        Node.ScaleTo(scale, seconds).RealTime(OnRealTime).OnComplete(() => state = OpenState.Closed);
    }

    IEnumerable<Wait> Open(float delay, Action? callback)
    {
        yield return OnRealTime ? Wait.RealSeconds(delay) : Wait.GameSeconds(delay);
        state = OpenState.Opening;
        onOpened += callback;
        particles.PlayLooping();
        Node.KillTweens();
        Node.ScaleTo(1, MathF.Max(ShortestOpening, timeNeedToOpened))
            .Ease(Ease.InQuad)
            .RealTime(OnRealTime)
            .OnComplete(FinishOpening);
    }

    void FinishOpening()
    {
        var callbacks = onOpened;
        onOpened = null;
        callbacks?.Invoke();
        state = OpenState.Opened;
    }
}
