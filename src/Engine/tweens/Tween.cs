namespace Tornelo.Engine;

/// <summary>
/// A handle on a running tween: out-quad and on game time unless told otherwise. A default handle, or one whose
/// tween is over, ignores every call, so a field of this type never needs a check.
/// </summary>
public readonly struct Tween
{
    readonly TweenState? state;
    readonly int era;

    internal Tween(TweenState state) => (this.state, era) = (state, state.Era);

    /// <summary>Neither completed nor killed; a paused or delayed tween counts as running.</summary>
    public bool IsRunning => Live is not null;

    /// <summary>Whether this handle was ever given a tween.</summary>
    public bool WasStarted => state is not null;

    TweenState? Live => state?.Era == era && state.IsRunning ? state : null;

    public Tween Ease(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    /// <summary>The start value is read when the delay ends.</summary>
    public Tween Delay(float seconds)
    {
        Live?.Delay = seconds;
        return this;
    }

    public Tween RealTime(bool real = true)
    {
        Live?.OnRealTime = real;
        return this;
    }

    /// <param name="passes">Below 0 for no end.</param>
    /// <param name="backAndForth">Every second pass runs backwards.</param>
    public Tween Loops(int passes, bool backAndForth = false)
    {
        Live?.Passes = passes;
        Live?.BackAndForth = backAndForth;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        Live?.Updated = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        Live?.Completed = callback;
        return this;
    }

    public void Pause() => Live?.IsPaused = true;

    public void Play() => Live?.IsPaused = false;

    /// <summary>Stops where it is, without its completion callback.</summary>
    public void Kill() => Live?.Kill();

    /// <summary>Jumps to the end and runs the completion callback.</summary>
    public void Complete() => Live?.Complete();
}
