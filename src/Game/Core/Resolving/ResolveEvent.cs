namespace Kestal.Core;

/// <summary>One step of a <see cref="Resolver"/>'s chain. Its handler must call <see cref="Resolver.Resolve"/> once.</summary>
public class ResolveEvent(string evtName, int priority, Action<Resolver>? resolveHanlder)
{
    public string EvtName => evtName;

    /// <summary>Read by the queues that choose between events: the lowest number goes first.</summary>
    public int Priority => priority;

    public virtual void Handle(Resolver resolver)
    {
        Assert.Be(resolveHanlder is not null, "{0} resolver handler is null", this);
        resolveHanlder(resolver);
    }

    public override string ToString() => KString.Format("[Resolve Event] name:{0} priority:{1}", EvtName, Priority);
}
