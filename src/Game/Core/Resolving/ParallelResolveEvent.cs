/*
 * Gives each child event a Resolver of its own, starts them in turn on the calling thread, and
 * resumes the parent chain when the last has ended.
 */
namespace Kestal.Core;

/// <summary>A step that runs several events side by side and goes on when all have ended, broken or not.</summary>
public sealed class ParallelResolveEvent(string evtName, int priority, IReadOnlyList<ResolveEvent>? childrenEvents)
    : ResolveEvent(evtName, priority, null)
{
    private Resolver[] childResolvers = [];

    public override void Handle(Resolver resolver)
    {
        if (childrenEvents is not { Count: > 0 })
        {
            resolver.Resolve(true);
            return;
        }

        childResolvers = [.. childrenEvents.Select(child => new Resolver(SupplyOnce(child)))];
        // Set to the full count before any child starts, so three children that finish at once
        // count 2, 1, 0 and resume the parent once.
        var running = childResolvers.Length;
        foreach (var child in childResolvers)
        {
            child.StartResolve(_ =>
            {
                if (--running == 0)
                    resolver.Resolve(true);
            });
        }
    }

    public override string ToString() =>
        KString.Format("[Parallel Resolve Event] name:{0} priority:{1} children:{2}", EvtName, Priority, childResolvers.Length);

    /// <summary>
    /// A Resolver asks again after its event; the second call gets null, which ends the child's
    /// chain.
    /// </summary>
    private static Func<ResolveEvent?> SupplyOnce(ResolveEvent? evt) => () => Interlocked.Exchange(ref evt, null);
}
