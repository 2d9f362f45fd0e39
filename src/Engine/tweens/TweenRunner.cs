/*
 * Runs tweens and pools their states. Start puts a state in the running list, Advance moves each
 * one on and then sweeps, and End only marks states as over. Entries leave the list in Sweep
 * alone, so callbacks may start or end tweens while a loop is under way.
 */
namespace Tornelo.Engine;

sealed class TweenRunner
{
    readonly List<TweenState> running = [];
    readonly Stack<TweenState> spare = [];

    public TweenState Start(SceneObject target, float seconds)
    {
        var state = spare.TryPop(out var reused) ? reused : new();
        state.Reset(target, seconds);
        running.Add(state);
        return state;
    }

    public void Advance()
    {
        var stage = Stage.Current;
        // The count is taken beforehand, so a tween started by a callback waits for the next call.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var state = running[i];
            try
            {
                if (state.IsRunning && !stage.Holds(state.Target!.Home))
                    state.Advance();
            }
            catch (Exception exception)
            {
                state.Kill();
                Log.Fault(exception);
            }
        }

        Sweep();
    }

    public void End(SceneObject target, bool complete)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Target != target)
                continue;
            if (complete)
                running[i].Complete();
            else
                running[i].Kill();
        }
    }

    void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var state = running[i];
            if (state.IsRunning)
            {
                // Survivors move down in order: of A, dead, C, the last goes to index 1 and one
                // entry is cut.
                running[kept++] = state;
                continue;
            }

            state.Kill();
            spare.Push(state);
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
