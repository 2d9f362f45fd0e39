/*
 * Steps through an iterator of waits. Resume runs the iterator until it yields a wait that is not
 * yet over; Tick counts timed waits down or tests the others, and calls Resume when one is done.
 * The owner's RoutineEra is copied at the start, so a later change to it ends the routine without
 * any call here.
 */
namespace Tornelo.Engine;

/// <summary>A sequence that waits. It ends for good when its owner's node is deactivated or destroyed.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    readonly int era;
    Wait wait;
    double remaining;
    long waitingSince;
    Routine? waiter;
    bool ended;

    internal Routine(Component owner, IEnumerable<Wait> steps) =>
        (Owner, era, this.steps, ended) = (owner, owner.RoutineEra, steps.GetEnumerator(), !owner.Node.IsActive);

    public bool IsRunning => !ended && era == Owner.RoutineEra;

    internal Component Owner { get; }

    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    bool IsSatisfied => wait.Kind switch
    {
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        WaitKind.Tween => !wait.Tween.IsRunning,
        _ => false,
    };

    public void Stop() => ended = true;

    internal void Tick()
    {
        // A wait begun in this step is not counted in it: Frames(1) yielded in step 10 goes on in
        // step 11.
        if (waitingSince == Clock.Step)
            return;
        if (wait.Kind is WaitKind.Frames or WaitKind.GameSeconds or WaitKind.RealSeconds)
        {
            remaining -= wait.Kind == WaitKind.Frames ? 1 : Clock.Delta(real: wait.Kind == WaitKind.RealSeconds);
            if (remaining <= Clock.Tolerance)
                Resume();
        }
        else
        {
            Resume(onlyIfSatisfied: true);
        }
    }

    internal void Resume(bool onlyIfSatisfied = false)
    {
        try
        {
            if (!IsRunning || (onlyIfSatisfied && !IsSatisfied))
                return;
            // A condition, routine or tween that is already over is passed within this call; timed
            // and end-of-frame waits always leave the loop.
            do
            {
                // Not "ended |=", which would read the flag before the step that may call Stop.
                if (!steps.MoveNext())
                    ended = true;
                wait = steps.Current;
            }
            while (IsRunning && IsSatisfied);
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Fault(exception);
        }

        (remaining, waitingSince) = (wait.Amount, Clock.Step);
        // The waiter goes on in this same step, provided it still waits for this routine. After a
        // Stop from outside, it finds out at its own next Tick instead.
        if (!IsRunning && waiter?.wait.Subject == this)
            waiter.Resume();
        else if (IsRunning && wait.Subject is Routine awaited)
            awaited.waiter = this;
    }
}
