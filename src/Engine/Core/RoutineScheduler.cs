/*
 * Keeps the routines under way in one list: Start takes a routine's first step at once and lists
 * it if unfinished, and each ResumeAll pass resumes them in list order.
 */
using System.Collections;

namespace Engine;

internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];

    static RoutineScheduler() => RunScope.OnReset(Running.Clear);

    public static Routine Start(Behaviour host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        routine.Resume();

        // Listed after its first step, so a routine it started and waits for is resumed before it.
        if (!routine.IsDone)
        {
            Running.Add(routine);
        }

        return routine;
    }

    public static void ResumeAll()
    {
        // By index, as a resumed routine may start others, which join the end and are reached in
        // this pass; their own frame check stops a second step.
        for (int i = 0; i < Running.Count; i++)
        {
            Diagnostics.AllocationProbe.Mark probe = Diagnostics.AllocationProbe.Begin();
            // Read before resuming, as a routine that ends has no iterator left to name it.
            object? steps = probe.IsSet ? Running[i].Steps : null;
            Running[i].Resume();
            Diagnostics.AllocationProbe.End(probe, steps);
        }

        // Dropped only after the pass, so no index shifts during it.
        Running.RemoveAll(static routine => routine.IsDone);
    }
}
