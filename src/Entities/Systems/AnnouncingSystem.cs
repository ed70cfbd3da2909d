namespace Kestal.Entities;

/// <summary>Tells listeners that a component was added or replaced. One is generated for each announced component.</summary>
public abstract class AnnouncingSystem<TEntity, TListener>(
    Context<TEntity> context, Matcher<TEntity> component, Matcher<TEntity> listeners, Audience audience)
    : ReactiveSystem<TEntity>(context.WhenAdded(component))
    where TEntity : Entity, new()
{
    private readonly Group<TEntity> _holders = context.GetGroup(listeners);
    private readonly List<TListener> _called = [];

    protected abstract List<TListener> ListenersOf(TEntity holder);

    protected abstract void Tell(TListener listener, TEntity changed);

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var changed in entities)
        {
            // The listeners are copied first, so that one may add or remove others while it is called.
            CopyListeners(changed);
            foreach (var listener in _called)
            {
                if (component.Matches(changed))
                    Tell(listener, changed);
            }
        }
    }

    private void CopyListeners(TEntity changed)
    {
        _called.Clear();
        foreach (var holder in _holders)
        {
            if (audience == Audience.Any || holder == changed)
                _called.AddRange(ListenersOf(holder));
        }
    }
}
