/*
 * Keeps the routines of a world in a list and calls each through the world's guard. Start takes
 * the first step at once, and the two resume methods take the later ones. Ended routines stay in
 * the list until ResumeAtEndOfFrame removes them after its pass.
 */
using System.Collections;

namespace Kestal.Engine;

/// <summary>Resumes the world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<Routine> _running = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsDone)
            Log.Warning($"A routine cannot start on the inactive object '{owner.SceneObject}'.");

        // Added before its first step, so that a StopAll from within that step reaches it too.
        _running.Add(routine);
        world.Guard(routine, static started => started.Step());
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume() => ForEach(static routine => routine.Resume());

    public void ResumeAtEndOfFrame()
    {
        ForEach(static routine => routine.ResumeAtEndOfFrame());
        _running.RemoveAll(static routine => routine.IsDone);
    }

    private void ForEach(Action<Routine> resume)
    {
        // Steps may start routines, which lengthens the list: the count taken beforehand leaves
        // those for a later pass, and indexing allows the growth where foreach would throw.
        for (int i = 0, count = _running.Count; i < count; i++)
            world.Guard(_running[i], resume);
    }
}
