/*
 * Carries one tween from start to end. Reset prepares the state, the caller then fills the public
 * fields, and Advance turns elapsed time into a share that Show writes out. A null or destroyed
 * target means it is over and may be reused.
 */
namespace Tornelo.Engine;

/// <summary>The pooled inside of a <see cref="Tween"/>.</summary>
sealed class TweenState
{
    public SceneObject? Target;
    public TweenProperty? Property;
    public Action<float>? Apply;
    public Action? Updated;
    public Action? Completed;
    public Vector4 From;
    public Vector4 To;
    public Ease Ease;
    public float Delay;
    public int Passes;
    public bool OnRealTime;
    public bool BackAndForth;
    public bool IsPaused;

    /// <summary>Swings by <see cref="To"/> about the start value and comes back to it.</summary>
    public bool IsPunch;

    float duration;
    double elapsed;
    bool begun;

    public int Era { get; private set; }

    public bool IsRunning => Target is { IsDestroyed: false };

    public void Reset(SceneObject target, float seconds)
    {
        Era++;
        (Target, duration, elapsed, Delay, Passes, Ease) = (target, seconds, 0, 0, 1, Ease.OutQuad);
        begun = OnRealTime = BackAndForth = IsPaused = IsPunch = false;
        (Property, Apply, Updated, Completed) = (null, null, null, null);
    }

    public void Kill() => (Target, Apply, Updated, Completed) = (null, null, null, null);

    public void Advance()
    {
        var delta = Clock.Delta(OnRealTime);
        if (IsPaused || delta == 0)
            return;
        elapsed += delta;
        var time = elapsed - Delay;
        if (time < 0)
            return;
        // A negative count of passes never ends by time; a duration of 0 ends here, before the
        // division below.
        if (duration <= 0 || (Passes >= 0 && time >= duration * Passes - Clock.Tolerance))
        {
            Complete();
            return;
        }

        // With a duration of 2, time 2.5 is pass 1 at share 0.25, turned into 0.75 when going back
        // and forth.
        var (pass, share) = ((long)(time / duration), (float)(time % duration / duration));
        Show(Ease.At(BackAndForth && pass % 2 == 1 ? 1 - share : share));
    }

    public void Complete()
    {
        Show(BackAndForth && Passes % 2 == 0 ? 0 : 1);
        // Kill clears the callback, so it is taken first; when it runs, the state is already over.
        var completed = Completed;
        Kill();
        completed?.Invoke();
    }

    void Show(float share)
    {
        // The start value is read at the first showing, after any delay, not when the tween is
        // made.
        if (!begun && Property is not null)
            From = Property.Get(Target!);
        begun = true;
        var value = IsPunch ? From + To * Swing(share) : Vector4.Lerp(From, To, share);
        Property?.Set(Target!, value);
        Apply?.Invoke(value.X);
        Updated?.Invoke();
    }

    /// <summary>
    /// From 0 to 1, down to -0.5 and back to 0, a third of the way each: share 0.5 gives 0.25.
    /// </summary>
    static float Swing(float share) => (share * 3) switch
    {
        < 1 and var outward => outward,
        < 2 and var across => Maths.Lerp(1, -0.5f, across - 1),
        var back => Maths.Lerp(-0.5f, 0, back - 2),
    };
}
