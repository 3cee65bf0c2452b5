/*
 * Keeps the started routines in one list, in the order of their start, and resumes them once for
 * each phase. Stop and StopAll only mark routines as done, and Run drops those after its pass, so
 * routines can be stopped while the list is being walked.
 */
namespace Backlot.Engine;

/// <summary>Resumes the routines, oldest first.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> s_Routines = [];

    public static Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        // Listed before its first steps run, so that a StopAll made by those steps finds it.
        s_Routines.Add(routine);
        routine.Start();
        return routine;
    }

    public static void Stop(Behaviour owner, IEnumerator? steps)
    {
        foreach (Routine routine in s_Routines)
        {
            if (routine.Owner == owner && routine.Outermost == steps)
                routine.Stop();
        }
    }

    public static void StopAll(Behaviour owner)
    {
        foreach (Routine routine in s_Routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void Run(RoutinePhase phase)
    {
        // Routines started during the pass have already run to their first wait, and are left for
        // the next pass.
        for (int i = 0, count = s_Routines.Count; i < count; i++)
            s_Routines[i].Resume(phase);
        s_Routines.RemoveAll(static routine => routine.IsDone);
    }
}

internal enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}
