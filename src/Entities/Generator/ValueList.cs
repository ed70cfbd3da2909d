using System.Collections;

namespace Kestal.Entities.Generator;

/// <summary>A list compared by its items, so that the compiler can tell when a declaration has not changed.</summary>
internal sealed class ValueList<T>(IEnumerable<T> items) : IReadOnlyCollection<T>
{
    private readonly List<T> _items = [.. items];

    public int Count => _items.Count;

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) => obj is ValueList<T> other && _items.SequenceEqual(other._items);

    public override int GetHashCode() => Count;
}
