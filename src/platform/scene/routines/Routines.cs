/*
 * Keeps started routines in one list: Start runs the first steps at once, and the two resume
 * passes continue those whose wait has ended.
 */
namespace Vantor.Platform;

/// <summary>Resumes the running routines, in the order they were started.</summary>
static class Routines
{
    static readonly List<Routine> running = [];

    public static Routine Start(Steps steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        owner?.Own(routine);
        running.Add(routine);
        routine.Resume(force: true);
        return routine;
    }

    public static void ResumeDue()
    {
        // The count is fixed first, so routines started during the pass wait for a later one.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Resume(force: false);
    }

    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i].WaitsForEndOfFrame)
                running[i].Resume(force: true);
        // Removal waits until the loop is over, so indexes stay valid.
        running.RemoveAll(routine => routine.IsDone);
    }
}
