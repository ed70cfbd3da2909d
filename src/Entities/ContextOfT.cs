/*
 * Owns the entities of one kind and tells groups when they change. A component change on an entity
 * arrives at OnChanged, which updates just the groups whose matcher mentions that component; a
 * destruction arrives at OnDestroyed. Collectors and indices hang on groups obtained through
 * GetGroup, so equal matchers share one group.
 */
namespace Kestal.Entities;

/// <summary>Creates the entities of one kind and keeps their groups current.</summary>
public abstract class Context<TEntity> : Context
    where TEntity : Entity, new()
{
    private readonly Group<TEntity> _all = new(default);
    private readonly OrderedDictionary<Matcher<TEntity>, Group<TEntity>> _groups = [];
    private readonly List<Group<TEntity>>[] _groupsByComponent;
    private readonly Dictionary<string, object> _indices = [];
    private int _nextCreationIndex;

    protected Context(string name, string[] componentNames)
        : base(name, componentNames)
    {
        _groupsByComponent = Array.ConvertAll(componentNames, _ => new List<Group<TEntity>>());
    }

    /// <summary>Raised before the creator sees the entity.</summary>
    public event Action<TEntity>? EntityCreated;

    public int Count => _all.Count;

    public TEntity CreateEntity()
    {
        var entity = new TEntity();
        // Attaching comes first, since until then the entity has no context or component slots.
        entity.Attach(this, _nextCreationIndex++);
        _all.Add(entity);
        EntityCreated?.Invoke(entity);
        return entity;
    }

    /// <summary>Every entity, oldest first.</summary>
    public IReadOnlyList<TEntity> GetEntities() => _all.GetEntities();

    /// <summary>The live group of the matcher: the same object for equal matchers.</summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
            return group;

        group = new Group<TEntity>(matcher);
        _groups.Add(matcher, group);
        // A new group must catch up with the entities that already exist; later changes reach it
        // through the lists filled below.
        foreach (var entity in _all)
        {
            if (matcher.Matches(entity))
                group.Add(entity);
        }

        for (var index = 0; index < _groupsByComponent.Length; index++)
        {
            if (matcher.Mentions(index))
                _groupsByComponent[index].Add(group);
        }

        return group;
    }

    /// <summary>Gathers the entities that come to match any of the matchers, or have a matching component replaced.</summary>
    public Collector<TEntity> WhenAdded(params Matcher<TEntity>[] matchers) =>
        new(Array.ConvertAll(matchers, GetGroup), GroupChange.Entered);

    /// <summary>Gathers the entities that cease to match any of the matchers.</summary>
    public Collector<TEntity> WhenRemoved(params Matcher<TEntity>[] matchers) =>
        new(Array.ConvertAll(matchers, GetGroup), GroupChange.Left);

    public void AddIndex<TKey>(string name, Matcher<TEntity> matcher, Func<TEntity, TKey> keyOf)
        where TKey : notnull => _indices.Add(name, new EntityIndex<TEntity, TKey>(GetGroup(matcher), keyOf));

    /// <summary>
    /// An index stored under the name with another key type fails the cast and throws as a missing
    /// one does.
    /// </summary>
    public EntityIndex<TEntity, TKey> GetIndex<TKey>(string name)
        where TKey : notnull =>
        _indices.GetValueOrDefault(name) as EntityIndex<TEntity, TKey>
        ?? throw new EntityException($"{this} has no index \"{name}\".");

    public override void Reset()
    {
        // Each Destroy comes back through OnDestroyed and takes the entity out of the collection
        // being walked.
        foreach (var entity in _all)
            entity.Destroy();
        _nextCreationIndex = 0;
    }

    /// <summary>
    /// The entity already carries its new signature here, so the old one is handed along for the
    /// group to compare.
    /// </summary>
    internal override void OnChanged(Entity entity, int index, UInt128 before)
    {
        var changed = (TEntity)entity;
        foreach (var group in _groupsByComponent[index])
            group.Update(changed, before);
    }

    /// <summary>
    /// The signature is already 0 by now, so membership is judged by the one from before. The group
    /// of all entities is not in the dictionary and is left separately.
    /// </summary>
    internal override void OnDestroyed(Entity entity, UInt128 before)
    {
        var destroyed = (TEntity)entity;
        _all.Remove(destroyed);
        foreach (var group in _groups.Values)
        {
            if (group.Matcher.Matches(before))
                group.Remove(destroyed);
        }
    }
}
