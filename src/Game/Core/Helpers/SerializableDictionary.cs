namespace Kestal.Core;

/// <summary>A map that an asset stores as two parallel arrays.</summary>
public class SerializableDictionary<TKey, TValue> where TKey : notnull
{
    public TKey[]? keys;
    public TValue[]? values;

    public Dictionary<TKey, TValue> dictionary { get; private set; } = [];

    public TValue this[TKey key] => dictionary[key];

    public static T New<T>() where T : SerializableDictionary<TKey, TValue>, new() => new();

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    public void OnBeforeSerialize()
    {
        keys = [.. dictionary.Keys];
        values = [.. dictionary.Values];
    }

    /// <summary>Rebuilds the map from the arrays and lets them go. A repeated key keeps its last value.</summary>
    public void OnAfterDeserialize()
    {
        dictionary = [];
        foreach (var (key, value) in (keys ?? []).Zip(values ?? []))
            dictionary[key] = value;
        keys = null;
        values = null;
    }
}

/// <summary>A stored map from text to text.</summary>
public sealed class StringDictionary : SerializableDictionary<string, string>;
