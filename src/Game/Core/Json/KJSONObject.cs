using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kestal.Core;

/// <summary>One JSON value: a dictionary, list, text, number or boolean. JSON null is a null entry, never an instance.</summary>
public sealed class KJSONObject(object? value = null)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public object? o { get; set; } = value;

    public bool isNull => o is null;
    public bool isDict => o is System.Collections.IDictionary;
    public bool isList => o is System.Collections.IList && !isDict;
    public OrderedDictionary<string, KJSONObject?>? dict => o as OrderedDictionary<string, KJSONObject?>;
    public List<KJSONObject?>? list => o as List<KJSONObject?>;

    /// <summary>The number of entries of a dictionary or list; -1 for any other value.</summary>
    public int count => o is System.Collections.ICollection entries ? entries.Count : -1;

    public string s => KJSONSerializer.TextOf(o ?? throw new InvalidOperationException("The JSON value is absent."));
    public bool b => Convert.ToBoolean(o, Invariant);
    public short si => Convert.ToInt16(o, Invariant);
    public int i => Convert.ToInt32(o, Invariant);
    public long l => Convert.ToInt64(o, Invariant);
    public float f => Convert.ToSingle(o, Invariant);
    public double d => Convert.ToDouble(o, Invariant);

    /// <summary>The entries of a list that are not JSON null; nothing for any other value.</summary>
    public IEnumerable<KJSONObject> Items => list?.OfType<KJSONObject>() ?? [];

    private OrderedDictionary<string, KJSONObject?> Members =>
        dict ?? throw new InvalidCastException("The JSON value is not a dictionary.");

    private List<KJSONObject?> Elements => list ?? throw new InvalidCastException("The JSON value is not a list.");

    public KJSONObject? this[string key]
    {
        get => Get(key);
        set => Set(key, value);
    }

    public KJSONObject? this[int index]
    {
        get => Get(index);
        set => Set(index, value);
    }

    public static KJSONObject CreateDict() => new(new OrderedDictionary<string, KJSONObject?>());

    public static KJSONObject CreateList() => new(new List<KJSONObject?>());

    public static KJSONObject CreateList<T>(IEnumerable<T> items) => new(items.Select(item => Wrap(item)).ToList());

    public KJSONObject? Get(string key) => Members.GetValueOrDefault(key);

    public KJSONObject? Get(int index) => index >= 0 && index < Elements.Count ? Elements[index] : null;

    public bool TryGet(string key, [NotNullWhen(true)] out KJSONObject? json)
    {
        json = Get(key);
        return json is { isNull: false };
    }

    /// <summary>The <see cref="Items"/> of the list under the key; nothing when the key is missing.</summary>
    public IEnumerable<KJSONObject> GetItems(string key) => Get(key)?.Items ?? [];

    /// <exception cref="FormatException">The key does not hold a dictionary.</exception>
    public KJSONObject RequireDict(string key) =>
        Get(key) is { isDict: true } json ? json : throw new FormatException($"The object '{key}' is missing.");

    /// <exception cref="FormatException">The key does not hold a list.</exception>
    public KJSONObject RequireList(string key) =>
        Get(key) is { isList: true } json ? json : throw new FormatException($"The list '{key}' is missing.");

    [return: NotNullIfNotNull(nameof(def))]
    public string? GetString(string key, string? def) => TryGet(key, out var json) ? json.s : def;

    public string GetString(string key) => GetString(key, "");

    public int GetInt(string key, int def = 0) => TryGet(key, out var json) ? json.i : def;

    public long GetLong(string key, long def = 0) => TryGet(key, out var json) ? json.l : def;

    public float GetFloat(string key, float def = 0) => TryGet(key, out var json) ? json.f : def;

    public double GetDouble(string key, double def = 0) => TryGet(key, out var json) ? json.d : def;

    public bool GetBool(string key, bool def = false) => TryGet(key, out var json) ? json.b : def;

    /// <summary>Stores a member, in its old place when the key exists. Answers this dictionary, so that calls chain.</summary>
    public KJSONObject Set(string key, object? value)
    {
        Members[key] = Wrap(value);
        return this;
    }

    /// <summary>Stores an element, padding the list with nulls up to the index. A negative index is ignored.</summary>
    public KJSONObject Set(int index, object? item)
    {
        if (index < 0)
            return this;

        while (Elements.Count <= index)
            Elements.Add(null);
        Elements[index] = Wrap(item);
        return this;
    }

    public KJSONObject Add(string key, object? value) => Set(key, value);

    public KJSONObject Add(object? item) => Set(Elements.Count, item);

    public void Remove(string key) => Members.Remove(key);

    public void RemoveAt(int index)
    {
        if (index >= 0 && index < Elements.Count)
            Elements.RemoveAt(index);
    }

    public void ChangeKeyName(string beforeName, string newName)
    {
        if (!TryGet(beforeName, out var entry))
            return;

        Remove(beforeName);
        Set(newName, entry);
    }

    /// <summary>A deep copy through text: its numbers are 64-bit integers and doubles.</summary>
    public KJSONObject Clone() => isDict || isList ? KJSON.Deserialize(ToString(), omitError: false)! : new KJSONObject(o);

    public override string ToString() => isDict || isList ? KJSON.Serialize(this) : s;

    public override bool Equals(object? other) => other is null ? isNull : other is KJSONObject json && Equals(o, json.o);

    public override int GetHashCode() => o?.GetHashCode() ?? 0;

    /// <summary>Identity of the wrapped values; an absent value equals null.</summary>
    public static bool operator ==(KJSONObject? a, KJSONObject? b) => ReferenceEquals(a?.o, b?.o);

    public static bool operator !=(KJSONObject? a, KJSONObject? b) => !(a == b);

    private static KJSONObject? Wrap(object? value) => value switch
    {
        null => null,
        KJSONObject { isNull: false } json => json,
        _ => new KJSONObject(value),
    };
}
