/*
 * Mirrors a group in two dictionaries, key to entity and entity to key, kept current by the
 * group's events. Members present at creation are filed at once.
 */
namespace Kestal.Entities;

/// <summary>Finds the one member of a group that has a given key.</summary>
public sealed class EntityIndex<TEntity, TKey>
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _entities = [];
    private readonly Dictionary<TEntity, TKey> _keys = new(ReferenceEqualityComparer.Instance);
    private readonly Func<TEntity, TKey> _keyOf;

    internal EntityIndex(Group<TEntity> group, Func<TEntity, TKey> keyOf)
    {
        _keyOf = keyOf;
        group.Entered += File;
        group.Left += Forget;
        foreach (var entity in group)
            File(entity);
    }

    public TEntity? Find(TKey key) => _entities.GetValueOrDefault(key);

    private void File(TEntity entity)
    {
        // Entered can come again for a member whose component was replaced, so its old key goes
        // first.
        Forget(entity);
        var key = _keyOf(entity);
        if (!_entities.TryAdd(key, entity))
            throw new EntityException($"{entity} and {_entities[key]} share the key {key}.");

        _keys.Add(entity, key);
    }

    /// <summary>
    /// Uses the remembered key, because the entity may no longer yield it.
    /// </summary>
    private void Forget(TEntity entity)
    {
        if (_keys.Remove(entity, out var key))
            _entities.Remove(key);
    }
}
