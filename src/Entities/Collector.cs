namespace Kestal.Entities;

/// <summary>Gathers the entities that enter or leave some groups, once each and in order, from its creation on.</summary>
public sealed class Collector<TEntity>
    where TEntity : Entity
{
    private readonly Group<TEntity>[] _groups;
    private readonly List<TEntity> _gathered = [];
    private readonly HashSet<TEntity> _seen = new(ReferenceEqualityComparer.Instance);

    internal Collector(Group<TEntity>[] groups, GroupChange change)
    {
        _groups = groups;
        foreach (var group in groups)
        {
            if (change == GroupChange.Entered)
                group.Entered += Gather;
            else
                group.Left += Gather;
        }
    }

    public IReadOnlyList<TEntity> Gathered => _gathered;

    public void Clear()
    {
        _gathered.Clear();
        _seen.Clear();
    }

    /// <summary>Forgets what was gathered and gathers no more.</summary>
    public void Deactivate()
    {
        foreach (var group in _groups)
        {
            group.Entered -= Gather;
            group.Left -= Gather;
        }

        Clear();
    }

    private void Gather(TEntity entity)
    {
        if (_seen.Add(entity))
            _gathered.Add(entity);
    }
}

internal enum GroupChange
{
    Entered,
    Left,
}
