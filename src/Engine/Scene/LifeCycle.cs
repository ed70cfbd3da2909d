/*
 * Keeps one list per frame step, holding the enabled components whose type overrides that step's
 * hook. A component joins just before its OnEnable and leaves just before its OnDisable, and it
 * stores its own index in each list, so leaving needs no search. Run compacts a list before
 * walking it, while first frames and destruction wait in queues of their own.
 */
namespace Kestal.Engine;

/// <summary>Calls the components' per-frame hooks, in the order in which they were enabled, and carries out destruction.</summary>
internal sealed class LifeCycle(World world)
{
    /// <summary>
    /// Indexed by FrameStep, as is _steps, so the order must match the enum's.
    /// </summary>
    private static readonly Action<Component>[] Hooks =
    [
        static component => component.RunFrame(),
        static component => component.RunAnimate(),
        static component => component.RunLateFrame(),
    ];

    // A component that leaves a step leaves a hole, which the next run of that step closes.
    private readonly List<Component?>[] _steps = [[], [], []];
    private readonly List<Component> _unstarted = [];
    private readonly List<IDestroyable> _doomed = [];

    public void Join(Component component)
    {
        if (!component.HasStarted)
            _unstarted.Add(component);

        foreach (var step in FrameSteps.Of(component.GetType()))
        {
            component.StepSlots[(int)step] = _steps[(int)step].Count;
            _steps[(int)step].Add(component);
        }
    }

    public void Leave(Component component)
    {
        foreach (var step in FrameSteps.Of(component.GetType()))
            _steps[(int)step][component.StepSlots[(int)step]] = null;
    }

    public void RunFirstFrames()
    {
        // Count is read again on each pass, so a component enabled by one of these hooks starts in
        // this same run. One that was enabled twice before starting is listed twice, but
        // HasStarted stops a second call.
        for (var i = 0; i < _unstarted.Count; i++)
            world.Guard(_unstarted[i], static component => component.RunFirstFrame());
        _unstarted.Clear();
    }

    public void Run(FrameStep step)
    {
        var members = _steps[(int)step];
        CloseHoles(members, step);
        // The count is fixed first, so components that join during the walk wait for the next run;
        // those that leave become null and are skipped.
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } component)
                world.Guard(component, Hooks[(int)step]);
        }
    }

    public void AnnouncePause(bool paused)
    {
        foreach (var component in world.ActiveObjects().SelectMany(o => o.Components).ToArray())
            world.Guard(component, c => c.RunPause(paused));
    }

    public void DestroyLater(IDestroyable doomed) => _doomed.Add(doomed);

    public void DestroyPending()
    {
        // Objects doomed by OnDestroy hooks join the end and go in this same loop. Duplicates do
        // nothing, as DestroyNow has no further effect on a dead thing.
        for (var i = 0; i < _doomed.Count; i++)
            _doomed[i].DestroyNow();
        _doomed.Clear();
    }

    private static void CloseHoles(List<Component?> members, FrameStep step)
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } component)
                continue;

            if (kept != i)
            {
                // The slot must follow the move, or Leave would blank another component's entry.
                // With [A, null, B], B moves from 2 to 1 and the last entry is cut.
                component.StepSlots[(int)step] = kept;
                members[kept] = component;
            }

            kept++;
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
