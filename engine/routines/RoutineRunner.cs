/*
 * Holds the started routines in one list: Start runs each up to its first wait, and the two resume
 * methods take up the waiting ones later.
 */
namespace Vorl.Engine;

/// <summary>Resumes the waiting routines of an app, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume();
    }

    public void ResumeDue(FrameClock clock)
    {
        routines.RemoveAll(static routine => routine.IsDone);
        // The count is taken beforehand because a resumed routine may start others, which are
        // appended during the loop.
        for (int i = 0, count = routines.Count; i < count; i++) routines[i].ResumeIfDue(clock);
    }

    public void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i] is { IsDone: false, WaitsForEndOfFrame: true } routine) routine.Resume();
        }
    }
}
