/*
 * Keeps the running routines: Resume ticks them, and ResumeAtEndOfFrame serves those that wait for
 * the frame's end. Only the start of Resume removes ended ones, so indexes hold while routines
 * run.
 */
namespace Tornelo.Engine;

sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume();
        if (routine.IsRunning)
            routines.Add(routine);
        return routine;
    }

    public void Resume()
    {
        routines.RemoveAll(static routine => !routine.IsRunning);
        // Counted beforehand: a routine started inside this loop is appended, having already run
        // its first stretch in Start.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (MayRun(routines[i]))
                routines[i].Tick();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].WaitsForEndOfFrame && MayRun(routines[i]))
                routines[i].Resume();
        }
    }

    static bool MayRun(Routine routine) => routine.IsRunning && !Stage.Current.Holds(routine.Owner.Node);
}
