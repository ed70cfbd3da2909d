/*
 * Wraps an inner List and raises ValueChanged after an edit has been applied, so handlers see the
 * new content. An edit raises one event per call, however many items it touches; when the inner
 * list throws, for instance on a bad index, no event follows. The setter, Remove and RemoveAll
 * stay silent if nothing changed, while range edits, Clear, Reverse and Sort announce even then.
 */
using System.Collections;

namespace Kestal.Core;

/// <summary>A list that announces every edit.</summary>
public sealed class KPropertyList<T> : IList<T>, IReadOnlyList<T>, INotifyValueChanged
{
    private readonly List<T> _items = [];

    public event ValueChangedEventHandler? ValueChanged;

    public int Count => _items.Count;

    bool ICollection<T>.IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            // Equality by the default comparer also skips the write: an equal but distinct
            // instance is not stored.
            if (EqualityComparer<T>.Default.Equals(_items[index], value))
                return;

            _items[index] = value;
            OnValueChanged();
        }
    }

    public void Add(T item)
    {
        _items.Add(item);
        OnValueChanged();
    }

    public void AddRange(IEnumerable<T> items)
    {
        _items.AddRange(items);
        OnValueChanged();
    }

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        OnValueChanged();
    }

    public void InsertRange(int index, IEnumerable<T> items)
    {
        _items.InsertRange(index, items);
        OnValueChanged();
    }

    public void RemoveAt(int index)
    {
        _items.RemoveAt(index);
        OnValueChanged();
    }

    public void RemoveRange(int index, int count)
    {
        _items.RemoveRange(index, count);
        OnValueChanged();
    }

    public void Clear()
    {
        _items.Clear();
        OnValueChanged();
    }

    public bool Remove(T item)
    {
        var removed = _items.Remove(item);
        if (removed)
            OnValueChanged();
        return removed;
    }

    public int RemoveAll(Predicate<T> match)
    {
        var removed = _items.RemoveAll(match);
        if (removed > 0)
            OnValueChanged();
        return removed;
    }

    public void Reverse() => Reverse(0, Count);

    public void Reverse(int index, int count)
    {
        _items.Reverse(index, count);
        OnValueChanged();
    }

    /// <summary>
    /// Null means the default comparer. The sort isn't stable: items that compare equal may swap
    /// places.
    /// </summary>
    public void Sort(IComparer<T>? comparer = null) => Sort(0, Count, comparer);

    public void Sort(Comparison<T> comparison) => Sort(Comparer<T>.Create(comparison));

    public void Sort(int index, int count, IComparer<T>? comparer)
    {
        _items.Sort(index, count, comparer);
        OnValueChanged();
    }

    public bool Contains(T item) => _items.Contains(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    /// <summary>
    /// Gives default(T) when nothing matches, so in a list of ints a 0 is ambiguous; FindIndex
    /// answers -1 instead.
    /// </summary>
    public T? Find(Predicate<T> match) => _items.Find(match);

    public int FindIndex(Predicate<T> match) => _items.FindIndex(match);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    /// <summary>
    /// Callers can raise this themselves after changing an item in place, which the list can't
    /// notice.
    /// </summary>
    public void OnValueChanged() => ValueChanged?.Invoke(this);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
