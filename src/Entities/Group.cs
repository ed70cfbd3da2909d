using System.Collections;

namespace Kestal.Entities;

/// <summary>The live set of the entities that match a matcher, in the order in which they came to match.</summary>
/// <remarks>A loop walks the members as they were when it began, so its body may change or destroy them.</remarks>
public sealed class Group<TEntity> : IReadOnlyCollection<TEntity>
    where TEntity : Entity
{
    private readonly List<TEntity> _members = [];
    private TEntity[]? _snapshot;

    internal Group(Matcher<TEntity> matcher) => Matcher = matcher;

    /// <summary>An entity joined, or had one of the matcher's components replaced.</summary>
    internal event Action<TEntity>? Entered;

    internal event Action<TEntity>? Left;

    public Matcher<TEntity> Matcher { get; }

    public int Count => _members.Count;

    private TEntity[] Snapshot => _snapshot ??= _members.ToArray();

    /// <summary>The members now; later changes leave the list as it is.</summary>
    public IReadOnlyList<TEntity> GetEntities() => Snapshot;

    /// <summary>Fills the caller's list with the members and returns it.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        buffer.AddRange(_members);
        return buffer;
    }

    /// <summary>The one member, or null when there is none. Several are an error.</summary>
    public TEntity? GetSingleEntity() => _members.Count switch
    {
        0 => null,
        1 => _members[0],
        _ => throw new EntityException($"Expected one entity but found {string.Join(", ", _members)}."),
    };

    public ArraySegment<TEntity>.Enumerator GetEnumerator() => new ArraySegment<TEntity>(Snapshot).GetEnumerator();

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Update(TEntity entity, UInt128 signatureBefore)
    {
        var matched = Matcher.Matches(signatureBefore);
        var matches = Matcher.Matches(entity);
        if (matches && !matched)
            Add(entity);
        else if (matched && !matches)
            Remove(entity);
        else if (matches && signatureBefore == entity.Signature)
            Entered?.Invoke(entity);
    }

    internal void Add(TEntity entity)
    {
        _members.Add(entity);
        _snapshot = null;
        Entered?.Invoke(entity);
    }

    internal void Remove(TEntity entity)
    {
        _members.Remove(entity);
        _snapshot = null;
        Left?.Invoke(entity);
    }
}
