using System.Buffers;

namespace Kestal.Engine;

/// <summary>Copies a list into pooled memory, for walking it while callbacks change it.</summary>
public static class Snapshot
{
    public static Snapshot<T> Of<T>(IReadOnlyList<T> list) => new(list);
}

/// <summary>A borrowed copy of a list; dispose it after the walk.</summary>
public readonly ref struct Snapshot<T>
{
    private readonly T[] _buffer;

    internal Snapshot(IReadOnlyList<T> list)
    {
        _buffer = ArrayPool<T>.Shared.Rent(list.Count);
        for (var i = 0; i < list.Count; i++)
            _buffer[i] = list[i];
        Items = _buffer.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(_buffer, clearArray: true);
}
