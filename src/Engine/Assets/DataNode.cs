using System.Globalization;

namespace Kestal.Engine;

/// <summary>The file and line of a content source.</summary>
public readonly record struct SourcePlace(string File, int Line)
{
    public ContentException Error(string message) => new($"{this}: {message}");

    public override string ToString() => $"{File}({Line})";
}

/// <summary>A value of packed content: a text, a list or a map. It remembers where it was written, for error messages.</summary>
public abstract class DataNode
{
    public SourcePlace Place { get; init; }

    public string Text => this is DataText text ? text.Value : throw Error("Expected a single value.");

    public float Number =>
        float.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"'{Text}' is not a number.");

    public IReadOnlyList<DataNode> Items => this is DataList list ? list.Values : throw Error("Expected a list.");

    /// <summary>The entries of a map in their written order. An empty value counts as an empty map.</summary>
    public OrderedDictionary<string, DataNode> Entries => this switch
    {
        DataMap map => map.Values,
        DataText { Value: "" } => [],
        _ => throw Error("Expected a map."),
    };

    public DataNode? this[string key] => Entries.GetValueOrDefault(key);

    /// <summary>Every single value at or below this node.</summary>
    public IEnumerable<DataText> Leaves => this switch
    {
        DataList list => list.Values.SelectMany(item => item.Leaves),
        DataMap map => map.Values.Values.SelectMany(value => value.Leaves),
        _ => [(DataText)this],
    };

    public ContentException Error(string message) => Place.Error(message);
}

public sealed class DataText(string value) : DataNode
{
    public string Value => value;

    /// <summary>Whether its source put it in quotes, which keeps "12" a text in a table. Packing forgets this.</summary>
    public bool IsQuoted { get; init; }
}

public sealed class DataList(IEnumerable<DataNode> values) : DataNode
{
    public List<DataNode> Values { get; } = [.. values];
}

public sealed class DataMap(IEnumerable<KeyValuePair<string, DataNode>>? values = null) : DataNode
{
    public OrderedDictionary<string, DataNode> Values { get; } = new(values ?? []);
}
