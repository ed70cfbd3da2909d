namespace Kestal.Entities;

/// <summary>A system that runs only for the entities its trigger has gathered since its last run.</summary>
/// <remarks>Entities destroyed meanwhile are left out. Changes made during a run are gathered for the next one.</remarks>
public abstract class ReactiveSystem<TEntity>(Collector<TEntity> trigger) : IReactiveSystem
    where TEntity : Entity
{
    private readonly List<TEntity> _batch = [];

    public void Execute()
    {
        var gathered = trigger.Gathered;
        if (gathered.Count == 0)
            return;

        _batch.Clear();
        for (var i = 0; i < gathered.Count; i++)
        {
            if (gathered[i].IsEnabled && Filter(gathered[i]))
                _batch.Add(gathered[i]);
        }

        trigger.Clear();
        if (_batch.Count > 0)
            Execute(_batch);
    }

    public void Deactivate() => trigger.Deactivate();

    /// <summary>Asked at the system's turn, when the entity may no longer be as it was when gathered.</summary>
    protected virtual bool Filter(TEntity entity) => true;

    protected abstract void Execute(List<TEntity> entities);
}
